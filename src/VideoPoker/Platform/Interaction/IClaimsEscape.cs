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
    /// <summary>True when a component of an active object claims Escape.</summary>
    public static bool IsClaimed(Engine engine) => engine.FindComponents<IClaimsEscape>().Any(c => c.ClaimsEscape);
}
