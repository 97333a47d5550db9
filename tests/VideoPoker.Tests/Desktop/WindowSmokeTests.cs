namespace VideoPoker.Tests.Desktop;

/// <summary>
/// Runs the built game as CI does: no display set, so the screenshot mode starts its own
/// virtual display; a null ALSA device, so the real sound path runs; then reads the PNG.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void ScreenshotOpensTheWindowAndDrawsTheFirstScene()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var result = RunScreenshot(shot);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains("frame time: median", result.Output);
        // The null device must have been opened: no ALSA errors, no silent fallback.
        Assert.DoesNotContain("ALSA lib", result.Error);
        Assert.DoesNotContain("Failed to initialize playback device", result.Output + result.Error);

        var image = PngReader.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the canvas is blank");
        // The felt fills the corners; the gold title sits across the middle.
        (byte, byte, byte) felt = (11, 92, 52);
        Assert.Equal(40 * 40, image.CountNear(0, 0, 40, 40, felt, 2));
        Assert.Equal(40 * 40, image.CountNear(1240, 680, 40, 40, felt, 2));
        Assert.True(image.CountNear(280, 300, 720, 80, (255, 203, 0), 40) > 2000, "no gold title text");
    }

    [Fact]
    public void WithoutADisplayTheWindowRefusesClearly()
    {
        var result = DesktopProcess.Run(["--home", _folder], new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("a display is needed", result.Error);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerIsRefusedBeforeTheWindowOpens()
    {
        // A dead display would crash raylib's InitWindow; the check must catch it first.
        var result = DesktopProcess.Run(["--home", _folder], new Dictionary<string, string?> { ["DISPLAY"] = ":97" });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("cannot open display", result.Error);
    }

    private DesktopProcess.Result RunScreenshot(string shot, params string[] extra)
    {
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return DesktopProcess.Run(
            ["--screenshot", shot, "--home", _folder, "--frame-stats", .. extra],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                ["VIDEOPOKER_HOME"] = _folder,
            });
    }
}
