namespace VideoPoker.Tests.Desktop;

/// <summary>
/// A test that opens the real window under a virtual display. It is skipped only on a
/// developer machine without Xvfb; in CI (the CI variable set) it always runs, so a
/// missing package fails the build instead of hiding the test.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasXvfb && !DesktopProcess.InCi)
        {
            Skip = "Xvfb is not installed (apt-get install xvfb); the window test needs a virtual display";
        }
    }
}
