namespace VideoPoker.Platform.Routines;

/// <summary>Yielded by a routine: resume in the first later frame where <paramref name="condition"/> is true.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
