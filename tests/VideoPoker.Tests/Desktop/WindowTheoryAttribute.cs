namespace VideoPoker.Tests.Desktop;

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/> where no virtual display can run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProcess.HasXvfb && !DesktopProcess.InCi)
        {
            Skip = "Xvfb is not installed (apt-get install xvfb); the window tests need a virtual display";
        }
    }
}
