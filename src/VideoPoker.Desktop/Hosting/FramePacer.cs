namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The window loop's pace: frames at the display's rate while anything moves, and on a still
/// screen a wait for input until the game next needs a frame.
/// </summary>
/// <remarks>
/// When the game does not need the next frame (<see cref="IHostedGame.SecondsUntilFrameNeeded"/>),
/// the loop waits: for an input event, the game's next due time, or <see cref="LongestWait"/>
/// at most, so even a change nothing announced is on screen within that time. The engine asks
/// for a frame after every frame in which anything happened, so a press or a hover settles at
/// the full rate.
/// </remarks>
internal static class FramePacer
{
    /// <summary>The longest wait between two frames of a still screen.</summary>
    public const double LongestWait = 0.5;

    /// <summary>A frame's time beyond what the loop chose to wait is cut to this (a stall: a window dragged, a machine asleep).</summary>
    public const double LongestStall = 0.1;

    /// <summary>Seconds to wait after a frame, given when the game next needs one: 0 for no wait.</summary>
    public static double WaitAfterFrame(double secondsUntilFrameNeeded) =>
        secondsUntilFrameNeeded > 0 ? Math.Min(secondsUntilFrameNeeded, LongestWait) : 0;

    /// <summary>The game time of a frame that came <paramref name="elapsed"/> seconds after the last, when the loop chose to wait <paramref name="waited"/> of them.</summary>
    public static float FrameSeconds(double elapsed, double waited) =>
        (float)Math.Clamp(elapsed, 0, Math.Max(0, waited) + LongestStall);
}
