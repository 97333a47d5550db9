using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Lobby;

/// <summary>
/// What the prize wheels announce, for whoever listens (the lobby logs them): one set per run
/// (<see cref="Of"/>), shared by every wheel of the run. No step of a spin depends on a listener.
/// </summary>
public sealed class WheelEvents
{
    private WheelEvents()
    {
    }

    /// <summary>The wheels' announcements in <paramref name="run"/>.</summary>
    public static WheelEvents Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new WheelEvents());
    }

    /// <summary>A spin starts.</summary>
    public EventChannel OnSpinnerSpin { get; } = new(nameof(OnSpinnerSpin));

    /// <summary>A spin stopped on a slot.</summary>
    public EventChannel OnSpinnerSpinned { get; } = new(nameof(OnSpinnerSpinned));

    /// <summary>A prize was claimed, by its text (no part of the game raises it; the lobby logs it).</summary>
    public EventChannel<string> OnPrizeClaimed { get; } = new(nameof(OnPrizeClaimed));

    /// <summary>A prize was claimed, by its slot (no part of the game raises it; the lobby logs it).</summary>
    public EventChannel<int> OnPrizeClaimedIndex { get; } = new(nameof(OnPrizeClaimedIndex));

    /// <summary>The wheel closed without having been spun.</summary>
    public EventChannel OnSpinnerClosedBeforeSpin { get; } = new(nameof(OnSpinnerClosedBeforeSpin));

    /// <summary>The wheel closed after a spin.</summary>
    public EventChannel OnSpinnerClosedAfterSpin { get; } = new(nameof(OnSpinnerClosedAfterSpin));
}
