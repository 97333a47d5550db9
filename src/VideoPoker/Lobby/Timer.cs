using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The long-lived bonus chest timer. It also carries the lobby link, <see cref="lobby"/>: the one
/// system-wide reference to the live lobby screen, present while the lobby is showing.
/// </summary>
/// <remarks>
/// The bonus chest itself (the wait, the caption, the coin) is in <c>Timer.Chest.cs</c>.
/// When created it keeps its object across scene changes; a second copy that a later scene
/// brings in destroys its own object and leaves the live one alone.
/// </remarks>
public sealed partial class Timer : Component
{
    private RewardClock Rewards => RewardClock.Of(GameRun);

    private static readonly InstanceSlot<Timer> s_slot = new();

    /// <summary>The live timer, or null.</summary>
    public static Timer? Instance => s_slot.Current;

    private ILobbyScreen? _lobby;

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>
    /// The lobby link, set by the lobby on its first frame. A non-owning reference: it reads as
    /// null once the lobby's component has been destroyed with its scene.
    /// </summary>
    public ILobbyScreen? lobby
#pragma warning restore IDE1006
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

    /// <summary>The lobby link of the live timer, or null when there is no timer or no lobby.</summary>
    public static ILobbyScreen? CurrentLobby => Instance?.LiveLobby;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!s_slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        // Coins granted while the lobby shows refresh its cash display.
        WalletLinks.Of(GameRun).Lobby = static () => CurrentLobby;
    }

    // The rewards' clock keeps its last reading, so that the next start counts the time between
    // the runs from here (a clock moved during play is not counted then either).
    protected override void OnApplicationQuit()
    {
        if (s_slot.IsHeldBy(this))
        {
            Rewards.Record(GameRun.Settings);
        }
    }

    protected override void OnDestroy() => s_slot.Release(this);
}
