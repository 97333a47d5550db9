using System.Net;
using System.Net.Sockets;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// Runs the built game as CI does: no display set, so the screenshot mode starts its own
/// virtual display; a null ALSA device, so the real sound path runs; then reads the PNG.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    // Display n of a host is its TCP port 6000 + n.
    private const int XFirstPort = 6000;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void ScreenshotDrawsImagesTextsButtonsAndClippingFromTheEngine()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var result = RunScreenshotOf(DesktopProcess.CheckExecutable(), shot, "--scene", "Demo", "--seed", "5", "--script", "deal; hold 0; hold 2; deal");

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.Contains("frame time: median", result.Output);
        // The null device must have been opened: no ALSA errors, no silent fallback.
        Assert.DoesNotContain("ALSA lib", result.Error);
        Assert.DoesNotContain("Failed to initialize playback device", result.Output + result.Error);
        Assert.DoesNotContain("could not be loaded", result.Error);

        var image = PngReader.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, "the canvas is nearly blank");
        // Plain fill: the felt fills the corners, and the right end of the card strip is clipped away.
        (byte, byte, byte) felt = (11, 92, 52);
        Assert.Equal(40 * 40, image.CountNear(0, 0, 40, 40, felt, 2));
        Assert.Equal(40 * 40, image.CountNear(1240, 680, 40, 40, felt, 2));
        Assert.Equal(39 * 100, image.CountNear(1241, 600, 39, 100, felt, 2));
        // Text: the gold title with its suit symbols across the top.
        Assert.True(image.CountNear(280, 30, 720, 80, (255, 204, 0), 40) > 2000, "no gold title text");
        Assert.True(image.CountNear(720, 30, 280, 80, (255, 204, 0), 40) > 800, "no suit symbols in the title");
        // Pictures: five white card faces; the HELD marker over the held cards 0 and 2 only.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(image.CountNear(260 + i * 160, 200, 120, 180, (255, 255, 255), 10) > 5000, $"card {i} is not drawn");
        }
        (byte, byte, byte) held = (250, 200, 30);
        Assert.True(image.CountNear(262, 152, 116, 32, held, 40) > 800, "card 0 shows no HELD marker");
        Assert.True(image.CountNear(582, 152, 116, 32, held, 40) > 800, "card 2 shows no HELD marker");
        Assert.Equal(116 * 32, image.CountNear(422, 152, 116, 32, felt, 2));
        // Buttons: the gold DEAL skin at full colour; the disabled MAX BET one dimmed.
        Assert.True(image.CountNear(1010, 500, 180, 60, (215, 175, 50), 35) > 3000, "the DEAL button is not drawn");
        Assert.True(image.CountNear(90, 500, 180, 60, (200, 28, 40), 30) < 50, "the disabled button is not dimmed");
        Assert.True(image.CountNear(90, 500, 180, 60, felt, 2) < 500, "the disabled button is not drawn");
    }

    [WindowFact]
    public void TheTableSceneShowsItsDealButton()
    {
        var shot = Path.Combine(_folder, "table.png");
        var result = RunScreenshot(shot, "--scene", "Main");

        Assert.True(result.ExitCode == 0, result.Ending);
        var image = PngReader.Read(shot);
        Assert.True(image.DistinctColours() > 200, "the table is nearly blank");
        // The table's DEAL button, gold, at the right end of the button bar.
        Assert.True(image.CountNear(1140, 670, 116, 36, (215, 175, 50), 40) > 1000, "no DEAL button on the table");
    }

    [WindowFact]
    public void TheNormalStartOpensTheSplashAndItsPlayButtonLeadsToTheLobby()
    {
        var splash = Path.Combine(_folder, "splash.png");
        var result = RunScreenshot(splash, "--script", "wait 3.5");
        Assert.True(result.ExitCode == 0, result.Ending);
        var image = PngReader.Read(splash);
        Assert.True(image.DistinctColours() > 200, "the splash is nearly blank");

        var lobby = Path.Combine(_folder, "lobby.png");
        result = RunScreenshot(lobby, "--script", "wait 3.5; press PlayButton; wait 0.5");
        Assert.True(result.ExitCode == 0, result.Ending);
        image = PngReader.Read(lobby);
        // The lobby's cash read-out in gold at the top left.
        Assert.True(image.CountNear(20, 30, 220, 40, (255, 214, 80), 40) > 300, "no cash read-out on the lobby");
    }

    [WindowFact]
    public void ABannerOfTheLobbyOpensTheTableDrawnWhole()
    {
        // The table's pages go up when it first draws (read from the cache); the screenshot waits for them.
        var shot = Path.Combine(_folder, "lobby-to-table.png");
        var result = RunScreenshot(shot, "--scene", "Lobby", "--script", "wait 1; click 150 425; wait 2");

        Assert.True(result.ExitCode == 0, result.Ending);
        var image = PngReader.Read(shot);
        Assert.True(image.CountNear(1140, 670, 116, 36, (215, 175, 50), 40) > 1000, "no DEAL button on the table");
        Assert.True(image.DistinctColours() > 200, "the table is nearly blank");
    }

    [Fact]
    public void WithoutADisplayTheWindowRefusesClearly()
    {
        var result = DesktopProcess.Run(["--home", _folder], new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        });

        Assert.True(result.ExitCode == 2, result.Ending);
        Assert.Contains("a display is needed", result.Error);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerIsRefusedBeforeTheWindowOpens()
    {
        // A dead display would crash raylib's InitWindow; the check must catch it first. This
        // one is a port of the test's own that refuses every connection (bound, never listening),
        // so no display started meanwhile by anyone else can answer in its place.
        using var port = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var number = ((IPEndPoint)port.LocalEndPoint!).Port - XFirstPort;
        Assert.True(number > 0, $"port {number + XFirstPort} is below the X ports");
        var display = $"127.0.0.1:{number}";
        var result = DesktopProcess.Run(["--home", _folder], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 2, result.Ending);
        Assert.Contains($"cannot open display \"{display}\"", result.Error);
    }

    [WindowTheory]
    [InlineData("--scene", "Main")]
    [InlineData("--screenshot", "shot.png")]
    public void ADisplayWithoutGlxIsRefusedInOneLineBeforeTheWindowOpens(string option, string value)
    {
        // Without GLX (OpenGL on X), raylib's window would die of a segmentation fault.
        using var display = DesktopProcess.StartDisplay(VideoPoker.Desktop.Hosting.VirtualDisplay.DefaultScreen, "-extension", "GLX");
        var result = DesktopProcess.Run(["--home", _folder, option, option == "--screenshot" ? Path.Combine(_folder, value) : value],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 2, result.Ending);
        Assert.Equal($"the game window needs OpenGL, and display \"{display.Name}\" has no GLX extension (OpenGL for X)", result.Error.TrimEnd());
        Assert.Equal("", result.Output);
    }

    private DesktopProcess.Result RunScreenshot(string shot, params string[] extra) => RunScreenshotOf(DesktopProcess.Executable(), shot, extra);

    private DesktopProcess.Result RunScreenshotOf(string program, string shot, params string[] extra)
    {
        var alsa = Path.Combine(_folder, "alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return DesktopProcess.RunProgram(
            program,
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
