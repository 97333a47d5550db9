namespace VideoPoker.Tests.Desktop;

/// <summary>A table of tests that drive the real window, skipped like <see cref="SyntheticInputFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SyntheticInputTheoryAttribute : TheoryAttribute
{
    public SyntheticInputTheoryAttribute()
    {
        if (!(DesktopProcess.HasXvfb && DesktopProcess.HasTool("xdotool")) && !DesktopProcess.InCi)
        {
            Skip = "Xvfb or xdotool is not installed (apt-get install xvfb xdotool); the tests drive the real window";
        }
    }
}
