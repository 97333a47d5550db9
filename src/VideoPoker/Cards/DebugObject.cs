using VideoPoker.Platform;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Cards;

/// <summary>
/// A table object for testing hands: while <see cref="DebugMode"/> is set, decks are not
/// shuffled and their first cards are replaced by the listed ones, so every game deals the same
/// cards in the same order.
/// </summary>
/// <remarks>
/// One lives at a time in a run: a second one made while one is live destroys its own screen
/// object. The table scene sets <see cref="DebugMode"/> off for normal play.
/// </remarks>
public sealed class DebugObject : Component
{
    /// <summary>When set, decks keep their order and their first cards are the debug cards.</summary>
    public bool DebugMode { get; set; } = true;

    /// <summary>Ranks of the forced cards, position by position.</summary>
    public Rank[] DebugCardRanks { get; set; } = [];

    /// <summary>Suits of the forced cards, position by position.</summary>
    public Suit[] DebugCardSuits { get; set; } = [];

    /// <summary>The live debug object of <paramref name="run"/>, or null when none is live (or there is no run).</summary>
    public static DebugObject? LiveIn(GameRun? run) => run is null ? null : InstanceSlot<DebugObject>.Of(run).Current;

    /// <summary>True when <paramref name="run"/> has a live debug object with <see cref="DebugMode"/> set; with none, decks play normally.</summary>
    public static bool IsDebugModeIn(GameRun? run) => LiveIn(run) is { DebugMode: true };

    private InstanceSlot<DebugObject> Slot => InstanceSlot<DebugObject>.Of(GameRun);

    protected override void Awake()
    {
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
        }
    }

    protected override void OnDestroy() => Slot.Release(this);
}
