/*
 * Decides the four-of-a-kind hands whose pay depends on which rank is held four times and, in some
 * rows, on the fifth card. Rank sets are int masks with bit r for rank value r (ACE 0 to KING 12),
 * and a table built once pairs a set of quad ranks with a kicker rule for each test.
 * PassesBonusFour picks the row from the test's distance to HandTest.FourOfAces, takes the quad
 * rank from the HandShape and goes to the cards only when the kicker matters. The IsHand methods
 * are named entry points that hand their test to Passes. Rows overlap, so a variant's test list
 * must place a kicker row ahead of a broader row for the same quads, because Classify stops at the
 * first pass.
 */
using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

// Four of a kind paid by the rank of the four and of the fifth card (the kicker). These look at
// the cards as dealt, each card as itself: in Black Jack Bonus Poker the wild black jacks count
// as ordinary jacks here, so they neither complete the four nor stop being a kicker.
public static partial class PokerHands
{
    /// <summary>
    /// Checked before the cards are searched, so the fifth card is not looked at in such a row.
    /// </summary>
    private const int AnyKicker = -1;

    /// <summary>
    /// Quads and Kickers are rank masks. When BlackJackKicker is set the Kickers mask is not read,
    /// which is why those rows pass 0.
    /// </summary>
    private readonly record struct BonusRow(int Quads, int Kickers, bool BlackJackKicker = false);

    /// <summary>
    /// Ranks(ACE, EIGHT) sets bits 0 and 7, giving 129.
    /// </summary>
    private static int Ranks(params Rank[] ranks)
    {
        var mask = 0;
        foreach (var r in ranks)
        {
            mask |= 1 << (int)r;
        }
        return mask;
    }

    /// <summary>
    /// Both ends are included: all bits up to the upper rank, less those below the lower one. TWO
    /// to FOUR is 15 &amp; ~1 = 14, bits 1 to 3. A range cannot wrap from KING to ACE, since the
    /// ace is bit 0.
    /// </summary>
    private static int RankRange(Rank from, Rank to) => ((1 << ((int)to + 1)) - 1) & ~((1 << (int)from) - 1);

    // Indexed by test - HandTest.FourOfAces, in the order of HandTest.
    private static readonly BonusRow[] s_bonusRows = BuildBonusRows();

    /// <summary>
    /// Rows are found by position alone, so a test added to or moved within this stretch of
    /// HandTest needs its row at the same place; otherwise later tests silently read a neighbour's
    /// rule.
    /// </summary>
    private static BonusRow[] BuildBonusRows()
    {
        var aces = Ranks(Rank.ACE);
        var twosToFours = RankRange(Rank.TWO, Rank.FOUR);
        var acesToFours = RankRange(Rank.ACE, Rank.FOUR);
        var fivesToKings = RankRange(Rank.FIVE, Rank.KING);
        var faces = RankRange(Rank.JACK, Rank.KING);
        return
        [
            new(aces, AnyKicker), // FourOfAces
            new(twosToFours, AnyKicker), // Four2s3s4s
            new(fivesToKings, AnyKicker), // Four5sThroughKings
            new(faces, AnyKicker), // FourKsQsJs
            new(RankRange(Rank.TWO, Rank.TEN), AnyKicker), // Four2sThroughTens
            new(RankRange(Rank.FIVE, Rank.TEN), AnyKicker), // Four5sThroughTens
            new(Ranks(Rank.ACE, Rank.EIGHT), AnyKicker), // FourOfAcesOrEights
            new(Ranks(Rank.SEVEN), AnyKicker), // FourOfSevens
            new(Ranks(Rank.ACE, Rank.JACK), AnyKicker), // FourOfAcesOrJacks
            new(Ranks(Rank.JACK), AnyKicker), // FourOfAKindWithBlackJack
            new(aces, twosToFours), // FourAces2through4
            new(twosToFours, acesToFours), // Four2Through4WithAThrough4
            new(twosToFours, acesToFours), // Four2s3s4sWithAthrough4
            new(aces, fivesToKings), // FourAcesWith5ThroughKings
            new(twosToFours, fivesToKings), // Four2Through4With5ThroughK
            new(aces, faces), // FourAcesWithKQJ
            new(faces, aces | faces), // FourKsQsJsWithAKQJ
            new(fivesToKings, aces), // Four5sThroughKingsWithAce
            new(aces, 0, BlackJackKicker: true), // FourAcesWithBlackJack
            new(twosToFours, 0, BlackJackKicker: true), // Four2s3s4sWithBlackJack
        ];
    }

