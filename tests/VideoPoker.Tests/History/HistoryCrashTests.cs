using Microsoft.Data.Sqlite;
using VideoPoker.Desktop.Cli;
using VideoPoker.History;
using VideoPoker.Tests.Desktop;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.History;

/// <summary>
/// The real game in its window, killed with SIGKILL right after a game is stored and while a
/// game waits to be written, then started again: every game is in the history whole and exactly
/// once, or not at all. The test learns the moments from outside, as any other program could:
/// it reads history.db for the stored game, and holds the file's write lock itself so that the
/// next game waits, which the game logs.
/// </summary>
public sealed class HistoryCrashTests : IDisposable
{
    private const string Script = "deal; hold 0; deal; wait 4";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Home => _folder.File("home");

    private string Database => Path.Combine(Home, HistoryDatabase.FileName);

    [SyntheticInputFact]
    public void AGameKilledRightAfterItsCommitIsThereOnceAndAGameKilledBeforeItsWriteIsAbsent()
    {
        using var display = DesktopProcess.StartDisplay();

        // Killed the moment the game is in the file, before the run could write or close anything else.
        using (var game = PlayOneGame(display))
        {
            WaitUntilStored(game, games: 1);
            Kill(game);
        }
        var afterKill = Exported();
        var stored = Assert.Single(afterKill);
        Assert.Equal(("kJacksOrBetter", "5", "1", "H----"), (stored[2], stored[4], stored[5], stored[9]));
        Assert.Equal(5, stored[15].Split('|').Length);

        // Killed while its game waits for the file, which another program holds for writing:
        // after a restart that game is not there, and the one before is there once.
        using (var holder = HoldForWriting())
        {
            using var game = PlayOneGame(display);
            game.WaitForLine("waits until it is free");
            Kill(game);
        }
        Assert.Equal(afterKill, Exported());

        // Started again, the game plays on: one more game, the first one still there once.
        var logLength = File.ReadAllText(Path.Combine(Home, "videopoker.log")).Length;
        var result = DesktopProcess.Run(ScreenshotArgs(), ScreenshotEnvironment());
        Assert.True(result.ExitCode == 0, result.Ending);
        var games = Exported();
        Assert.Equal(2, games.Count);
        Assert.Equal(afterKill[0], games[0]);
        Assert.Equal(["1", "2"], games.Select(g => g[0]));
        Assert.Empty(Directory.GetFiles(Home, HistoryDatabase.DamagedPrefix + "*"));
        Assert.DoesNotContain("History:", File.ReadAllText(Path.Combine(Home, "videopoker.log"))[logLength..]);
    }

    /// <summary>Starts the game at a five-hand table and plays one game by keys: deal, hold the first card, draw.</summary>
    private RunningWindowGame PlayOneGame(VideoPoker.Desktop.Hosting.VirtualDisplay display)
    {
        var game = RunningWindowGame.Start(Home, display, "--variant", "kJacksOrBetter", "--hands", "5");
        game.Press(display.Name, "space", "Game saved at the deal");
        game.WaitForLine("The dealt hand waits for holds", game.LogText().LastIndexOf("Game saved at the deal", StringComparison.Ordinal));
        game.Press(display.Name, "1", "Game saved: holds H----");
        game.Press(display.Name, "space", "Game paid:");
        return game;
    }

    /// <summary>Waits until history.db, read as any other program reads it, holds <paramref name="games"/> games.</summary>
    private void WaitUntilStored(RunningWindowGame game, long games)
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (StoredGames() < games)
        {
            Assert.False(game.HasExited, "the game ended before its game was stored: " + game.Ending);
            Assert.True(DateTime.UtcNow < deadline, "the game was not stored: " + game.Ending);
            Thread.Sleep(20);
        }
    }

    private long StoredGames()
    {
        if (!File.Exists(Database))
        {
            return 0;
        }
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT count(*) FROM games";
            return (long)count.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            // Not made yet, or being made: nothing stored so far.
            return 0;
        }
    }

    /// <summary>Holds history.db's write lock, as another program writing to it would, until disposed (which lets go without a change).</summary>
    private SqliteConnection HoldForWriting()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false }.ToString());
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }

    private static void Kill(RunningWindowGame game)
    {
        // SIGKILL: nothing of the game runs after it.
        Assert.Equal(0, game.Signal(RunningWindowGame.SigKill));
        game.WaitForExit(TimeSpan.FromMinutes(1));
    }

    private List<string[]> Exported()
    {
        var file = _folder.File("export.csv");
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(["history", "--export", file, "--home", Home], output, error, _ => 1);
        Assert.True(code == 0, error.ToString());
        return [.. File.ReadAllLines(file).Skip(1).Select(l => l.Split(','))];
    }

    private string[] ScreenshotArgs() =>
        ["--screenshot", _folder.File("shot.png"), "--home", Home, "--variant", "kJacksOrBetter", "--hands", "5", "--seed", "7", "--script", Script];

    private Dictionary<string, string?> ScreenshotEnvironment()
    {
        var alsa = _folder.File("alsa-null.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type null }\n");
        return new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["ALSA_CONFIG_PATH"] = alsa,
            ["VIDEOPOKER_HOME"] = null,
        };
    }
}
