/*
 * Decides four-of-a-kind tests from a table that gives each one a bit mask of allowed quad ranks
 * and a bit mask of allowed kickers. Each IsHand method names one HandTest and hands it to Passes
 * with GameType; PassesBonusFour turns such a test into a row index, then checks the quad rank
 * first and the fifth card second. The table is built once and only read afterwards, and its rows
 * must stay in step with the HandTest members from FourOfAces on. One hand can satisfy several
 * rows: four threes with an ace pass both Four2s3s4s and Four2Through4WithAThrough4.
 */
using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

// Four of a kind paid by the rank of the four and of the fifth card (the kicker). These look at
// the cards as dealt, each card as itself: in Black Jack Bonus Poker the wild black jacks count
// as ordinary jacks here, so they neither complete the four nor stop being a kicker.
public static partial class PokerHands
{
    /// <summary>
    /// Differs from 0, an empty mask, and from the masks built below, which are never negative;
    /// PassesBonusFour compares against it before using Kickers as a mask.
    /// </summary>
    private const int AnyKicker = -1;

    /// <summary>
    /// Quads and Kickers hold one bit per rank, bit number = rank value. When BlackJackKicker is
    /// set, Kickers is not read, so those rows leave it 0.
    /// </summary>
    private readonly record struct BonusRow(int Quads, int Kickers, bool BlackJackKicker = false);

    /// <summary>
    /// Suits sets of ranks with gaps, such as aces and eights. A repeated rank changes nothing, and
    /// no ranks give 0, which matches nothing.
    /// </summary>
    private static int Ranks(params Card.Rank[] ranks)
    {
        var mask = 0;
        foreach (var r in ranks)
        {
            mask |= 1 << (int)r;
        }
        return mask;
    }

    /// <summary>
    /// Both ends are included: all bits up to the upper end, less those under the lower end. For
    /// values 2 to 4 that is 31 &amp; ~3 = 28, bits 2, 3 and 4. Ends in the wrong order give 0, so
    /// the row would match nothing.
    /// </summary>
    private static int RankRange(Card.Rank from, Card.Rank to) => ((1 << ((int)to + 1)) - 1) & ~((1 << (int)from) - 1);

    // Indexed by test - HandTest.FourOfAces, in the order of HandTest.
    private static readonly BonusRow[] s_bonusRows = BuildBonusRows();

