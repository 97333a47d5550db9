namespace VideoPoker.Cards;

/// <summary>
/// One deck in a given state: the cards in dealing order, the position of the next card to deal,
/// and which of two equal copies dealing passes over (-1 when not chosen).
/// </summary>
public sealed record SavedDeck(Card[] Order, int Next, int CopyChoice);
