using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>The colours the game's pictures share, so cards, plates and buttons match.</summary>
internal static class Palette
{
    public static readonly Color32 CardWhite = new(255, 255, 255);
    public static readonly Color32 CardEdge = new(150, 156, 166);
    public static readonly Color32 SuitRed = new(208, 18, 38);
    public static readonly Color32 SuitBlack = new(22, 22, 28);
    public static readonly Color32 Gold = new(232, 182, 48);
    public static readonly Color32 GoldLight = new(255, 226, 120);
    public static readonly Color32 GoldDark = new(150, 104, 18);
    public static readonly Color32 WildCream = new(255, 246, 212);
    public static readonly Color32 Navy = new(22, 40, 104);
    public static readonly Color32 NavyDark = new(10, 20, 60);
    public static readonly Color32 Crimson = new(160, 18, 36);
    public static readonly Color32 CrimsonDark = new(96, 8, 22);
    public static readonly Color32 Ink = new(16, 16, 20);

    public static readonly Color32 SuitGreen = new(14, 128, 48);
    public static readonly Color32 SuitBlue = new(20, 82, 204);

    /// <summary>
    /// Suit colour by suit value (club, diamond, heart, spade): red and black, or with
    /// <paramref name="fourColour"/> clubs green, diamonds blue, hearts red, spades black.
    /// </summary>
    public static Color32 Suit(int suit, bool fourColour = false) => (suit, fourColour) switch
    {
        (0, true) => SuitGreen,
        (1, true) => SuitBlue,
        (1 or 2, _) => SuitRed,
        _ => SuitBlack,
    };

    /// <summary>The court panel of a suit: its deep colour and the darker one it fades to.</summary>
    public static (Color32 Deep, Color32 Darker) CourtPanel(int suit, bool fourColour = false) => (suit, fourColour) switch
    {
        (0, true) => (new Color32(18, 112, 52), new Color32(4, 48, 20)),
        (1, true) => (new Color32(30, 86, 196), new Color32(8, 30, 96)),
        (3, true) => (new Color32(58, 58, 70), new Color32(14, 14, 20)),
        (1 or 2, _) => (Crimson, CrimsonDark),
        _ => (Navy, NavyDark),
    };
}
