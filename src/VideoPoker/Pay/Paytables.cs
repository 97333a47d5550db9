using VideoPoker.Evaluation;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Pay;

/// <summary>
/// The paytable of every variant as constant data: the paying categories in display order (row 0 is
/// the top row) and the pay of each row per bet unit bet.
/// </summary>
/// <remarks>
/// The pays array of a paytable has one more entry than its rows, a trailing 0 that no row lookup
/// reads. The royal flush at a bet of 5 is paid <see cref="MaxBetRoyalPay"/> per bet unit instead of its
/// row; that exception belongs to the payout, not to these tables. Every accessor returns either a
/// read-only view or a fresh copy, so no caller can change the tables.
/// </remarks>
public static class Paytables
{
    /// <summary>The pay per bet unit of a <c>ROYALFLUSH</c> at the maximum bet of 5 (4000 bet units in all).</summary>
    public const int MaxBetRoyalPay = 800;

    /// <summary>The bet per hand at which the royal flush pays <see cref="MaxBetRoyalPay"/>.</summary>
    public const int MaxBet = 5;

    // Indexed by the CurrentGameType value; entry 0 also serves every value outside 1 to 42.
    private static readonly (PokerHands.Hands Hand, int Pay)[][] s_lines =
    [
        // 0 kNone, and every value outside 1 to 42
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 25), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 1 kJacksOrBetter
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 25), (FULLHOUSE, 8), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 2 kDeucesWild
        [(ROYALFLUSH, 250), (FOURDEUCES, 200), (ROYALFLUSHWITHWILDS, 20), (FIVEOFAKIND, 12), (STRAIGHTFLUSH, 10), (FOUROFAKIND, 4), (FULLHOUSE, 4), (FLUSH, 3), (STRAIGHT, 2), (THREEOFAKIND, 1)],
        // 3 kBonusPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 55), (FourAces, 80), (Four2s3s4s, 40), (Four5sThroughKings, 25), (FULLHOUSE, 7), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 4 kJokerPoker
        [(ROYALFLUSH, 250), (FIVEOFAKIND, 200), (ROYALFLUSHJOKER, 100), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 17), (FULLHOUSE, 7), (FLUSH, 5), (STRAIGHT, 3), (THREEOFAKIND, 2), (TWOPAIR, 1), (KINGSORBETTER, 1)],
        // 5 kAcesFaces
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces, 80), (FourKsQsJs, 40), (Four2sThroughTens, 25), (FULLHOUSE, 8), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 6 kAllAmerican
        [(ROYALFLUSH, 800), (STRAIGHTFLUSH, 200), (FOUROFAKIND, 30), (FULLHOUSE, 8), (FLUSH, 8), (STRAIGHT, 8), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 7 kDoubleDoubleBonusPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 55), (FourAces2through4, 400), (Four2Through4WithAThrough4, 160), (FourAcesWith5ThroughKings, 160), (Four2Through4With5ThroughKings, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 8 kEightsOrBetter
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 25), (FULLHOUSE, 8), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (EightsOrBetter, 1)],
        // 9 kBonusPokerDeluxe
        [(ROYALFLUSH, 250), (FOUROFAKIND, 80), (STRAIGHTFLUSH, 50), (FULLHOUSE, 7), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 10 kDoubleBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 80), (STRAIGHTFLUSH, 50), (Four2s3s4s, 40), (Four5sThroughKings, 25), (FULLHOUSE, 7), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 11 kWhiteHotAces
        [(ROYALFLUSH, 250), (FourAces, 240), (STRAIGHTFLUSH, 50), (Four2s3s4s, 120), (Four5sThroughKings, 50), (FULLHOUSE, 7), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 12 kDoubleDeucesWild
        [(ROYALFLUSH, 250), (FOURDEUCES, 400), (ROYALFLUSHWITHWILDS, 25), (FIVEOFAKIND, 15), (STRAIGHTFLUSH, 9), (FOUROFAKIND, 4), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 2), (THREEOFAKIND, 1)],
        // 13 kTensOrBetter
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 20), (FULLHOUSE, 6), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (TENSORBETTER, 1)],
        // 14 kTripleBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 240), (STRAIGHTFLUSH, 50), (Four2s3s4s, 120), (Four5sThroughKings, 75), (FULLHOUSE, 9), (FLUSH, 7), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (KINGSORBETTER, 1)],
        // 15 kTripleDoubleBonusPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 55), (FourAcesKQJ, 800), (FourKsQsJsWithAKQJ, 400), (FourAces, 160), (FourKsQsJs, 80), (Four2sThroughTens, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 2), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 16 kDoubleJokerPoker
        [(ROYALFLUSH, 250), (ROYALFLUSHJOKER, 120), (FIVEOFAKIND, 50), (STRAIGHTFLUSH, 25), (FOUROFAKIND, 9), (FULLHOUSE, 5), (FLUSH, 4), (STRAIGHT, 3), (THREEOFAKIND, 2), (TWOPAIR, 1)],
        // 17 kUltraBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 240), (STRAIGHTFLUSH, 50), (Four2s3s4s, 120), (Four5sThroughKings, 75), (FULLHOUSE, 9), (FLUSH, 7), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 18 kSuperBonusDeucesWild
        [(ROYALFLUSH, 250), (FourDeucesAce, 400), (FOURDEUCES, 200), (FiveOfAKindDeuce, 160), (ROYALFLUSHWITHWILDS, 25), (FIVEOFAKIND, 15), (STRAIGHTFLUSH, 9), (FOUROFAKIND, 5), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 2), (THREEOFAKIND, 1)],
        // 19 kTwoWayRoyal
        [(HiRoyalFlush, 250), (LoRoyalFlush, 250), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 40), (FULLHOUSE, 6), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 20 kDoubleBonusDeucesWild
        [(ROYALFLUSH, 250), (FourDeucesAce, 400), (FOURDEUCES, 200), (ROYALFLUSHWITHWILDS, 25), (FiveAces, 160), (Five3s4s5s, 50), (Five6sThroughKings, 20), (STRAIGHTFLUSH, 15), (FOUROFAKIND, 4), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 1), (THREEOFAKIND, 1)],
        // 21 kBonusDeucesWild
        [(ROYALFLUSH, 250), (FourDeucesAce, 400), (FOURDEUCES, 200), (ROYALFLUSHWITHWILDS, 25), (FiveAces, 80), (Five3s4s5s, 40), (Five6sThroughKings, 20), (STRAIGHTFLUSH, 9), (FOUROFAKIND, 4), (FULLHOUSE, 4), (FLUSH, 3), (STRAIGHT, 1), (THREEOFAKIND, 1)],
        // 22 kTripleDeucesWild
        [(ROYALFLUSH, 250), (FOURDEUCES, 600), (ROYALFLUSHWITHWILDS, 20), (FIVEOFAKIND, 10), (STRAIGHTFLUSH, 8), (FOUROFAKIND, 4), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 2), (THREEOFAKIND, 1)],
        // 23 kOneEyedJack
        [(ROYALFLUSH, 250), (ROYALFLUSHWITHWILDS, 200), (FIVEOFAKIND, 80), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 25), (FULLHOUSE, 5), (FLUSH, 3), (STRAIGHT, 2), (THREEOFAKIND, 1), (TWOPAIR, 1)],
        // 24 kDJWild
        [(ROYALFLUSH, 250), (FourDeucesJoker, 400), (FOURDEUCES, 160), (ROYALFLUSHWITHWILDS, 40), (FIVEOFAKIND, 10), (STRAIGHTFLUSH, 9), (FOUROFAKIND, 6), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 1), (THREEOFAKIND, 1)],
        // 25 kLooseDeuces
        [(ROYALFLUSH, 250), (FOURDEUCES, 200), (ROYALFLUSHWITHWILDS, 25), (FIVEOFAKIND, 15), (STRAIGHTFLUSH, 5), (FOUROFAKIND, 4), (FULLHOUSE, 3), (FLUSH, 2), (STRAIGHT, 1), (THREEOFAKIND, 1)],
        // 26 kBonusDrawPoker
        [(ROYALFLUSH, 250), (FourAces, 80), (STRAIGHTFLUSH, 50), (Four2s3s4s, 40), (Four5sThroughKings, 30), (FULLHOUSE, 8), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 27 kDeucesWildBonusPoker
        [(ROYALFLUSH, 250), (FourDeucesAce, 400), (FOURDEUCES, 200), (ROYALFLUSHWITHWILDS, 30), (FiveAces, 80), (Five3s4s5s, 40), (Five6sThroughKings, 20), (STRAIGHTFLUSH, 9), (FOUROFAKIND, 4), (FULLHOUSE, 4), (FLUSH, 3), (STRAIGHT, 1), (THREEOFAKIND, 1)],
        // 28 kDoubleBonusDrawPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces, 160), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 8), (FLUSH, 6), (STRAIGHT, 5), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 29 kSuperDoubleBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 160), (STRAIGHTFLUSH, 80), (FourKsQsJs, 120), (Four2s3s4s, 80), (Four5sThroughTens, 50), (FULLHOUSE, 9), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 30 kSuperAcesBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 400), (STRAIGHTFLUSH, 60), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 31 kDoubleAcesFaces
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces, 160), (FourKsQsJs, 80), (Four2sThroughTens, 50), (FULLHOUSE, 8), (FLUSH, 7), (STRAIGHT, 5), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 32 kBlackJackBonusPoker
        [(ROYALFLUSH, 250), (FourAcesWithBlackJack, 800), (Four2s3s4sWithBlackJack, 500), (FourOfAKindWithBlackJack, 200), (FourAcesOrJacks, 160), (Four2s3s4s, 80), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 25), (FULLHOUSE, 9), (FLUSH, 7), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 33 kRoyalAcesBonusPoker
        [(ROYALFLUSH, 250), (FourAces, 250), (STRAIGHTFLUSH, 100), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 34 kJokerPokerAcesOrBetter
        [(ROYALFLUSH, 250), (FIVEOFAKIND, 200), (ROYALFLUSHJOKER, 100), (STRAIGHTFLUSH, 50), (FOUROFAKIND, 20), (FULLHOUSE, 8), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 2), (TWOPAIR, 1), (PairOfAces, 1)],
        // 35 kDoubleDoubleAcesFaces
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAcesKQJ, 400), (FourKsQsJsWithAKQJ, 160), (FourAces, 160), (FourKsQsJs, 80), (Four2sThroughTens, 50), (FULLHOUSE, 9), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 36 kTripleBonusPokerPlus
        [(ROYALFLUSH, 250), (FourAces, 240), (STRAIGHTFLUSH, 100), (Four2s3s4s, 120), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (KINGSORBETTER, 1)],
        // 37 kAcesEights
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAcesOrEights, 80), (FourSevens, 50), (FOUROFAKIND, 25), (FULLHOUSE, 8), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 2), (JACKSORBETTER, 1)],
        // 38 kDoubleDoubleDrawPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces2through4, 400), (Four2Through4WithAThrough4, 160), (FourAces, 160), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 39 kDoubleDoubleBonusPlus
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces2through4, 400), (FourAces, 160), (Four2s3s4sWithAThrough4, 160), (Four2s3s4s, 80), (Four5sThroughKingsWithAce, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 40 kDeucesJokerPoker
        [(FourDeucesJoker, 500), (ROYALFLUSH, 250), (FOURDEUCES, 25), (ROYALFLUSHJOKER, 12), (FIVEOFAKIND, 9), (STRAIGHTFLUSH, 6), (FOUROFAKIND, 3), (FULLHOUSE, 3), (FLUSH, 3), (STRAIGHT, 2), (THREEOFAKIND, 1)],
        // 41 kTripleDoubleDrawPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces2through4, 800), (Four2s3s4sWithAThrough4, 400), (FourAces, 160), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 9), (FLUSH, 6), (STRAIGHT, 5), (THREEOFAKIND, 2), (TWOPAIR, 1), (JACKSORBETTER, 1)],
        // 42 kSuperDoubleDoubleBonusPoker
        [(ROYALFLUSH, 250), (STRAIGHTFLUSH, 50), (FourAces2through4, 400), (FourAcesKQJ, 320), (Four2s3s4sWithAThrough4, 160), (FourKsQsJsWithAKQJ, 160), (FourAces, 160), (Four2s3s4s, 80), (Four5sThroughKings, 50), (FULLHOUSE, 8), (FLUSH, 5), (STRAIGHT, 4), (THREEOFAKIND, 3), (TWOPAIR, 1), (JACKSORBETTER, 1)],
    ];

    private static readonly PokerHands.Hands[][] s_rows = s_lines.Select(l => l.Select(r => r.Hand).ToArray()).ToArray();

    private static readonly int[][] s_pays = s_lines.Select(l => l.Select(r => r.Pay).Append(0).ToArray()).ToArray();

    /// <summary>The number of paytables: one per variant value 0 to 42.</summary>
    public static int Count => s_lines.Length;

    /// <summary>The paying categories of <paramref name="gameType"/>, top row first.</summary>
    public static IReadOnlyList<PokerHands.Hands> Rows(CurrentGameType gameType) => s_rows[LineOf(gameType)];

    /// <summary>The pay per bet unit of each row of <paramref name="gameType"/>, followed by the trailing 0.</summary>
    public static IReadOnlyList<int> Pays(CurrentGameType gameType) => s_pays[LineOf(gameType)];

    /// <summary>A fresh copy of the categories of <paramref name="gameType"/> (for a table's <c>PaytableRows</c>).</summary>
    public static PokerHands.Hands[] CopyRows(CurrentGameType gameType) => (PokerHands.Hands[])s_rows[LineOf(gameType)].Clone();

    /// <summary>A fresh copy of the pays of <paramref name="gameType"/> with its trailing 0 (for a table's <c>PaytablePays</c>).</summary>
    public static int[] CopyPays(CurrentGameType gameType) => (int[])s_pays[LineOf(gameType)].Clone();

    /// <summary>
    /// The row of <paramref name="hand"/> in <paramref name="rows"/>, searched from the top; -1 when the
    /// category does not pay there (which includes <c>NOTHING</c>).
    /// </summary>
    public static int RowOf(IReadOnlyList<PokerHands.Hands> rows, PokerHands.Hands hand)
    {
        for (var row = 0; row < rows.Count; row++)
        {
            if (rows[row] == hand)
            {
                return row;
            }
        }
        return -1;
    }

    /// <summary>The row of <paramref name="hand"/> in the paytable of <paramref name="gameType"/>, or -1.</summary>
    public static int RowOf(CurrentGameType gameType, PokerHands.Hands hand) => RowOf(Rows(gameType), hand);

    /// <summary>
    /// What a hand of category <paramref name="hand"/> pays per bet unit at a bet of <paramref name="bet"/>
    /// (1 to 5): its row's pay, except the royal flush at the maximum bet; 0 for a category without a row.
    /// </summary>
    public static int PayPerUnit(CurrentGameType gameType, PokerHands.Hands hand, int bet)
    {
        if (hand == ROYALFLUSH && bet == MaxBet)
        {
            return MaxBetRoyalPay;
        }
        var row = RowOf(gameType, hand);
        return row < 0 ? 0 : s_pays[LineOf(gameType)][row];
    }

    private static int LineOf(CurrentGameType gameType)
    {
        var value = (int)gameType;
        return value >= 1 && value < s_lines.Length ? value : 0;
    }
}
