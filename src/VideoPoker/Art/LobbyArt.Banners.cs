/*
 * Draws one lobby banner per game number. Banner asks FamilyOf for the game's family, which
 * settles the colours and the small hand, then paints on one PictureBuilder from back to front:
 * frame, body, cards, name plate, play strip. Later fills cover earlier ones, so the order of the
 * calls is the layering. No state is kept between calls. MiniCard also draws the aces on the
 * splash backdrop.
 */
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// The lobby's variant banners: a framed card in the family's colour with a small hand of cards
/// that shows what the variant is about, its name on a plate, and a play strip.
/// </summary>
internal static partial class LobbyArt
{
    /// <summary>
    /// BannerHighlight's 272 by 352 is this size plus 6 on each side, written as plain numbers, and
    /// Banner places its cards and plate at fixed heights, so a new size must be carried into both.
    /// </summary>
    public const int BannerWidth = 260;
    public const int BannerHeight = 340;

    /// <summary>The families banners are coloured by.</summary>
    private enum Family
    {
        Natural,
        Deuces,
        Joker,
        /// <summary>
        /// The catch-all: FamilyOf gives it for any number it does not list, and Colors and Hand
        /// serve it from their default arms.
        /// </summary>
        Bonus,
        Aces,
        WildJacks,
        Royal,
    }

    /// <summary>
    /// Both the colours and the hand hang on this answer, so moving a number changes the two
    /// together. A game added without an entry here becomes Bonus, with its colours taken from its
    /// title and its rank from BonusRank.
    /// </summary>
    private static Family FamilyOf(int gameType) => gameType switch
    {
        2 or 12 or 18 or 20 or 21 or 22 or 25 or 27 => Family.Deuces,
        4 or 16 or 34 or 40 => Family.Joker,
        5 or 11 or 30 or 31 or 33 or 35 or 37 => Family.Aces,
        23 or 24 or 32 => Family.WildJacks,
        6 or 19 => Family.Royal,
        1 or 8 or 13 => Family.Natural,
        _ => Family.Bonus,
    };

    /// <summary>
    /// Light and Dark are the two ends of the body's gradient; Dark also tints the name plate.
    /// BonusColors falls back to the default arm for titles without a shade of their own.
    /// </summary>
    private static (Color32 Light, Color32 Dark) Colors(Family family) => family switch
    {
        Family.Deuces => (new Color32(30, 150, 80), new Color32(6, 60, 34)),
        Family.Joker => (new Color32(130, 56, 196), new Color32(46, 14, 84)),
        Family.Aces => (new Color32(226, 120, 24), new Color32(110, 40, 8)),
        Family.WildJacks => (new Color32(20, 140, 156), new Color32(4, 54, 66)),
        Family.Royal => (new Color32(40, 80, 200), new Color32(110, 10, 30)),
        Family.Natural => (new Color32(36, 90, 206), new Color32(10, 24, 80)),
        _ => (new Color32(206, 30, 46), new Color32(84, 6, 20)),
    };

    /// <summary>The bonus games are many: the double-double and triple ones get shades of their own.</summary>
    private static (Color32 Light, Color32 Dark) BonusColors(string title) =>
        title.Contains("Double Double", StringComparison.Ordinal) ? (new Color32(196, 28, 120), new Color32(70, 6, 44))
        : title.Contains("Triple", StringComparison.Ordinal) ? (new Color32(150, 20, 44), new Color32(40, 2, 12))
        : Colors(Family.Bonus);

