using System.Text.Json.Nodes;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The window given --seed plays a practice game: its cards can be known in advance, so
/// nothing it plays is saved (not the wallet, not the history). The same game unseeded, as a
/// control, saves the cost of the deal at once.
/// </summary>
public sealed class PracticeGameTests : IDisposable
{
    // Opens the table, deals with one click on DEAL, then ends the game with SIGTERM (it quits
    // normally and saves what it saves); says what did not happen and exits 3 when something did not.
    private const string Driver = TableDriverScript.Start + "\n" + """
        xdotool mousemove --window "$window" 1198 688 click 1
        wait_for 'The dealt hand waits for holds' 300 || fail "a click on DEAL did not deal"
        kill -TERM "$game"
        wait "$game"
        """;

    private const string Settings = """
        { "version": 1, "ints": { "windowX": 20, "windowY": 10 }, "strings": { "gameCoins": "500.00" } }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-practice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SyntheticInputTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeededWindowPlaysAPracticeGameThatSavesNothing(bool seeded)
    {
        var settings = Path.Combine(_folder, JsonSettingsStore.FileName);
        File.WriteAllText(settings, Settings);
        var result = TableDriverScript.Run(Driver, _folder, "1280x720x24", seeded ? ["--seed", "7"] : []);

        var log = File.ReadAllText(Path.Combine(_folder, FileDiagnosticLog.FileName));
        Assert.True(result.ExitCode == 0, $"{result.Ending}\nthe log:\n{log}");
        Assert.Contains("The dealt hand waits for holds", log);
        if (seeded)
        {
            Assert.Contains("Practice game (--seed 7)", log);
            Assert.Equal(Settings, File.ReadAllText(settings));
            Assert.False(File.Exists(Path.Combine(_folder, "history.db")), "the practice game wrote a history");
        }
        else
        {
            Assert.DoesNotContain("Practice game", log);
            var coins = (string)JsonNode.Parse(File.ReadAllText(settings))!["strings"]![WalletStorage.Key]!;
            Assert.NotEqual("500.00", coins);
        }
    }
}
