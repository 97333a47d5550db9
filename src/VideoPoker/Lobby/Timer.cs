using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The long-lived bonus chest timer. It also carries the lobby link, <see cref="Lobby"/>: the
/// run-wide reference to the live lobby screen, present while the lobby is showing.
/// </summary>
/// <remarks>
/// The bonus chest itself (the wait, the caption, the coin) is in <c>Timer.Chest.cs</c>.
/// When created it keeps its object across scene changes; a second copy that a later scene
/// brings in destroys its own object and leaves the live one alone.
/// </remarks>
public sealed partial class Timer : Component
{
    private RewardClock Rewards => RewardClock.Of(GameRun);

    private InstanceSlot<Timer> Slot => InstanceSlot<Timer>.Of(GameRun);

    /// <summary>The live timer of <paramref name="run"/>, or null.</summary>
    public static Timer? LiveIn(GameRun run) => InstanceSlot<Timer>.Of(run).Current;

    private ILobbyScreen? _lobby;

    /// <summary>
    /// The lobby link, set by the lobby on its first frame. A non-owning reference: it reads as
    /// null once the lobby's component has been destroyed with its scene.
    /// </summary>
    public ILobbyScreen? Lobby
    {
        get => LiveLobby;
        set => _lobby = value;
    }

    /// <summary>The lobby while it is showing, or null.</summary>
    public ILobbyScreen? LiveLobby => _lobby switch
    {
        null => null,
        Component c => IsLive(c) ? _lobby : null,
        _ => _lobby,
    };

    /// <summary>The lobby link of the live timer of <paramref name="run"/>, or null when there is no timer or no lobby.</summary>
    public static ILobbyScreen? LobbyIn(GameRun run) => LiveIn(run)?.LiveLobby;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        // Coins granted while the lobby shows refresh its cash display.
        var run = GameRun;
        WalletLinks.Of(run).Lobby = () => LobbyIn(run);
    }

    // The rewards' clock keeps its last reading, so that the next start counts the time between
    // the runs from here (a clock moved during play is not counted then either).
    protected override void OnApplicationQuit()
    {
        if (Slot.IsHeldBy(this))
        {
            Rewards.Record(GameRun.Settings);
        }
    }

    protected override void OnDestroy() => Slot.Release(this);
}
