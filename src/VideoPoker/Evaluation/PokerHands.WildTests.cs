using VideoPoker.Cards;

namespace VideoPoker.Evaluation;

// Which cards are wild in which variant, the wild budget, and the hands only wild cards make.
// A wild card may stand for any card, also one already in the hand, so five of a kind exists.
public static partial class PokerHands
{
    private const int Five3s4s5sRanks = 0b111 << (int)Card.Rank.THREE;
    private const int Five6sThroughKingsRanks = 0b11111111 << (int)Card.Rank.SIX;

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
        static ulong Bit(Card.Suit s, Card.Rank r) => 1UL << ((13 * (int)s) + (int)r);
        var deuces = Bit(Card.Suit.CLUB, Card.Rank.TWO) | Bit(Card.Suit.DIAMOND, Card.Rank.TWO)
            | Bit(Card.Suit.HEART, Card.Rank.TWO) | Bit(Card.Suit.SPADE, Card.Rank.TWO);
        var table = new ulong[(int)CurrentGameType.kSuperDoubleDoubleBonusPoker + 1];
        foreach (var variant in s_deuceVariants)
        {
            table[(int)variant] = deuces;
        }
        table[(int)CurrentGameType.kOneEyedJack] = Bit(Card.Suit.HEART, Card.Rank.JACK) | Bit(Card.Suit.SPADE, Card.Rank.JACK);
        table[(int)CurrentGameType.kBlackJackBonusPoker] = Bit(Card.Suit.CLUB, Card.Rank.JACK) | Bit(Card.Suit.SPADE, Card.Rank.JACK);
        return table;
    }

    internal static ulong WildCardsOf(CurrentGameType gameType) =>
        (uint)gameType < (uint)s_wildCardsByVariant.Length ? s_wildCardsByVariant[(int)gameType] : 0;

    private static bool IsWild(ulong wildCards, Card card) =>
        card.IsJoker || (card.suit <= Card.Suit.SPADE && card.rank < Card.Rank.JOKER
            && ((wildCards >> ((13 * (int)card.suit) + (int)card.rank)) & 1) != 0);

    /// <summary>True in the variants where deuces are wild.</summary>
    public static bool IsWildCardEnabled() => IsWildCardEnabled(GameType);

    internal static bool IsWildCardEnabled(CurrentGameType gameType) => Array.IndexOf(s_deuceVariants, gameType) >= 0;

    /// <summary>True in the variants with wild jacks: One Eyed Jack and Black Jack Bonus Poker.</summary>
    public static bool IsSpecialWild() => IsSpecialWild(GameType);

    internal static bool IsSpecialWild(CurrentGameType gameType) =>
        gameType is CurrentGameType.kOneEyedJack or CurrentGameType.kBlackJackBonusPoker;

    /// <summary>
    /// True for a wild card of the variant other than a joker: a deuce in the deuce variants, the
    /// jack of hearts or spades in One Eyed Jack, the jack of clubs or spades in Black Jack Bonus Poker.
    /// </summary>
    internal static bool IsWildCard(Card card) => IsWildCard(GameType, card);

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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>
    /// The next rank a left-to-right straight builder asks for after <paramref name="curValue"/>:
    /// once the hand holds a wild card, an ace and a king, queen or (outside the wild-jack
    /// variants) a jack, that is the ace-high straight and the answer is TEN; otherwise the rank
    /// after <paramref name="curValue"/>. The evaluator itself does not need it.
    /// </summary>
    public static Card.Rank getReqdValue(ReadOnlySpan<Card> rankSortedHand, Card.Rank curValue)
#pragma warning restore IDE1006
    {
        var gameType = GameType;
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
            switch (card.rank)
            {
                case Card.Rank.ACE:
                    ace = true;
                    break;
                case Card.Rank.KING or Card.Rank.QUEEN:
                    high = true;
                    break;
                case Card.Rank.JACK when !special:
                    high = true;
                    break;
            }
            if (ace && high)
            {
                return Card.Rank.TEN;
            }
        }
        return curValue + 1;
    }

    // Five of a kind: every natural card has one rank (or there is none).
    private static bool CanMakeFive(in HandShape h) => (h.NaturalRanks & (h.NaturalRanks - 1)) == 0;

    // Five of a kind of a rank in the set; wild cards alone make any rank.
    private static bool CanMakeFiveOf(in HandShape h, int ranks) =>
        CanMakeFive(in h) && (h.NaturalRanks == 0 || (h.NaturalRanks & ranks) != 0);

    internal static bool IsHandStraightWithWilds(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.StraightWithWilds, GameType, rankSortedHand);

    internal static bool IsHandFiveOfAKind(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveOfAKind, GameType, rankSortedHand);

    internal static bool IsHandFiveOfAKindWithDeuce(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveOfAKindWithDeuce, GameType, rankSortedHand);

    internal static bool IsHandFiveAces(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FiveAces, GameType, rankSortedHand);

    internal static bool IsHandFive3s4s5s(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Five3s4s5s, GameType, rankSortedHand);

    internal static bool IsHandFive6sThroughKings(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.Five6sThroughKings, GameType, rankSortedHand);

    internal static bool IsHandRoyalFlushWithWilds(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.RoyalFlushWithWilds, GameType, rankSortedHand);

    internal static bool IsHandRoyalFlushWithJoker(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.RoyalFlushWithJoker, GameType, rankSortedHand);

    internal static bool IsHandFourDeuce(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuce, GameType, rankSortedHand);

    internal static bool IsHandFourDeuceWithA(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuceWithA, GameType, rankSortedHand);

    internal static bool IsHandFourDeuceWithJoker(ReadOnlySpan<Card> rankSortedHand) => Passes(HandTest.FourDeuceWithJoker, GameType, rankSortedHand);
}
