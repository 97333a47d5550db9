using VideoPoker.Play;

namespace VideoPoker.Lobby;

// The wheel's six event channels, shared by every wheel.
public sealed partial class SpinToWin
{
    /// <summary>A spin starts.</summary>
    public static readonly EventChannel OnSpinnerSpin = new(nameof(OnSpinnerSpin));

    /// <summary>A spin stopped on a slot.</summary>
    public static readonly EventChannel OnSpinnerSpinned = new(nameof(OnSpinnerSpinned));

    /// <summary>A prize was claimed, by its text (no part of the game raises it; the lobby logs it).</summary>
    public static readonly EventChannel<string> OnPrizeClaimed = new(nameof(OnPrizeClaimed));

    /// <summary>A prize was claimed, by its slot (no part of the game raises it; the lobby logs it).</summary>
    public static readonly EventChannel<int> OnPrizeClaimedIndex = new(nameof(OnPrizeClaimedIndex));

    /// <summary>The wheel closed without having been spun.</summary>
    public static readonly EventChannel OnSpinnerClosedBeforeSpin = new(nameof(OnSpinnerClosedBeforeSpin));

    /// <summary>The wheel closed after a spin.</summary>
    public static readonly EventChannel OnSpinnerClosedAfterSpin = new(nameof(OnSpinnerClosedAfterSpin));
}