    /// <summary>
    /// A row's position is its key, so adding, removing or moving a test in HandTest needs the same
    /// change here; a mismatch would compile and silently test the wrong ranks.
    /// </summary>
    private static BonusRow[] BuildBonusRows()
    {
        var aces = Ranks(Card.Rank.ACE);
        var twosToFours = RankRange(Card.Rank.TWO, Card.Rank.FOUR);
        var acesToFours = RankRange(Card.Rank.ACE, Card.Rank.FOUR);
        var fivesToKings = RankRange(Card.Rank.FIVE, Card.Rank.KING);
        var faces = RankRange(Card.Rank.JACK, Card.Rank.KING);
        return
        [
            new(aces, AnyKicker), // FourOfAces
            new(twosToFours, AnyKicker), // Four2s3s4s
            new(fivesToKings, AnyKicker), // Four5sThroughKings
            new(faces, AnyKicker), // FourKsQsJs
            new(RankRange(Card.Rank.TWO, Card.Rank.TEN), AnyKicker), // Four2sThroughTens
            new(RankRange(Card.Rank.FIVE, Card.Rank.TEN), AnyKicker), // Four5sThroughTens
            new(Ranks(Card.Rank.ACE, Card.Rank.EIGHT), AnyKicker), // FourOfAcesOrEights
            new(Ranks(Card.Rank.SEVEN), AnyKicker), // FourOfSevens
            new(Ranks(Card.Rank.ACE, Card.Rank.JACK), AnyKicker), // FourOfAcesOrJacks
            new(Ranks(Card.Rank.JACK), AnyKicker), // FourOfAKindWithBlackJack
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

    private static bool PassesBonusFour(HandTest test, in HandShape h, ReadOnlySpan<Card> hand)
    {
        // Subtracting two values of a byte enum gives a byte, so a test declared before FourOfAces
        // wraps to a high number (RoyalFlush: 0 - 26 becomes 230) and fails the bounds check
        // below.
        var index = test - HandTest.FourOfAces;
        if ((uint)index >= (uint)s_bonusRows.Length)
        {
            return false;
        }
        var quad = h.DealtQuadRank;
        // Must come before the shift by quad: a negative shift count is masked by C#, not
        // rejected, and would test an unrelated bit.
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
        // The first card of another rank is the kicker and settles the answer, wherever it stands
        // in the hand. Cards of the quad's rank are skipped, so a kicker mask may include that
        // rank without effect.
        foreach (var kicker in hand)
        {
            if ((int)kicker.rank != quad)
            {
                // The pattern's "or" joins only the two suits, so the rank check covers both. With
                // four aces, a jack of clubs passes FourAcesWithBlackJack; a jack of hearts fails
                // it but still passes FourAcesWithKQJ.
                return row.BlackJackKicker
                    ? kicker.rank == Card.Rank.JACK && kicker.suit is Card.Suit.CLUB or Card.Suit.SPADE
                    : (row.Kickers & (1 << (int)kicker.rank)) != 0;
            }
        }
        // Reached when no card differs in rank from the four, so there is no kicker to judge.
        return false;
    }

    internal static bool IsHandFourOfAces(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAces, GameType, rankSortedHand);

    internal static bool IsHandFour2s3s4s(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4s, GameType, rankSortedHand);

    internal static bool IsHandFour5sThroughKings(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughKings, GameType, rankSortedHand);

    internal static bool IsHandFourKsQsJs(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourKsQsJs, GameType, rankSortedHand);

    internal static bool IsHandFour2sThroughTens(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2sThroughTens, GameType, rankSortedHand);

    internal static bool IsHandFour5sThroughTens(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughTens, GameType, rankSortedHand);

    internal static bool IsHandFourOfAcesOrEights(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAcesOrEights, GameType, rankSortedHand);

    internal static bool IsHandFourOfSevens(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfSevens, GameType, rankSortedHand);

    internal static bool IsHandFourOfAcesOrJacks(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAcesOrJacks, GameType, rankSortedHand);

    /// <summary>
    /// Four jacks with any fifth card: the row checks no suit, unlike the two tests ending in
    /// WithBlackJack that look at the kicker.
    /// </summary>
    internal static bool IsHandFourOfAKindWithBlackJack(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourOfAKindWithBlackJack, GameType, rankSortedHand);

    internal static bool IsHandFourAces2through4(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAces2through4, GameType, rankSortedHand);

    internal static bool IsHandFour2Through4WithAThrough4(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2Through4WithAThrough4, GameType, rankSortedHand);

    /// <summary>
    /// Its row has the same masks as Four2Through4WithAThrough4, so a change to one needs a
    /// decision about the other.
    /// </summary>
    internal static bool IsHandFour2s3s4sWithAthrough4(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4sWithAthrough4, GameType, rankSortedHand);

    internal static bool IsHandFourAcesWith5ThroughKings(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWith5ThroughKings, GameType, rankSortedHand);

    internal static bool IsHandFour2Through4With5ThroughK(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2Through4With5ThroughK, GameType, rankSortedHand);

    internal static bool IsHandFourAcesWithKQJ(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWithKQJ, GameType, rankSortedHand);

    internal static bool IsHandFourKsQsJsWithAKQJ(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourKsQsJsWithAKQJ, GameType, rankSortedHand);

    internal static bool IsHandFour5sThroughKingsWithAce(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four5sThroughKingsWithAce, GameType, rankSortedHand);

    internal static bool IsHandFourAcesWithBlackJack(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourAcesWithBlackJack, GameType, rankSortedHand);

    internal static bool IsHandFour2s3s4sWithBlackJack(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Four2s3s4sWithBlackJack, GameType, rankSortedHand);
}
