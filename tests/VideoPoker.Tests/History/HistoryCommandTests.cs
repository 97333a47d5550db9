/*
 * Runs the history command of the command line against real history files and checks its exit
 * code, standard output, standard error and the file it writes. Each test fills a temporary data
 * folder through Store, which closes the history again, and then calls Run, which drives
 * CommandLineApp in-process with captured writers. The order matters, because the command opens
 * the file for itself. The tests cover the CSV export, the statistics, refused arguments and files
 * that cannot be read.
 */
using VideoPoker.Desktop.Cli;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform.Testing;
using VideoPoker.Tests.Platform;
using static VideoPoker.Tests.History.HistoryRecords;

namespace VideoPoker.Tests.History;

public sealed class HistoryCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// history or export.
    /// </summary>
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void TheExportHasAHeaderAndOneQuotedLinePerGameOfTheFilter()
    {
        // The three games lie exactly one day apart, from 2025-06-15T15:06:40Z on, so the date
        // filters below can cut between them. The two paytable names hold a comma and quotes, the
        // characters a CSV field must be quoted for.
        Store(
            Game("a", playedAt: 1_750_000_000) with { Paytable = "with, a comma", BestMask = 0b11111, Mistake = true, HeldPay = 2.5, BestPay = 4.75 },
            Game("b", CurrentGameType.kDeucesWild, playedAt: 1_750_086_400, mistake: null, hands: 1) with { Paytable = "say \"cheese\"" },
            Game("c", playedAt: 1_750_172_800, hands: 1));
        var file = _home.File("out.csv");

        var (code, output, error) = Run("history", "--export", file, "--home", _home.Path);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // Line ends follow the platform, so carriage returns are dropped before comparing.
        Assert.Equal($"3 games written to {file}\n", output.Replace("\r", ""));
        var lines = File.ReadAllLines(file);
        Assert.Equal(string.Join(',', HistoryCsv.Columns), lines[0]);
        Assert.Equal(
            "1,2025-06-15T15:06:40Z,kJacksOrBetter,\"with, a comma\",2,2,0.25,0.50,As Ks Qs Js 2c,HHHH-,HHHHH,2.5,4.75,9,no,"
            + "As Ks Qs Js Ts|As Ks Qs Js 3d,ROYALFLUSH|NOTHING,2,0.50,100.00",
            lines[1]);
        // A game with mistake null has no judged hold: the five fields after HHHH- stay empty but
        // keep their commas, so the later columns do not shift. Quotes inside the name are
        // doubled.
        Assert.Equal(
            "2,2025-06-16T15:06:40Z,kDeucesWild,\"say \"\"cheese\"\"\",1,2,0.25,0.50,As Ks Qs Js 2c,HHHH-,,,,,,As Ks Qs Js Ts,ROYALFLUSH,2,0.50,100.00",
            lines[2]);
        Assert.Equal(4, lines.Length);

        // The variant is accepted without its leading k. Two lines, the header and one game, also
        // show that a second export replaces the file rather than adding to it.
        Assert.Equal(0, Run("history", "--export", file, "--home", _home.Path, "--variant", "DeucesWild").Code);
        Assert.Equal(2, File.ReadAllLines(file).Length);
        Assert.Equal(0, Run("history", "--export", file, "--home", _home.Path, "--since", "2025-06-16").Code);
        // A filtered export keeps the stored numbers instead of counting from 1. Splitting on
        // commas is good enough here, as the number stands before the quoted paytable.
        Assert.Equal(["2", "3"], File.ReadAllLines(file).Skip(1).Select(l => l.Split(',')[0]));
        // One second after the second game was played, so that game falls out and the third
        // remains.
        Assert.Equal(0, Run("history", "--export", file, "--home", _home.Path, "--since", "2025-06-16T15:06:41Z").Code);
        Assert.Equal(["3"], File.ReadAllLines(file).Skip(1).Select(l => l.Split(',')[0]));
    }

    [Fact]
    public void TheStatsSumEachVariantBesidePerfectPlayAndCountTheHoldsThatWereNotBest()
    {
        Store(
            Game("a", cost: 100, win: 0, mistake: true) with { BestPay = 1.0, HeldPay = 0.5 },
            Game("b", cost: 300, win: 600) with { BestPay = 0.8, HeldPay = 0.8 },
            Game("c", CurrentGameType.kDeucesWild, cost: 25, win: 25, mistake: null));

        var (code, output, error) = Run("history", "--stats", "--home", _home.Path);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = output.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.Equal(["variant", "games", "bet", "won", "return", "your", "holds", "perfect", "play", "errors"], Words(lines[0]));
        // The two percentages of play are weighted by cost: holds give (0.5 * 100 + 0.8 * 300) /
        // 400 = 72.50 %, perfect play (1.0 * 100 + 0.8 * 300) / 400 = 85.00 %. Plain averages
        // would give 65 and 90. The return is 600 won on 400 bet, 150 %.
        Assert.Equal(["kJacksOrBetter", "2", "4.00", "6.00", "150.00", "%", "72.50", "%", "85.00", "%", "1", "of", "2"], Words(lines[1]));
        // With no judged game in the variant, the last three columns show a dash rather than a
        // zero.
        Assert.Equal(["kDeucesWild", "1", "0.25", "0.25", "100.00", "%", "-", "-", "-"], Words(lines[2]));
        Assert.Equal(["all", "3", "4.25", "6.25"], Words(lines[3])[..4]);
    }

    [Fact]
    public void AFolderWithNoHistoryReadsAsAnEmptyOneAndIsLeftAsItWas()
    {
        var (code, output, _) = Run("history", "--stats", "--home", _home.Path);

        Assert.Equal(0, code);
        Assert.Equal("no games in the history", output.Trim());
        // Asking for statistics must not create a history file in a folder that has none.
        Assert.Empty(Directory.GetFileSystemEntries(_home.Path));
    }

    [Theory]
    [InlineData(new[] { "history" }, "history: give --export FILE.csv or --stats")]
    [InlineData(new[] { "history", "--stats", "--since", "yesterday" }, "--since: \"yesterday\" is not a date")]
    [InlineData(new[] { "history", "--stats", "--since", "2025-02-30" }, "--since: \"2025-02-30\" is not a date")]
    [InlineData(new[] { "history", "--stats", "--variant", "kNoSuchPoker" }, "--variant: unknown variant \"kNoSuchPoker\"")]
    [InlineData(new[] { "history", "--export", "/no/such/folder/out.csv" }, "--export: cannot write /no/such/folder/out.csv (there is no folder /no/such/folder)")]
    [InlineData(new[] { "history", "--export", "HOME" }, "--export: HOME is a folder; give the name of the file to write")]
    [InlineData(new[] { "history", "--export", "" }, "--export expects a file, got an empty name")]
    [InlineData(new[] { "history", "--stats", "--home", "" }, "--home expects a folder, got an empty name")]
    [InlineData(new[] { "history", "--stats", "--home", "HOME/settings.json" }, "history: the data folder HOME/settings.json is a file, not a folder")]
    public void BadInputGetsOneLineOnStandardErrorAndExitCode2(string[] args, string expected)
    {
        File.WriteAllText(_home.File("settings.json"), "{}");
        // HOME stands for the temporary folder, whose path is known only at run time; it is
        // replaced in the arguments and in the expected text alike.
        var given = args.Select(a => a.Replace("HOME", _home.Path, StringComparison.Ordinal)).ToArray();
        // Cases that give no --home get the temporary one, so they do not depend on the data
        // folder of whoever runs the tests.
        var (code, output, error) = Run(given.Contains("--home") ? given : [.. given, "--home", _home.Path]);
        expected = expected.Replace("HOME", _home.Path, StringComparison.Ordinal);

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(expected, error);
    }

    [Fact]
    public void AFileThatIsNoHistoryIsReportedAndLeftAlone()
    {
        File.WriteAllText(_home.File(HistoryDatabase.FileName), "this is no database");

        var (code, output, error) = Run("history", "--stats", "--home", _home.Path);

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.StartsWith("history: ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The command reads only: unlike opening the folder through HistoryDatabase, it does not
        // move a damaged file aside.
        Assert.Equal("this is no database", File.ReadAllText(_home.File(HistoryDatabase.FileName)));
    }

    [Theory]
    [InlineData("--stats")]
    [InlineData("--export")]
    public void AHistoryWithADamagedPageIsOneLineNotACrashAndLeavesNoHalfExport(string what)
    {
        // 400 games make the file long enough to have pages of rows well away from the first page.
        Store([.. Enumerable.Range(0, 400).Select(i => Game("g" + i, playedAt: 1_750_000_000 + i))]);
        var path = _home.File(HistoryDatabase.FileName);
        var bytes = File.ReadAllBytes(path);
        // Two pages in the middle of the file, among the games' rows (the first page holds the
        // file's header and its schema, so it still opens).
        Assert.True(bytes.Length > 8 * 4096, $"the history is only {bytes.Length} bytes");
        // The division rounds the middle down to a page boundary: for 100000 bytes, 50000 / 4096
        // is 12, so the fill starts at 49152 and covers 8192 bytes.
        bytes.AsSpan(bytes.Length / 2 / 4096 * 4096, 2 * 4096).Fill(0x5A);
        File.WriteAllBytes(path, bytes);
        var file = _home.File("out.csv");

        var (code, output, error) = what == "--stats" ? Run("history", "--stats", "--home", _home.Path) : Run("history", "--export", file, "--home", _home.Path);

        Assert.Equal(CommandLineApp.ExitBadInput, code);
        Assert.Equal("", output);
        Assert.StartsWith($"history: {path} cannot be read", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The damage may come to light after some rows were read, and even then no partial file
        // may remain under the export's name.
        Assert.False(File.Exists(file));
    }

    private void Store(params GameRecord[] games)
    {
        // Disposed before the method returns, so the command, or a test that rewrites the bytes,
        // finds the file closed. Games are numbered in the order given.
        using var history = new HistoryDatabase(_home.Path, new RecordingLog());
        foreach (var game in games)
        {
            history.Add(game);
        }
    }

    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The last argument is what would start the game; it throws, so a command line wrongly
        // taken as a normal start fails the test instead of opening a window.
        var code = CommandLineApp.Run(args, output, error, _ => throw new InvalidOperationException("the game must not start"));
        return (code, output.ToString(), error.ToString());
    }
}
