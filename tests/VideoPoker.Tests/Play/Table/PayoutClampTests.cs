using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// A win that would take the balance past the largest one the game keeps is paid up to it, with
/// an error line, never wrapped or kept beyond it.
/// </summary>
public sealed class PayoutClampTests
{
    // A royal flush at bet 5 and the top denomination: 4000 bet units of 1,000,000 coins.
    private const long RoyalWin = 4000L * 1_000_000 * Money.CreditsPerCoin;
    private const long Cost = 5L * 1_000_000 * Money.CreditsPerCoin;

    [Theory]
    [InlineData(Money.MaxCredits, true)]
    [InlineData(Money.MaxCredits - 1, true)]
    [InlineData(Money.MaxCredits - RoyalWin + Cost + 1, true)]
    [InlineData(Money.MaxCredits - RoyalWin + Cost, false)]
    [InlineData(Money.MaxCredits - RoyalWin + Cost - 1, false)]
    public void AWinPastTheLargestBalanceIsPaidUpToItAndLogged(long start, bool passes)
    {
        var log = new RecordingLog();
        var wallet = new MemoryWallet(start);
        var session = new TableSession(CurrentGameType.kJacksOrBetter, wallet, () => 1_000_000m, log: log);
        var order = C.Of("As Ks Qs Js Ts").Concat(Deck.CardsFor(0).Where(c => !C.Of("As Ks Qs Js Ts").Contains(c))).ToArray();
        Assert.True(session.Decks.TryRestore([new SavedDeck(order, 0, -1)], out var problem), problem);
        session.Bet = 5;
        session.GetReady();

        Assert.Equal(StepOutcome.Played, session.Deal());
        session.DealShown();
        for (var p = 0; p < 5; p++)
        {
            session.Hold(p);
        }
        Assert.Equal(StepOutcome.Played, session.Draw());
        var win = session.LastGameWin;

        var expected = passes ? Money.MaxCredits : start - Cost + RoyalWin;
        Assert.Equal(PokerHands.Hands.ROYALFLUSH, session.HandResults[0]);
        Assert.Equal(expected, wallet.Credits);
        Assert.Equal(expected - (start - Cost), win);
        Assert.Equal(passes, log.Errors.Any(l => l.StartsWith("Payout:", StringComparison.Ordinal) && l.Contains("passes the largest balance kept", StringComparison.Ordinal)));
    }

    [Fact]
    public void AtTheTableTheWalletHoldsTheLargestBalanceAndTheWinShownIsWhatWasPaid()
    {
        var start = Money.MaxCredits - 1_000_000_000;
        using var table = new LogicTable(CurrentGameType.kJacksOrBetter, walletCredits: start, denominationIndex: 15);
        table.Open(C.Of("As Ks Qs Js Ts"));
        table.Deal();
        table.Hold(0, 1, 2, 3, 4);
        table.Draw();

        var afterCost = start - (1_000_000 * Money.CreditsPerCoin);
        Assert.Equal(Money.MaxCredits, table.Wallet.WalletCredits);
        Assert.Equal(Money.MaxCredits - afterCost, table.Controller.LastGameWin);
        Assert.Equal([(afterCost, Money.MaxCredits)], table.Animations.PayoutsShown);
        // The payout keeps the balance in range itself; the wallet never sees a balance out of range.
        Assert.Contains(table.Game.Log.Errors, l => l.StartsWith("Payout:", StringComparison.Ordinal));
        Assert.DoesNotContain(table.Game.Log.Errors, l => l.StartsWith("Wallet:", StringComparison.Ordinal));
    }
}