    // The small hand on each banner: rank codes and suits, and whether a card is marked wild.
    private static (string Rank, int Suit, bool Wild)[] Hand(int gameType) => FamilyOf(gameType) switch
    {
        Family.Deuces => [("2", 0, true), ("2", 1, true), ("2", 2, true), ("2", 3, true)],
        Family.Joker when gameType == 40 => [("2", 3, true), ("A", 2, false), ("★", 5, true), ("A", 3, false)],
        Family.Joker => [("A", 3, false), ("★", 5, true), ("A", 2, false), ("A", 1, false)],
        Family.Aces when gameType == 37 => [("A", 3, false), ("A", 2, false), ("8", 0, false), ("8", 1, false)],
        Family.Aces => [("A", 3, false), ("A", 2, false), ("A", 0, false), ("A", 1, false)],
        Family.WildJacks when gameType == 23 => [("J", 2, true), ("J", 3, true), ("K", 1, false), ("Q", 0, false)],
        Family.WildJacks when gameType == 32 => [("J", 0, false), ("J", 3, false), ("A", 3, false), ("A", 0, false)],
        Family.WildJacks => [("J", 0, true), ("2", 2, true), ("Q", 3, false), ("K", 1, false)],
        Family.Royal => [("10", 2, false), ("J", 2, false), ("Q", 2, false), ("K", 2, false), ("A", 2, false)],
        Family.Natural => [("J", 3, false), ("Q", 2, false), ("K", 0, false), ("A", 1, false)],
        _ => [(BonusRank(gameType), 3, false), (BonusRank(gameType), 2, false), (BonusRank(gameType), 0, false), (BonusRank(gameType), 1, false)],
    };

    /// <summary>
    /// Used only for Bonus games, to vary the four of a kind between neighbouring numbers: game 9
    /// leaves 1 and shows kings, game 10 leaves 2 and shows fours.
    /// </summary>
    private static string BonusRank(int gameType) => (gameType % 4) switch
    {
        0 => "A",
        1 => "K",
        2 => "4",
        _ => "3",
    };

    public static Picture Banner(int gameType, bool fourColour = false)
    {
        var family = FamilyOf(gameType);
        var (light, dark) = family == Family.Bonus ? BonusColors(VariantTitles.Title(gameType)) : Colors(family);
        // The picture's name is built by the same expression as its key in Register, so the two
        // colour versions of a banner carry different names.
        var b = new PictureBuilder(ArtPaths.InColours(ArtPaths.LobbyBanner(gameType), fourColour), BannerWidth, BannerHeight);
        b.FillRect(b.Bounds, new Color32(0, 0, 0, 90), 22);
        // Each fill is inset further than the last, leaving rings of 2, 2 and 3 pixels of gold
        // around the body, whose left edge lands at 3 + 7 = 10.
        var frame = b.Bounds.Inset(3);
        b.FillRect(frame, Palette.GoldDark, 20);
        b.FillRect(frame.Inset(2), Palette.Gold, 19);
        b.FillRect(frame.Inset(4), Palette.GoldLight, 18);
        var body = frame.Inset(7);
        b.FillRect(body, dark, 15);
        Plates.RoundedGradient(b, body.Inset(3), 13, light, dark, 14);
        Emblems.Starburst(b, body.CenterX, 92, 84, 24, Color32.White.WithAlpha(22));

        var hand = Hand(gameType);
        var cardW = hand.Length == 5 ? 42f : 50f;
        var cardH = cardW * 1.4f;
        var gap = hand.Length == 5 ? 4f : 6f;
        // Four cards take 4 * 50 + 3 * 6 = 218, so the row starts at 21; five narrower ones take 5
        // * 42 + 4 * 4 = 226 and start at 17.
        var total = (hand.Length * cardW) + ((hand.Length - 1) * gap);
        var left = (BannerWidth - total) / 2;
        for (var i = 0; i < hand.Length; i++)
        {
            // Distance from the middle of the row pushes a card down, making a shallow arch: 9, 3,
            // 3, 9 for four cards and 12, 6, 0, 6, 12 for five.
            var lift = MathF.Abs(i - ((hand.Length - 1) / 2f)) * 6;
            MiniCard(b, new RectF(left + (i * (cardW + gap)), 42 + lift, cardW, cardH), hand[i].Rank, hand[i].Suit, hand[i].Wild, fourColour);
        }

        NamePlate(b, VariantTitles.Title(gameType), new RectF(body.X + 6, 156, body.Width - 12, 110), dark);

        var strip = new RectF(body.X + 26, body.Bottom - 52, body.Width - 52, 40);
        Plates.Raised(b, strip, 18, new Color32(240, 190, 30), rim: 2);
        b.Text("PLAY", strip.Offset(0, 1), 24, new Color32(110, 20, 10), TextAlign.Center, bold: true);
        return b.Build();
    }

