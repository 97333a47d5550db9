using VideoPoker.Platform;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Lobby;

/// <summary>Holds the prize list and the exit policy that the prize wheels read (scene data).</summary>
/// <remarks>Each holder becomes <see cref="instance"/> when it is created: the last one created wins.</remarks>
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

    private static readonly InstanceSlot<SpinToWinManager> s_slot = new();

    private PrizeElement[] _prizeList = [];

    private Exit _showPopupOnExit = Exit.Never;

    /// <summary>Scene data: the prizes a wheel may show and the exit policy.</summary>
    public void Configure(IEnumerable<PrizeElement> prizes, Exit exitPolicy)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        _prizeList = [.. prizes];
        _showPopupOnExit = exitPolicy;
    }

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>The live holder created last, or null.</summary>
    public static SpinToWinManager? instance => s_slot.Current;
#pragma warning restore IDE1006

    /// <summary>This holder's exit policy.</summary>
    public Exit ExitPolicy => _showPopupOnExit;

    /// <summary>This holder's prizes.</summary>
    public PrizeElement[] Prizes => _prizeList;

    /// <summary>The live holder's prizes (none when there is no holder).</summary>
    public static PrizeElement[] PrizeList() => instance?._prizeList ?? [];

    /// <summary>The live holder's exit policy (<see cref="Exit.Never"/> when there is no holder).</summary>
    public static Exit PopupOnExit() => instance?._showPopupOnExit ?? Exit.Never;

    protected override void Awake() => s_slot.Replace(this);

    protected override void OnDestroy() => s_slot.Release(this);
}