    /// <summary>
    /// Four aces with a three under FourAces2through4: index 10, quad 0 is in the mask 1, and the
    /// three's bit 4 is in the kicker mask 14, so it passes. With a nine, bit 256 is not in 14 and
    /// it fails.
    /// </summary>
    private static bool PassesBonusFour(HandTest test, in HandShape h, ReadOnlySpan<Card> hand)
    {
        var index = test - HandTest.FourOfAces;
        // The unsigned comparison also rejects tests that come before FourOfAces, whose negative
        // index turns into a huge number.
        if ((uint)index >= (uint)s_bonusRows.Length)
        {
            return false;
        }
        var quad = h.DealtQuadRank;
        // This must come before the shift below, which needs a real rank. Jokers are left out of
        // the dealt counts, so three aces and a joker stop here.
        if (quad < 0)
        {
            return false;
        }
        var row = s_bonusRows[index];
        if ((row.Quads & (1 << quad)) == 0)
        {
            return false;
        }
        if (row.Kickers == AnyKicker)
        {
            return true;
        }
        // Finds the kicker as the first card not of the quad rank, so the order of the cards does
        // not matter.
        foreach (var kicker in hand)
        {
            if ((int)kicker.Rank != quad)
            {
                // The "or" belongs to the suit pattern, so the card must be a jack for either
                // suit: a king of spades fails.
                return row.BlackJackKicker
                    ? kicker.Rank == Rank.JACK && kicker.Suit is Suit.CLUB or Suit.SPADE
                    : (row.Kickers & (1 << (int)kicker.Rank)) != 0;
            }
        }
        // Reached when no card differs from the quad rank, as with five cards of one rank: a row
        // that asks for a kicker then fails.
        return false;
    }

    internal static bool IsHandFourOfAces(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAces, gameType, rankSortedHand);

    internal static bool IsHandFour2s3s4s(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4s, gameType, rankSortedHand);

    internal static bool IsHandFour5sThroughKings(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughKings, gameType, rankSortedHand);

    internal static bool IsHandFourKsQsJs(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourKsQsJs, gameType, rankSortedHand);

    internal static bool IsHandFour2sThroughTens(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2sThroughTens, gameType, rankSortedHand);

    internal static bool IsHandFour5sThroughTens(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughTens, gameType, rankSortedHand);

    internal static bool IsHandFourOfAcesOrEights(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAcesOrEights, gameType, rankSortedHand);

    internal static bool IsHandFourOfSevens(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfSevens, gameType, rankSortedHand);

    internal static bool IsHandFourOfAcesOrJacks(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAcesOrJacks, gameType, rankSortedHand);

    /// <summary>
    /// Its row asks for four dealt jacks with any fifth card; the BlackJackKicker flag plays no
    /// part here.
    /// </summary>
    internal static bool IsHandFourOfAKindWithBlackJack(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAKindWithBlackJack, gameType, rankSortedHand);

    internal static bool IsHandFourAces2through4(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAces2through4, gameType, rankSortedHand);

    internal static bool IsHandFour2Through4WithAThrough4(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2Through4WithAThrough4, gameType, rankSortedHand);

    /// <summary>
    /// Its row has the same masks as Four2Through4WithAThrough4, so a change to one rule leaves the
    /// other behind unless both rows are edited.
    /// </summary>
    internal static bool IsHandFour2s3s4sWithAthrough4(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4sWithAthrough4, gameType, rankSortedHand);

    internal static bool IsHandFourAcesWith5ThroughKings(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWith5ThroughKings, gameType, rankSortedHand);

    internal static bool IsHandFour2Through4With5ThroughK(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2Through4With5ThroughK, gameType, rankSortedHand);

    internal static bool IsHandFourAcesWithKQJ(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWithKQJ, gameType, rankSortedHand);

    internal static bool IsHandFourKsQsJsWithAKQJ(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourKsQsJsWithAKQJ, gameType, rankSortedHand);

    internal static bool IsHandFour5sThroughKingsWithAce(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughKingsWithAce, gameType, rankSortedHand);

    internal static bool IsHandFourAcesWithBlackJack(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWithBlackJack, gameType, rankSortedHand);

    internal static bool IsHandFour2s3s4sWithBlackJack(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4sWithBlackJack, gameType, rankSortedHand);
}
