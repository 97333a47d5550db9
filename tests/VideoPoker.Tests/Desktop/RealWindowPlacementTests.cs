using System.Text.Json.Nodes;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Run;

namespace VideoPoker.Tests.Desktop;

/// <summary>The real window under a virtual display: opened where it was left, switched to full screen by F11, kept for the next start.</summary>
public sealed class RealWindowPlacementTests : IDisposable
{
    // Prints the window's geometry as opened and after F11, then quits with Escape and Enter.
    private const string Driver = TableDriverScript.Start + "\n" + """
        geometry() { xdotool getwindowgeometry --shell "$window" | grep -E '^(X|Y|WIDTH|HEIGHT)=' | tr '\n' ' '; echo; }
        opened=$(geometry)
        echo "opened $opened"
        xdotool key --window "$window" F11
        wait_for 'Window: full screen' 300 || fail "F11 did not go full screen"
        # The X server resizes the window in its own time.
        full=$opened
        for _ in $(seq 1 300); do full=$(geometry); [ "$full" != "$opened" ] && break; sleep 0.1; done
        echo "full $full"
        # Escape asks first; Enter answers yes.
        xdotool key --window "$window" Escape
        wait_for 'Quit asked' 300 || fail "Escape did not ask to quit"
        xdotool key --window "$window" Return
        for _ in $(seq 1 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        kill -0 "$game" 2>/dev/null && fail "Escape and Enter did not quit"
        wait "$game"
        """;

    /// <summary>
    /// Serves as the game's home, so settings, log and captured output all land here. xUnit makes a
    /// new instance for each test, so no two tests share it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-placement-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SyntheticInputFact]
    public void TheWindowOpensWhereItWasLeftAndF11IsKeptForTheNextStart()
    {
        var settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(settings, """
            { "version": 1, "ints": { "windowX": 200, "windowY": 100, "windowWidth": 1000, "windowHeight": 600 } }
            """);
        var result = TableDriverScript.Run(Driver, _folder, "1600x900x24", []);

        Assert.True(result.ExitCode == 0, result.Ending);
        Assert.Contains("opened X=200 Y=100 WIDTH=1000 HEIGHT=600", result.Output);
        Assert.Contains("full X=0 Y=0 WIDTH=1600 HEIGHT=900", result.Output);
        var ints = JsonNode.Parse(File.ReadAllText(settings))!["ints"]!;
        Assert.Equal(1, (int)ints[DisplayPreferences.FullscreenKey]!);
        // The windowed place is what is kept, not the full-screen one.
        Assert.Equal([200, 100, 1000, 600],
            new[] { WindowPlacement.XKey, WindowPlacement.YKey, WindowPlacement.WidthKey, WindowPlacement.HeightKey }.Select(k => (int)ints[k]!));
    }
}
