namespace VideoPoker.Tests.Desktop;

/// <summary>
/// A test that drives the real window with synthetic mouse and keyboard events (xdotool under a
/// virtual display). Skipped only on a developer machine without Xvfb or xdotool; in CI it
/// always runs.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SyntheticInputFactAttribute : FactAttribute
{
    public SyntheticInputFactAttribute()
    {
        if (!(DesktopProcess.HasXvfb && DesktopProcess.HasTool("xdotool")) && !DesktopProcess.InCi)
        {
            Skip = "Xvfb or xdotool is not installed (apt-get install xvfb xdotool); the test drives the real window";
        }
    }
}
