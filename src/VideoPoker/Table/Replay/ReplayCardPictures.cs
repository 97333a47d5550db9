using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Table.Replay;

/// <summary>
/// The table's card pictures for a game of any variant: the suit's face by rank, the wild-deuce
/// face where deuces are wild, the special-jack face for the variant's wild jacks, the joker.
/// </summary>
/// <remarks>The same choice the table screen makes for its seated variant, made here for the variant a recorded game was played in.</remarks>
public sealed class ReplayCardPictures
{
    /// <summary>The 15 pictures of each suit (club, diamond, heart, spade) in table order: faces ace..king, wild deuce, special jack.</summary>
    public Picture[][] Suits { get; init; } = [];

    public Picture? Joker { get; init; }

    public Picture? Back { get; init; }

    public Picture? For(CurrentGameType variant, Card card)
    {
        if (card.Suit == Suit.NONE)
        {
            return Joker;
        }
        var suit = (int)card.Suit;
        if (suit < 0 || suit >= Suits.Length)
        {
            return null;
        }
        var index = (int)card.Rank;
        if (card.Rank == Rank.TWO && PokerHands.IsWildCardEnabled(variant))
        {
            index = 13;
        }
        if (card.Rank == Rank.JACK && JackFaces.HasSpecialFace(variant, card.Suit))
        {
            index = 14;
        }
        var pictures = Suits[suit];
        return index >= 0 && index < pictures.Length ? pictures[index] : null;
    }

}
