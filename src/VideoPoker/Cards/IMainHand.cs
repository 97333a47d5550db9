namespace VideoPoker.Cards;

/// <summary>
/// The main hand (hand 0) as the decks of the other hands see it at the draw: which positions
/// are held and which card each holds. The table's hand keeper provides it through
/// <see cref="DeckManager.MainHand"/>.
/// </summary>
public interface IMainHand
{
    /// <summary>True when the card at <paramref name="index"/> (0 to 4) of the main hand is held.</summary>
    bool IsCardHeld(int index);

    /// <summary>The card at <paramref name="index"/> (0 to 4) of the main hand, or null for an empty position.</summary>
    Card? MainHandCard(int index);
}
