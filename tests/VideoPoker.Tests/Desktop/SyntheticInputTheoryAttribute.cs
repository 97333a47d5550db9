namespace VideoPoker.Tests.Desktop;

/// <summary>A table of <see cref="SyntheticInputFactAttribute"/> tests: skipped the same way, only off CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SyntheticInputTheoryAttribute : TheoryAttribute
{
    public SyntheticInputTheoryAttribute()
    {
        if (!(DesktopProcess.HasXvfbRun && DesktopProcess.HasTool("xdotool")) && !DesktopProcess.InCi)
        {
            Skip = "xvfb-run or xdotool is not installed (apt-get install xvfb xauth xdotool); the test drives the real window";
        }
    }
}
