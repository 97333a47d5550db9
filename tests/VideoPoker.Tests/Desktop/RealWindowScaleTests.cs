namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The real window going full screen on a large virtual display and back: its canvas and
/// pictures follow the window's pixel scale, painted (or read from the cache) in the background
/// while the old ones are drawn stretched, and the game goes on at each scale.
/// </summary>
public sealed class RealWindowScaleTests : IDisposable
{
    // F11 on a 1920 x 1080 display (1.5 pixels a canvas unit), F11 again (1), then Escape and Enter.
    private const string Driver = """
        set -u
        exe=$1; home=$2; log="$home/videopoker.log"
        "$exe" --home "$home" --scene Main >"$home/game-output.txt" 2>&1 &
        game=$!
        fail() { echo "$1"; cat "$home/game-output.txt"; kill "$game" 2>/dev/null; wait "$game"; exit 3; }
        window=$(timeout 60 xdotool search --sync --name '^Video Poker$' | head -n 1)
        [ -n "$window" ] || fail "the window did not open"
        # Tenths of a second to wait for the count-th line matching a pattern, while the game runs.
        wait_for() {
          for _ in $(seq 1 "$3"); do
            [ "$(grep -c -- "$1" "$log" 2>/dev/null)" -ge "$2" ] && return 0
            kill -0 "$game" 2>/dev/null || return 1
            sleep 0.1
          done
          return 1
        }
        wait_for 'Window: the first frame is on the screen' 1 1200 || fail "the first frame was not shown"
        xdotool key --window "$window" F11
        wait_for 'now shows 1.5 pixels a canvas unit' 1 600 || fail "full screen did not change the scale"
        wait_for 'the pictures at 1.5 pixels a canvas unit are up' 1 1800 || fail "the pictures at 1.5 never came"
        xdotool key --window "$window" F11
        wait_for 'now shows 1 pixels a canvas unit' 1 600 || fail "the window did not come back to 1"
        wait_for 'the pictures at 1 pixels a canvas unit are up' 1 1800 || fail "the pictures at 1 never came"
        # Escape asks first; Enter answers yes.
        xdotool key --window "$window" Escape
        wait_for 'Quit asked' 1 300 || fail "Escape did not ask to quit"
        xdotool key --window "$window" Return
        for _ in $(seq 1 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        kill -0 "$game" 2>/dev/null && fail "Escape and Enter did not quit"
        wait "$game"
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-scale-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SyntheticInputFact]
    public void FullScreenOnALargeDisplayPaintsThePicturesAtItsScaleAndBackAgain()
    {
        var alsa = DesktopProcess.NullAlsa(_folder);
        using var display = DesktopProcess.StartDisplay("1920x1080x24");

        var result = DesktopProcess.RunProgram("bash",
            ["-c", Driver, "driver", DesktopProcess.Executable(), _folder],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                ["VIDEOPOKER_HOME"] = _folder,
            });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}\n{result.Error}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(_folder, "videopoker.log")));
    }
}
