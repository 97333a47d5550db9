namespace VideoPoker.Platform.Interaction;

/// <summary>
/// A component that wants the Escape key while it is active (an open pop-up that closes on it).
/// While any active one claims it, Escape reaches the game through <see cref="Input"/> instead
/// of quitting.
/// </summary>
public interface IClaimsEscape
{
    bool ClaimsEscape { get; }
}

/// <summary>Whether Escape belongs to the game now rather than quitting it.</summary>
public static class EscapeClaim
{
    /// <summary>True when a component of an active object claims Escape, or a pop-up closed on this frame's Escape.</summary>
    public static bool IsClaimed(Engine engine) =>
        engine.EscapeHandledInFrame == engine.Time.FrameCount
        || engine.FindComponents<IClaimsEscape>().Any(c => c.ClaimsEscape);

    /// <summary>A pop-up closed on this frame's Escape: the press is not the game's any more.</summary>
    public static void MarkHandled(Engine engine) => engine.EscapeHandledInFrame = engine.Time.FrameCount;
}

/// <summary>
/// A component that asks the player before the game quits. While one is active, an Escape that
/// no pop-up claims shows its question (<see cref="AskToQuit"/>) instead of quitting at once.
/// </summary>
public interface IAsksBeforeQuitting
{
    /// <summary>Shows the question; the component quits (<see cref="Engine.RequestQuit"/>) only when the player confirms.</summary>
    void AskToQuit();
}