    /// <summary>The variant's name in up to three centred lines on a dark plate.</summary>
    private static void NamePlate(PictureBuilder b, string title, RectF box, Color32 dark)
    {
        b.FillRect(box, dark.Shade(-0.5f).WithAlpha(200), 12);
        b.StrokeRect(box, Palette.GoldLight.WithAlpha(150), 1.5f, 12);
        var lines = VariantTitles.Lines(title.ToUpperInvariant(), 13);
        // Max throws on an empty list, so the title must yield at least one line.
        var longest = lines.Max(l => l.Length);
        // Bold capitals run about 0.74 of the size wide; keep the longest line inside the plate.
        var size = MathF.Min(30, (box.Width - 20) / (longest * 0.74f));
        // The tighter of width and height wins. On the 228 by 110 plate, a longest line of 13
        // letters gives 208 / 9.62, about 21.6; three short lines are held to 98 / 3.45, about
        // 28.4.
        size = MathF.Min(size, (box.Height - 12) / (lines.Count * 1.15f));
        var lineHeight = size * 1.15f;
        var top = box.CenterY - (lines.Count * lineHeight / 2);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = new RectF(box.X + 6, top + (i * lineHeight), box.Width - 12, lineHeight);
            Plates.ShadowText(b, lines[i], line, size, i == 0 && lines.Count > 1 ? Palette.GoldLight : Color32.White, offset: 2);
        }
    }

    /// <summary>
    /// A small card: white face, rank and suit; suit 5 is the joker (a gold star on cream) and a
    /// wild card gets a gold band.
    /// </summary>
    private static void MiniCard(PictureBuilder b, RectF r, string rank, int suit, bool wild, bool fourColour)
    {
        b.FillRect(r.Offset(1.5f, 2.5f), new Color32(0, 0, 0, 80), 5);
        b.FillRect(r, Palette.CardEdge, 5);
        b.FillRect(r.Inset(1), wild ? Palette.WildCream : Palette.CardWhite, 4.5f);
        // The joker ignores the rank and leaves before the suit colour is looked up and the WILD
        // band drawn; being wild only turns its face cream.
        if (suit == 5)
        {
            Emblems.Star(b, r.CenterX, r.CenterY - (r.Height * 0.06f), r.Width * 0.36f, 5, Palette.Gold);
            b.Text("JOKER", new RectF(r.X, r.Bottom - (r.Height * 0.24f), r.Width, r.Height * 0.18f), r.Width * 0.22f, Palette.SuitRed, TextAlign.Center, bold: true);
            return;
        }
        var color = Palette.Suit(suit, fourColour);
        var size = rank.Length > 1 ? r.Width * 0.4f : r.Width * 0.5f;
        b.Text(rank, new RectF(r.X, r.Y + (r.Height * 0.05f), r.Width, r.Height * 0.38f), size, color, TextAlign.Center, bold: true);
        if (wild)
        {
            // Smaller and higher than on a plain card to leave room for the band: on a 70-high
            // card the centre is at 39 instead of 45, and the band starts at 56.
            SuitShapes.Draw(b, suit, r.CenterX, r.Y + (r.Height * 0.56f), r.Width * 0.4f, color);
        }
        else
        {
            SuitShapes.Draw(b, suit, r.CenterX, r.Y + (r.Height * 0.64f), r.Width * 0.5f, color);
        }
        if (wild)
        {
            var band = new RectF(r.X + 1, r.Bottom - (r.Height * 0.2f), r.Width - 2, r.Height * 0.16f);
            b.FillRect(band, Palette.Gold, 2);
            b.Text("WILD", band, band.Height * 0.85f, new Color32(140, 10, 20), TextAlign.Center, bold: true);
        }
    }
}
