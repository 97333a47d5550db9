using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The start of a bash driver of the real window: runs the game at the table with the data
/// folder and any further arguments it is given ("driver EXE HOME [ARGS...]"), its output to
/// <see cref="GameOutputFile"/> in the data folder, finds its window and waits for the table's
/// first frame on the screen. Defines <c>fail MESSAGE</c> (says how the game ended, or ends
/// it; exits 3) and <c>wait_for LOG-TEXT TENTHS</c>; <c>$game</c>, <c>$window</c> and
/// <c>$log</c> are set.
/// </summary>
internal static class TableDriverScript
{
    public const string GameOutputFile = "game-output.txt";

    public const string Start = $$"""
        set -u
        exe=$1; home=$2; shift 2; log="$home/videopoker.log"
        "$exe" --home "$home" --scene Main "$@" >"$home/{{GameOutputFile}}" 2>&1 &
        game=$!
        fail() {
          echo "$1"
          if kill -0 "$game" 2>/dev/null; then
            echo "the game was still running; it is ended"
            kill "$game" 2>/dev/null; wait "$game"
          else
            wait "$game"; echo "the game had ended: status $? (above 128: 128 + the signal that ended it)"
          fi
          exit 3
        }
        # Tenths of a second to wait for a log line, while the game runs.
        wait_for() {
          for _ in $(seq 1 "$2"); do
            grep -q -- "$1" "$log" 2>/dev/null && return 0
            kill -0 "$game" 2>/dev/null || return 1
            sleep 0.1
          done
          return 1
        }
        window=$(timeout 60 xdotool search --sync --name '^Video Poker$' | head -n 1)
        [ -n "$window" ] || fail "the window did not open"
        # From its first frame on the screen the table reads the keyboard and the mouse.
        wait_for '{{VideoPoker.Desktop.Hosting.DesktopHost.FirstFrameLine}}' 1200 || fail "the first frame was not shown"
        """;

    /// <summary>
    /// Runs the bash script <paramref name="driver"/> ("driver EXE HOME [ARGS...]": <see cref="Start"/>
    /// and what follows it, or a start of its own that sends the game's output to the same file)
    /// on a virtual display of its own of <paramref name="screen"/> ("1280x720x24"), with ALSA's
    /// null device for the game's sound. The result's <see cref="DesktopProcess.Result.Ending"/>
    /// shows the game's output too.
    /// </summary>
    public static DesktopProcess.Result Run(string driver, string home, string screen, IEnumerable<string> args, TimeSpan? timeout = null)
    {
        var alsa = DesktopProcess.NullAlsa(home);
        using var display = DesktopProcess.StartDisplay(screen);
        return DesktopProcess.RunProgram("bash",
            ["-c", driver, "driver", DesktopProcess.Executable(), home, .. args],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
                [DataFolder.HomeVariable] = null,
            },
            timeout)
            with
        { OutputFiles = [Path.Combine(home, GameOutputFile)] };
    }
}
