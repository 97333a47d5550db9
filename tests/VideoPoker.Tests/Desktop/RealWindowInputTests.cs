namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The game in its real window, played with synthetic clicks and keys: each press and its
/// release reach the window together, faster than a frame, as a touchpad tap can.
/// </summary>
public sealed class RealWindowInputTests : IDisposable
{
    // Waits for the table, deals and draws with one instant click each on DEAL, then quits
    // with Escape (the game asks first) and Enter; says what did not happen and exits 3 when
    // something did not.
    private const string Driver = TableDriverScript.Start + "\n" + """
        xdotool mousemove --window "$window" 1198 688 click 1
        wait_for 'Game saved at the deal' 100 || fail "a click on DEAL did not deal"
        # The deal's animation, then the hand waits for holds.
        wait_for 'The dealt hand waits for holds' 600 || fail "the dealt hand did not wait for holds"
        xdotool click 1
        wait_for 'Game paid:' 300 || fail "a click on DEAL did not draw"
        xdotool key --window "$window" Escape
        wait_for 'Quit asked' 50 || fail "Escape did not ask to quit"
        sleep 0.5
        kill -0 "$game" 2>/dev/null || fail "Escape quit without asking"
        xdotool key --window "$window" Return
        for _ in $(seq 1 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        kill -0 "$game" 2>/dev/null && fail "Enter on the question did not quit"
        wait "$game"
        """;

    // Deals with Space, then taps the hold keys as fast as the X server takes them (through its
    // test extension, as a keyboard does: each press gets the server's time, several the same
    // millisecond): "1" three times, "2" twice, "3" nine times; then Space draws.
    private const string TapsDriver = TableDriverScript.Start + "\n" + """
        xdotool windowfocus --sync "$window"
        xdotool key space
        wait_for 'The dealt hand waits for holds' 100 || fail "Space did not deal"
        xdotool key --delay 0 1 1 1 2 2 3 3 3 3 3 3 3 3 3 space
        wait_for 'Game paid:' 100 || fail "Space did not draw"
        kill "$game"; wait "$game"
        exit 0
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-input-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SyntheticInputFact]
    public void InstantClicksPlayAGameAndEscapeThenEnterQuits()
    {
        var result = TableDriverScript.Run(Driver, _folder, "1280x720x24", []);

        var log = File.ReadAllLines(Path.Combine(_folder, "videopoker.log"));
        Assert.True(result.ExitCode == 0, $"{result.Ending}\nthe log:\n{string.Join('\n', log)}");
        Assert.Contains(log, l => l.EndsWith("Input: every press of the window is read as it happens", StringComparison.Ordinal));
        // One game, drawn once.
        Assert.Single(log, l => l.Contains("Game paid:", StringComparison.Ordinal));
    }

    [SyntheticInputFact]
    public void EveryTapOfAKeyCountsOnceHoweverFastTheyCome()
    {
        var result = TableDriverScript.Run(TapsDriver, _folder, "1280x720x24", ["--verbose"]);

        var log = File.ReadAllLines(Path.Combine(_folder, "videopoker.log"));
        Assert.True(result.ExitCode == 0, $"{result.Ending}\nthe log:\n{string.Join('\n', log)}");
        // Three taps hold, two release again, nine hold.
        var draw = Assert.Single(log, l => l.Contains("Game paid: ", StringComparison.Ordinal));
        Assert.EndsWith("holds H-H--", draw);
    }
}
