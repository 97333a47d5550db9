using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Table;

/// <summary>Which jacks a variant shows with the special-jack face: the one-eyed jacks, the black jacks.</summary>
public static class JackFaces
{
    /// <summary>True when a jack of <paramref name="suit"/> has the special face in <paramref name="variant"/>.</summary>
    public static bool HasSpecialFace(CurrentGameType variant, Suit suit) => variant switch
    {
        CurrentGameType.kOneEyedJack => suit is Suit.HEART or Suit.SPADE,
        CurrentGameType.kBlackJackBonusPoker => suit is Suit.CLUB or Suit.SPADE,
        _ => false,
    };
}
