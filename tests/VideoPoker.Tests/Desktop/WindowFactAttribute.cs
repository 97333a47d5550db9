namespace VideoPoker.Tests.Desktop;

/// <summary>
/// A test that opens the real window under a virtual display. It is skipped only on a
/// developer machine without xvfb-run; in CI (the CI variable set) it always runs, so a
/// missing package fails the build instead of hiding the test.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasXvfbRun && !DesktopProcess.InCi)
        {
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window smoke test needs a virtual display";
        }
    }
}
