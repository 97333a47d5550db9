using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Run;

namespace VideoPoker.Play;

/// <summary>
/// The wallet and the choices the lobby hands to the table: the one object that lives through
/// the whole run, kept across scene changes and reached through its run (<see cref="LiveIn"/>).
/// </summary>
/// <remarks>
/// <para>
/// When created it keeps its object across scenes; a second copy that a later scene brings in
/// destroys its own object at once and leaves the live wallet and its values alone. The first
/// copy reads the wallet from the settings key "gameCoins" (75 coins on a first run) and writes
/// it back on every change and when the application quits.
/// </para>
/// <para>
/// The balance is kept exactly, in 64-bit credits (hundredths of a coin): see
/// <see cref="Money"/> and <see cref="WalletStorage"/>. <see cref="GameType"/> and
/// <see cref="NumberOfHands"/> are not stored; every run starts from <c>kNone</c> and 2.
/// </para>
/// </remarks>
public sealed partial class GameStateManager : Component
{
    /// <summary>The hand counts the table offers.</summary>
    public static readonly IReadOnlyList<int> HandCounts = [1, 2, 3, 5, 10, 25, 50, 100];

    private InstanceSlot<GameStateManager> Slot => InstanceSlot<GameStateManager>.Of(GameRun);
    private int _numberOfHands = 2;

    /// <summary>The live wallet, or null before one is created or after it is destroyed.</summary>
    public static GameStateManager? LiveIn(GameRun run) => InstanceSlot<GameStateManager>.Of(run).Current;

    /// <summary>The selected variant: set by the lobby just before the table scene is loaded.</summary>
    public CurrentGameType GameType { get; set; } = CurrentGameType.kNone;

    /// <summary>
    /// Hands played at once, one of <see cref="HandCounts"/>. Set by the table screen; any other
    /// value is refused with an error line and the previous count stays.
    /// </summary>
    public int NumberOfHands
    {
        get => _numberOfHands;
        set
        {
            if (!HandCounts.Contains(value))
            {
                GameRun.Log.LogError($"Wallet: {value} is not a hand count; keeping {_numberOfHands}");
                return;
            }
            _numberOfHands = value;
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        WalletCredits = WalletStorage.Load(GameRun.Settings, GameRun.Log);
    }

    protected override void OnApplicationQuit()
    {
        if (Slot.IsHeldBy(this))
        {
            WalletStorage.Store(GameRun.Settings, WalletCredits);
        }
    }

    protected override void OnDestroy() => Slot.Release(this);
}
