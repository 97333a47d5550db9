namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The start of a bash driver of the real window: runs the game at the table with the data
/// folder and any further arguments it is given ("driver EXE HOME [ARGS...]"), finds its window
/// and waits for the table's first frame on the screen. Defines <c>fail MESSAGE</c> (ends the game, exits 3) and
/// <c>wait_for LOG-TEXT TENTHS</c>; <c>$game</c>, <c>$window</c> and <c>$log</c> are set.
/// </summary>
internal static class TableDriverScript
{
    public const string Start = $$"""
        set -u
        exe=$1; home=$2; shift 2; log="$home/videopoker.log"
        "$exe" --home "$home" --scene Main "$@" >"$home/game-output.txt" 2>&1 &
        game=$!
        fail() { echo "$1"; kill "$game" 2>/dev/null; wait "$game"; exit 3; }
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
}
