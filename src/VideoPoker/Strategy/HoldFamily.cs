namespace VideoPoker.Strategy;

/// <summary>What a hold keeps, in the broad terms a strategy chart is written in.</summary>
public enum HoldFamily
{
    /// <summary>Nothing is held.</summary>
    DiscardEverything,

    /// <summary>Only wild cards are held.</summary>
    WildCardsOnly,

    /// <summary>All five cards are held and they pay.</summary>
    MadeHand,

    /// <summary>All five cards are held and they pay nothing.</summary>
    FiveCardsNoWin,

    /// <summary>Four natural cards of one rank.</summary>
    FourOfAKind,

    /// <summary>Three natural cards of one rank, maybe with wild cards or one other card.</summary>
    ThreeOfAKind,

    /// <summary>Two natural pairs.</summary>
    TwoPair,

    /// <summary>One natural pair, maybe with wild cards or other cards.</summary>
    Pair,

    /// <summary>Suited cards of the ten to the ace (and wild cards): a draw to a royal flush.</summary>
    RoyalFlushDraw,

    /// <summary>Suited cards of the deuce to the six (and wild cards) where that is a royal flush of its own (Two Way Royal).</summary>
    LowRoyalFlushDraw,

    /// <summary>Suited cards that fit in one straight (and wild cards), not all of the ten to the ace.</summary>
    StraightFlushDraw,

    /// <summary>Suited cards that fit in no straight.</summary>
    FlushDraw,

    /// <summary>Three or four cards of different suits that fit in one straight.</summary>
    StraightDraw,

    /// <summary>One natural card (and wild cards).</summary>
    SingleCard,

    /// <summary>Two unsuited cards, or unsuited cards that fit in no straight.</summary>
    UnsuitedCards,
}
