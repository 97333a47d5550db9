namespace VideoPoker.Play;

/// <summary>
/// The table's system-wide event channels, in four groups: <see cref="Game"/>, <see cref="Card"/>,
/// <see cref="Animation"/> and <see cref="Credits"/>. The buttons do not go through them: a press
/// goes straight to the table's controller, which plays it on its session.
/// </summary>
/// <remarks>
/// <para>
/// The table's components never call each other for the flow of a game: each attaches its
/// handlers when it becomes active, detaches the same handlers in the same order when it becomes
/// inactive, and whoever has something to announce raises the channel. A raise calls the
/// handlers synchronously in attach order (see <see cref="EventChannelBase{THandler}"/>).
/// </para>
/// <para>
/// Channels live for the whole process, start empty and survive scene changes; only detaching
/// removes entries. Main thread only: no locks.
/// </para>
/// </remarks>
public static partial class EventManager
{
    private static EventChannelBase[]? s_all;

    /// <summary>Every channel of every group, in declared order.</summary>
    public static IReadOnlyList<EventChannelBase> AllChannels =>
        s_all ??= [.. Game.Channels, .. Card.Channels, .. Animation.Channels, .. Credits.Channels];

    /// <summary>Total number of entries attached to all channels.</summary>
    public static int TotalAttached
    {
        get
        {
            var total = 0;
            foreach (var channel in AllChannels)
            {
                total += channel.Count;
            }
            return total;
        }
    }
}
