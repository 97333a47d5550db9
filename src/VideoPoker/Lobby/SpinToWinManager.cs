using VideoPoker.Platform;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Lobby;

/// <summary>Holds the prize list and the exit policy that the prize wheels read (scene data).</summary>
/// <remarks>Each holder becomes the run's live one (<see cref="LiveIn"/>) when it is created: the last one created wins.</remarks>
public sealed class SpinToWinManager : Component
{
    /// <summary>What the wheel's close button does.</summary>
    public enum Exit
    {
        /// <summary>The close button never closes (the exit pop-up hook runs instead).</summary>
        Always = 0,

        /// <summary>The close button closes before a spin; after one the exit pop-up hook runs.</summary>
        OnlyAfterSpin = 1,

        /// <summary>The close button always closes.</summary>
        Never = 2,
    }

    private InstanceSlot<SpinToWinManager> Slot => InstanceSlot<SpinToWinManager>.Of(GameRun);

    private PrizeElement[] _prizeList = [];

    private Exit _showPopupOnExit = Exit.Never;

    /// <summary>Scene data: the prizes a wheel may show and the exit policy.</summary>
    public void Configure(IEnumerable<PrizeElement> prizes, Exit exitPolicy)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        _prizeList = [.. prizes];
        _showPopupOnExit = exitPolicy;
    }

    /// <summary>The live holder of <paramref name="run"/> created last, or null.</summary>
    public static SpinToWinManager? LiveIn(GameRun run) => InstanceSlot<SpinToWinManager>.Of(run).Current;

    /// <summary>This holder's exit policy.</summary>
    public Exit ExitPolicy => _showPopupOnExit;

    /// <summary>This holder's prizes.</summary>
    public PrizeElement[] Prizes => _prizeList;

    /// <summary>The prizes of the live holder of <paramref name="run"/> (none when there is no holder).</summary>
    public static PrizeElement[] PrizeList(GameRun run) => LiveIn(run)?._prizeList ?? [];

    /// <summary>The exit policy of the live holder of <paramref name="run"/> (<see cref="Exit.Never"/> when there is no holder).</summary>
    public static Exit PopupOnExit(GameRun run) => LiveIn(run)?._showPopupOnExit ?? Exit.Never;

    protected override void Awake() => Slot.Replace(this);

    protected override void OnDestroy() => Slot.Release(this);
}
