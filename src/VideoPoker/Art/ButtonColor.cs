namespace VideoPoker.Art;

/// <summary>The colours button skins come in: gold for deal, blue for bet, and others for the rest.</summary>
public enum ButtonColor
{
    Gold,
    Blue,
    Red,
    Green,
    Purple,
    Orange,
    Gray,
}
