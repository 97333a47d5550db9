using System.Globalization;
using System.Text.RegularExpressions;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using Xunit.Abstractions;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The real game in its window, killed with SIGKILL at a chosen moment of a game (played with
/// real key presses), then started again on the same data folder with no options: the table
/// opens with the game as it was on the screen, finishes it, and the balance comes out exactly
/// once, neither a coin lost nor a win paid twice.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    public enum Moment
    {
        AtTheDeal,
        DuringTheHolds,
        DuringTheDraw,
        DuringThePayout,
    }

    private const int Hands = 100;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-kill-").FullName;
    private readonly List<RunningWindowGame> _started = [];
    private VirtualDisplay? _display;

    private string Home => Path.Combine(_folder, "home");

    private string LogPath => Path.Combine(Home, FileDiagnosticLog.FileName);

    public void Dispose()
    {
        // Only what this test started: the games, then their display.
        for (var i = _started.Count - 1; i >= 0; i--)
        {
            _started[i].Dispose();
        }
        _display?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [GeneratedRegex(@"Game saved at the deal: (?<variant>\w+), (?<hands>\d+) hands, bet (?<bet>\d) at [\d.]+, cost (?<cost>\d+) credits, balance (?<balance>\d+) credits; dealt (?<dealt>[^\r\n]+)")]
    private static partial Regex DealSaved();

    [GeneratedRegex(@"Resuming the game interrupted (?<at>at the deal|during the draw): (?<variant>\w+), (?<hands>\d+) hands, bet \d at [\d.]+, dealt (?<dealt>[^,]+), holds (?<holds>[H-]{5}); balance (?<balance>\d+) credits")]
    private static partial Regex Resumed();

    [GeneratedRegex(@"Game paid: won (?<won>-?\d+) credits, balance (?<balance>\d+) credits")]
    private static partial Regex Paid();

    [SyntheticInputTheory]
    [InlineData(Moment.AtTheDeal)]
    [InlineData(Moment.DuringTheHolds)]
    [InlineData(Moment.DuringTheDraw)]
    [InlineData(Moment.DuringThePayout)]
    public void AGameKilledAtAnyMomentIsFinishedExactlyOnceAtTheNextStart(Moment moment)
    {
        var display = (_display = DesktopProcess.StartDisplay()).Name;

        // The first run: a game of 100 hands at the table, killed at the moment.
        var game = StartGame("--variant", "kJacksOrBetter", "--hands", Hands.ToString(CultureInfo.InvariantCulture));
        var window = WaitForTable(game, display);
        var deal = Press(game, display, window, "space", DealSaved());
        var balanceAfterCost = long.Parse(deal.Groups["balance"].Value, CultureInfo.InvariantCulture);
        var dealt = deal.Groups["dealt"].Value;
        var holdsOnScreen = "-----";
        long? paidBalance = null;
        if (moment != Moment.AtTheDeal)
        {
            // The deal shown, the hand waits for holds: the first and third cards held.
            WaitForLine(game, "The dealt hand waits for holds", 10);
            Press(game, display, window, "1", "Game saved: holds H----");
            Press(game, display, window, "3", "Game saved: holds H-H--");
            holdsOnScreen = "H-H--";
        }
        if (moment is Moment.DuringTheDraw or Moment.DuringThePayout)
        {
            // The draw is paid and saved before a card of it is shown.
            var paid = Press(game, display, window, "space", Paid());
            paidBalance = long.Parse(paid.Groups["balance"].Value, CultureInfo.InvariantCulture);
            if (moment == Moment.DuringTheDraw)
            {
                // A few hands of the 100 turned up, the rest still to come.
                WaitForLine(game, "DEBUG OpenHand5:", 2);
            }
            else
            {
                WaitForLine(game, "DEBUG OpenHand99:", 30);
            }
        }
        Signal(game, RunningWindowGame.SigKill);
        game.WaitForExit(TimeSpan.FromSeconds(10));
        var firstLog = File.ReadAllText(LogPath);
        var firstLength = firstLog.Length;

        // The second run: a normal start, no options.
        var again = StartGame();
        long finalBalance;
        if (moment is Moment.DuringTheDraw or Moment.DuringThePayout)
        {
            // Nothing to finish: a normal start opens the splash, as with no game.
            // What the start does with a saved game it does in its first frame.
            WaitForLine(again, DesktopHost.FirstFrameLine, 90, firstLength);
            var startText = Tail(firstLength);
            Assert.DoesNotContain("Resuming the game", startText, StringComparison.Ordinal);
            Assert.DoesNotContain("DEBUG start", startText, StringComparison.Ordinal);
            finalBalance = StoredBalanceAfterQuit(again);
            Report(moment, restored: false, lost: Math.Max(0, paidBalance!.Value - finalBalance), twice: Math.Max(0, finalBalance - paidBalance.Value));
            Assert.Equal(paidBalance, finalBalance);
            return;
        }
        var againWindow = WaitForTable(again, display, from: firstLength);
        var resumedText = Tail(firstLength);
        var resumed = Resumed().Match(resumedText);
        Assert.True(resumed.Success, "the interrupted game was not resumed:\n" + resumedText);
        Assert.Equal(dealt, resumed.Groups["dealt"].Value);
        Assert.Equal(holdsOnScreen, resumed.Groups["holds"].Value);
        Assert.Equal(balanceAfterCost, long.Parse(resumed.Groups["balance"].Value, CultureInfo.InvariantCulture));
        Assert.Equal("at the deal", resumed.Groups["at"].Value);
        // Finish it by hand: the resumed deal is shown, then DEAL draws.
        WaitForLine(again, "The dealt hand waits for holds", 10, from: firstLength);
        Press(again, display, againWindow, "space", Paid(), from: firstLength);
        var won = WaitForMatch(again, Paid(), from: firstLength);
        var paidAgain = long.Parse(won.Groups["balance"].Value, CultureInfo.InvariantCulture);
        Assert.Equal(balanceAfterCost + long.Parse(won.Groups["won"].Value, CultureInfo.InvariantCulture), paidAgain);
        finalBalance = StoredBalanceAfterQuit(again);
        Report(moment, restored: true, lost: Math.Max(0, paidAgain - finalBalance), twice: Math.Max(0, finalBalance - paidAgain));
        Assert.Equal(paidAgain, finalBalance);
    }

    [SyntheticInputFact]
    public void ASigtermDuringTheDrawPaysTheGameBeforeItQuits()
    {
        var display = (_display = DesktopProcess.StartDisplay()).Name;
        var game = StartGame("--variant", "kJacksOrBetter", "--hands", Hands.ToString(CultureInfo.InvariantCulture));
        var window = WaitForTable(game, display);
        var deal = Press(game, display, window, "space", DealSaved());
        var balanceAfterCost = long.Parse(deal.Groups["balance"].Value, CultureInfo.InvariantCulture);
        WaitForLine(game, "The dealt hand waits for holds", 10);
        Press(game, display, window, "space", Paid());
        WaitForLine(game, "DEBUG OpenHand3:", 2);
        Signal(game, RunningWindowGame.SigTerm);
        var end = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(end.ExitCode == 0, end.Ending);

        var log = File.ReadAllText(LogPath);
        Assert.Contains("Quit during the draw: the game was paid and saved at the draw", log, StringComparison.Ordinal);
        var paid = Paid().Match(log);
        Assert.True(paid.Success, log);
        var settings = JsonSettingsStore.OpenIn(Home, new RecordingLog());
        Assert.False(settings.HasKey(GameInProgressStore.Key));
        Assert.Equal(balanceAfterCost + long.Parse(paid.Groups["won"].Value, CultureInfo.InvariantCulture),
            WalletStorage.Load(settings, new RecordingLog()));
    }

    private void Report(Moment moment, bool restored, long lost, long twice) =>
        output.WriteLine($"kill {moment}: 1 tried, coins lost {lost / 100m}, coins paid twice {twice / 100m}, games restored {(restored ? 1 : 0)}");

    // Quits the game normally (SIGTERM) and reads the balance it left in the settings file.
    private long StoredBalanceAfterQuit(RunningWindowGame game)
    {
        Signal(game, RunningWindowGame.SigTerm);
        var end = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(end.ExitCode == 0, end.Ending);
        var settings = JsonSettingsStore.OpenIn(Home, new RecordingLog());
        Assert.False(settings.HasKey(GameInProgressStore.Key), "a game was left in progress");
        return WalletStorage.Load(settings, new RecordingLog());
    }

    private string Tail(int from)
    {
        var text = File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";
        return from <= text.Length ? text[from..] : text;
    }

    // Once its first frame is on the screen.
    private RunningWindowGame StartGame(params string[] args)
    {
        // With the debug lines: the cards of every hand as the screen turns them up.
        var game = RunningWindowGame.Start(Home, _display, ["--verbose", .. args]);
        _started.Add(game);
        return game;
    }

    // The table has run its first frame and reads the keyboard; returns the window's id.
    private string WaitForTable(RunningWindowGame game, string display, int from = 0)
    {
        WaitForLine(game, "DEBUG start", 90, from);
        WaitForLine(game, DesktopHost.FirstFrameLine, 90, from);
        var search = RunningWindowGame.Xdotool(display, "search", "--sync", "--name", "^Video Poker$");
        var window = search.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.False(string.IsNullOrEmpty(window), "the window did not open");
        return window!;
    }

    private Match Press(RunningWindowGame game, string display, string window, string key, Regex expect, int from = 0)
    {
        var before = Math.Max(from, File.Exists(LogPath) ? File.ReadAllText(LogPath).Length : 0);
        RunningWindowGame.Xdotool(display, "key", "--window", window, key);
        return WaitForMatch(game, expect, before);
    }

    private void Press(RunningWindowGame game, string display, string window, string key, string expect)
    {
        var before = File.Exists(LogPath) ? File.ReadAllText(LogPath).Length : 0;
        RunningWindowGame.Xdotool(display, "key", "--window", window, key);
        WaitForLine(game, expect, 10, before);
    }

    private void WaitForLine(RunningWindowGame game, string fragment, double seconds, int from = 0) =>
        WaitFor(game, text => text.Contains(fragment, StringComparison.Ordinal) ? Match.Empty : null, seconds, from, fragment);

    private Match WaitForMatch(RunningWindowGame game, Regex regex, int from = 0) =>
        WaitFor(game, text => regex.Match(text) is { Success: true } m ? m : null, 30, from, regex.ToString());

    private Match WaitFor(RunningWindowGame game, Func<string, Match?> found, double seconds, int from, string what)
    {
        // Generous for a busy machine.
        var deadline = DateTime.UtcNow.AddSeconds(seconds * 2);
        while (DateTime.UtcNow < deadline)
        {
            if (found(Tail(from)) is { } match)
            {
                return match;
            }
            if (game.HasExited)
            {
                Assert.Fail($"the game ended before \"{what}\": {game.Ending}");
            }
            Thread.Sleep(20);
        }
        Assert.Fail($"no \"{what}\" in the log: {game.Ending}");
        return Match.Empty;
    }

    private static void Signal(RunningWindowGame game, int signal) => Assert.Equal(0, game.Signal(signal));
}
