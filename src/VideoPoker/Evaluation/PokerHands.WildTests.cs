using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

// Which cards are wild in which variant, the wild budget, and the hands only wild cards make.
// A wild card may stand for any card, also one already in the hand, so five of a kind exists.
public static partial class PokerHands
{
    private const int Five3s4s5sRanks = 0b111 << (int)Rank.THREE;
    private const int Five6sThroughKingsRanks = 0b11111111 << (int)Rank.SIX;

    private static readonly CurrentGameType[] s_deuceVariants =
    [
        CurrentGameType.kDeucesWild, CurrentGameType.kDoubleDeucesWild, CurrentGameType.kSuperBonusDeucesWild,
        CurrentGameType.kDoubleBonusDeucesWild, CurrentGameType.kBonusDeucesWild, CurrentGameType.kTripleDeucesWild,
        CurrentGameType.kDJWild, CurrentGameType.kLooseDeuces, CurrentGameType.kDeucesWildBonusPoker,
        CurrentGameType.kDeucesJokerPoker,
    ];

    // Per variant, one bit per ordinary card (13 * suit + rank) that is wild. Jokers are wild in
    // every deck that holds them and are not listed here.
    private static readonly ulong[] s_wildCardsByVariant = BuildWildCards();

    private static ulong[] BuildWildCards()
    {
        static ulong Bit(Suit s, Rank r) => 1UL << ((13 * (int)s) + (int)r);
        var deuces = Bit(Suit.CLUB, Rank.TWO) | Bit(Suit.DIAMOND, Rank.TWO)
            | Bit(Suit.HEART, Rank.TWO) | Bit(Suit.SPADE, Rank.TWO);
        var table = new ulong[(int)CurrentGameType.kSuperDoubleDoubleBonusPoker + 1];
        foreach (var variant in s_deuceVariants)
        {
            table[(int)variant] = deuces;
        }
        table[(int)CurrentGameType.kOneEyedJack] = Bit(Suit.HEART, Rank.JACK) | Bit(Suit.SPADE, Rank.JACK);
        table[(int)CurrentGameType.kBlackJackBonusPoker] = Bit(Suit.CLUB, Rank.JACK) | Bit(Suit.SPADE, Rank.JACK);
        return table;
    }

    internal static ulong WildCardsOf(CurrentGameType gameType) =>
        (uint)gameType < (uint)s_wildCardsByVariant.Length ? s_wildCardsByVariant[(int)gameType] : 0;

    private static bool IsWild(ulong wildCards, Card card) =>
        card.IsJoker || (card.Suit <= Suit.SPADE && card.Rank < Rank.JOKER
            && ((wildCards >> ((13 * (int)card.Suit) + (int)card.Rank)) & 1) != 0);

    /// <summary>True in the variants where deuces are wild.</summary>
    public static bool IsWildCardEnabled(CurrentGameType gameType) => Array.IndexOf(s_deuceVariants, gameType) >= 0;

    /// <summary>True in the variants with wild jacks: One Eyed Jack and Black Jack Bonus Poker.</summary>
    public static bool IsSpecialWild(CurrentGameType gameType) =>
        gameType is CurrentGameType.kOneEyedJack or CurrentGameType.kBlackJackBonusPoker;

    /// <summary>
    /// True for a wild card of the variant other than a joker: a deuce in the deuce variants, the
    /// jack of hearts or spades in One Eyed Jack, the jack of clubs or spades in Black Jack Bonus Poker.
    /// </summary>
    internal static bool IsWildCard(CurrentGameType gameType, Card card) => !card.IsJoker && IsWild(WildCardsOf(gameType), card);

    /// <summary>
    /// The wild budget of a hand: <c>jokerCount</c> is 1 when it holds a joker (two jokers still
    /// give 1), <c>deucesCount</c> the number of the variant's other wild cards.
    /// </summary>
    internal static (int jokerCount, int deucesCount) WildBudget(CurrentGameType gameType, ReadOnlySpan<Card> hand)
    {
        int jokerCount = 0, deucesCount = 0;
        foreach (var card in hand)
        {
            if (card.IsJoker)
            {
                jokerCount = 1;
            }
            else if (IsWildCard(gameType, card))
            {
                deucesCount++;
            }
        }
        return (jokerCount, deucesCount);
    }

    /// <summary>
    /// The next rank a left-to-right straight builder asks for after <paramref name="curValue"/>
    /// in <paramref name="gameType"/>:
    /// once the hand holds a wild card, an ace and a king, queen or (outside the wild-jack
    /// variants) a jack, that is the ace-high straight and the answer is TEN; otherwise the rank
    /// after <paramref name="curValue"/>. The evaluator itself does not need it.
    /// </summary>
    public static Rank GetReqdValue(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand, Rank curValue)
    {
        var special = IsSpecialWild(gameType);
        var wilds = 0;
        foreach (var card in rankSortedHand)
        {
            if (card.IsJoker || IsWildCard(gameType, card))
            {
                wilds++;
            }
        }
        if (wilds == 0)
        {
            return curValue + 1;
        }
        bool ace = false, high = false;
        foreach (var card in rankSortedHand)
        {
            switch (card.Rank)
            {
                case Rank.ACE:
                    ace = true;
                    break;
                case Rank.KING or Rank.QUEEN:
                    high = true;
                    break;
                case Rank.JACK when !special:
                    high = true;
                    break;
            }
            if (ace && high)
            {
                return Rank.TEN;
            }
        }
        return curValue + 1;
    }

    // Five of a kind: every natural card has one rank (or there is none).
    private static bool CanMakeFive(in HandShape h) => (h.NaturalRanks & (h.NaturalRanks - 1)) == 0;

    // Five of a kind of a rank in the set; wild cards alone make any rank.
    private static bool CanMakeFiveOf(in HandShape h, int ranks) =>
        CanMakeFive(in h) && (h.NaturalRanks == 0 || (h.NaturalRanks & ranks) != 0);

    internal static bool IsHandStraightWithWilds(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.StraightWithWilds, gameType, rankSortedHand);

    internal static bool IsHandFiveOfAKind(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveOfAKind, gameType, rankSortedHand);

    internal static bool IsHandFiveOfAKindWithDeuce(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveOfAKindWithDeuce, gameType, rankSortedHand);

    internal static bool IsHandFiveAces(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveAces, gameType, rankSortedHand);

    internal static bool IsHandFive3s4s5s(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Five3s4s5s, gameType, rankSortedHand);

    internal static bool IsHandFive6sThroughKings(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Five6sThroughKings, gameType, rankSortedHand);

    internal static bool IsHandRoyalFlushWithWilds(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.RoyalFlushWithWilds, gameType, rankSortedHand);

    internal static bool IsHandRoyalFlushWithJoker(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.RoyalFlushWithJoker, gameType, rankSortedHand);

    internal static bool IsHandFourDeuce(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuce, gameType, rankSortedHand);

    internal static bool IsHandFourDeuceWithA(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuceWithA, gameType, rankSortedHand);

    internal static bool IsHandFourDeuceWithJoker(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuceWithJoker, gameType, rankSortedHand);
}
