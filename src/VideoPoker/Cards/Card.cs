namespace VideoPoker.Cards;

/// <summary>The face value of a <see cref="Card"/>. The ace is the lowest value; tests treat it as high only where they say so.</summary>
public enum Rank
{
    ACE = 0,
    TWO = 1,
    THREE = 2,
    FOUR = 3,
    FIVE = 4,
    SIX = 5,
    SEVEN = 6,
    EIGHT = 7,
    NINE = 8,
    TEN = 9,
    JACK = 10,
    QUEEN = 11,
    KING = 12,
    JOKER = 13,
}

/// <summary>The suit of a <see cref="Card"/>. Ordinary cards use CLUB to SPADE, a joker NONE; no card carries WILD.</summary>
public enum Suit
{
    CLUB = 0,
    DIAMOND = 1,
    HEART = 2,
    SPADE = 3,
    WILD = 4,
    NONE = 5,
}

/// <summary>
/// A playing card: a rank and a suit, fixed when the card is made. Two cards match when rank
/// and suit are both equal; a joker is rank <see cref="Rank.JOKER"/> with suit <see cref="Suit.NONE"/>.
/// </summary>
/// <remarks>
/// A small immutable value, so hands, decks and the evaluator can share cards freely across
/// threads and spans of cards cost no allocation.
/// </remarks>
public readonly partial struct Card : IComparable<Card>, IComparable, IEquatable<Card>
{
    /// <summary>The joker as every deck holds it.</summary>
    public static readonly Card Joker = new(Suit.NONE, Rank.JOKER);

    /// <summary>Makes a card; the suit comes first.</summary>
    public Card(Suit suit, Rank rank)
    {
        Suit = suit;
        Rank = rank;
    }

    public Rank Rank { get; }

    public Suit Suit { get; }

    /// <summary>True for the joker.</summary>
    public bool IsJoker => Rank == Rank.JOKER;

    /// <summary>
    /// Natural order: descending suit, then descending rank (spades before hearts before diamonds
    /// before clubs; within a suit the king first and the ace last).
    /// </summary>
    public int CompareTo(Card other)
    {
        if (Suit < other.Suit)
        {
            return 1;
        }
        if (Suit > other.Suit)
        {
            return -1;
        }
        if (Rank < other.Rank)
        {
            return 1;
        }
        return Rank > other.Rank ? -1 : 0;
    }

    int IComparable.CompareTo(object? obj) => obj is Card other
        ? CompareTo(other)
        : throw new ArgumentException("A card compares only with another card.", nameof(obj));

    /// <summary>A new comparer that orders cards by ascending rank, ties by ascending suit.</summary>
    public static SortAscendingRankHelper GetAscendingRankComparer() => new();

    public bool Equals(Card other) => Rank == other.Rank && Suit == other.Suit;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    public override int GetHashCode() => ((int)Suit * 16) + (int)Rank;

    public static bool operator ==(Card left, Card right) => left.Equals(right);

    public static bool operator !=(Card left, Card right) => !left.Equals(right);

    public static bool operator <(Card left, Card right) => left.CompareTo(right) < 0;

    public static bool operator >(Card left, Card right) => left.CompareTo(right) > 0;

    public static bool operator <=(Card left, Card right) => left.CompareTo(right) <= 0;

    public static bool operator >=(Card left, Card right) => left.CompareTo(right) >= 0;

    /// <summary>The text form used in log lines, for example "KING of HEARTS" or "JOKER of NONES".</summary>
    public override string ToString() => Rank.ToString() + " of " + Suit.ToString() + "S";

    /// <summary>Orders cards by ascending rank (aces first, jokers last), ties by ascending suit.</summary>
    public sealed class SortAscendingRankHelper : IComparer<Card>
    {
        public int Compare(Card x, Card y)
        {
            if (x.Rank < y.Rank)
            {
                return -1;
            }
            if (x.Rank > y.Rank)
            {
                return 1;
            }
            if (x.Suit < y.Suit)
            {
                return -1;
            }
            return x.Suit > y.Suit ? 1 : 0;
        }
    }
}
