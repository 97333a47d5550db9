using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Table;

/// <summary>Which jacks a variant shows with the special-jack face: the one-eyed jacks, the black jacks.</summary>
public static class JackFaces
{
    /// <summary>True when a jack of <paramref name="suit"/> has the special face in <paramref name="variant"/>.</summary>
    public static bool HasSpecialFace(CurrentGameType variant, Card.Suit suit) => variant switch
    {
        CurrentGameType.kOneEyedJack => suit is Card.Suit.HEART or Card.Suit.SPADE,
        CurrentGameType.kBlackJackBonusPoker => suit is Card.Suit.CLUB or Card.Suit.SPADE,
        _ => false,
    };
}
