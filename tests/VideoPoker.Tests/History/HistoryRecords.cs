/*
 * Builds complete game records with fixed cards and sensible defaults, so a test names just the
 * fields it cares about and changes others using a with expression. Describe turns a record into
 * text because records compare their array fields by reference, not by content.
 */
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.History;

/// <summary>Games to store, made up by the tests.</summary>
internal static class HistoryRecords
{
    /// <summary>
    /// A null mistake means the game was not judged, so BestMask and both pays are null too. With
    /// true, HeldPay drops to 1.5 but BestMask still equals HeldMask; a test that needs another
    /// best hold sets it itself. The first hand ends as a royal flush and the others as nothing,
    /// whatever win says. WinUnits is a whole-number division: 50 gives 2, 10 gives 0.
    /// </summary>
    public static GameRecord Game(
        string key, CurrentGameType variant = CurrentGameType.kJacksOrBetter, long playedAt = 1_750_000_000, bool? mistake = false,
        int hands = 2, long win = 50, long cost = 50) => new()
        {
            Key = key,
            PlayedAt = playedAt,
            Variant = variant,
            Paytable = "0123456789abcdef",
            Hands = hands,
            Bet = 2,
            Denomination = 0.25m,
            Cost = cost,
            Dealt = C.Of("As Ks Qs Js 2c"),
            HeldMask = 0b01111,
            BestMask = mistake is null ? null : 0b01111,
            BestPay = mistake is null ? null : 19.66,
            HeldPay = mistake is null ? null : (mistake.Value ? 1.5 : 19.66),
            Mistake = mistake,
            Finals = [.. Enumerable.Range(0, hands).Select(h => h == 0 ? C.Of("As Ks Qs Js Ts") : C.Of("As Ks Qs Js 3d"))],
            Categories = [.. Enumerable.Range(0, hands).Select(h => h == 0 ? PokerHands.Hands.ROYALFLUSH : PokerHands.Hands.NOTHING)],
            Win = win,
            WinUnits = win / 25,
            Balance = 10_000,
        };

    /// <summary>The fields of a record as text, for comparing a record with its stored copy.</summary>
    public static string Describe(GameRecord g) => string.Join(" / ",
        g.Key, g.PlayedAt, g.Variant, g.Paytable, g.Hands, g.Bet, g.Denomination, g.Cost, HistoryText.Cards(g.Dealt), g.HeldMask,
        g.BestMask, g.BestPay, g.HeldPay, g.Mistake, HistoryText.Hands(g.Finals), HistoryText.Categories(g.Categories),
        g.Win, g.WinUnits, g.Balance);
}
