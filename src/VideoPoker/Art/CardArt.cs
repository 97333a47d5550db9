using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>
/// Draws the playing cards at the base size <see cref="ArtPaths.CardWidth"/> x
/// <see cref="ArtPaths.CardHeight"/>: white rounded cards with a large index in the top-left
/// corner (rank over suit) and one large suit symbol, which stays readable when a hundred hands
/// shrink the cards. Courts carry a framed panel with an emblem of their own.
/// </summary>
internal static partial class CardArt
{
    private const int W = ArtPaths.CardWidth;
    private const int H = ArtPaths.CardHeight;
    private const float Radius = 12;

    // The index column in the top-left corner.
    private const float IndexX = 28;

    /// <summary>The face of rank 0..12 (ace..king) and suit 0..3, in red and black or in the four colours.</summary>
    public static Picture Face(int rank, int suit, bool fourColour = false)
    {
        var b = new PictureBuilder(ArtPaths.InColours(ArtPaths.Card(rank, suit), fourColour), W, H);
        Blank(b, Palette.CardWhite, Palette.CardEdge);
        Index(b, rank, suit, fourColour);
        if (rank >= 10)
        {
            CourtPanel(b, rank, suit, wild: false, fourColour);
        }
        else
        {
            BigPip(b, rank, suit, fourColour);
        }
        return b.Build();
    }

    /// <summary>The card body: a thin edge, the face colour and a faint inner line.</summary>
    private static void Blank(PictureBuilder b, Color32 face, Color32 edge)
    {
        b.FillRect(b.Bounds, edge, Radius);
        b.FillRect(b.Bounds.Inset(1.5f), face, Radius - 1.5f);
        b.StrokeRect(b.Bounds.Inset(4), edge.WithAlpha(60), 1, Radius - 4);
    }

    private static void Index(PictureBuilder b, int rank, int suit, bool fourColour)
    {
        var color = Palette.Suit(suit, fourColour);
        if (rank == 9)
        {
            // "10" set tight, so it is as tall as the one-letter ranks and still fits the corner.
            b.Text("1", new RectF(IndexX - 26, 6, 24, 50), FullRankSize, color, TextAlign.Center, bold: true);
            b.Text("0", new RectF(IndexX - 3, 6, 32, 50), FullRankSize, color, TextAlign.Center, bold: true);
        }
        else
        {
            b.Text(ArtPaths.RankCode(rank), new RectF(IndexX - 28, 6, 56, 50), FullRankSize, color, TextAlign.Center, bold: true);
        }
        SuitShapes.Draw(b, suit, IndexX, 76, FullSuitSize, color);
    }

    private static void BigPip(PictureBuilder b, int rank, int suit, bool fourColour)
    {
        var color = Palette.Suit(suit, fourColour);
        if (rank == 0)
        {
            // The ace gets a bigger symbol framed by a fine double ring.
            b.StrokeCircle(86, 130, 44, color.WithAlpha(110), 2);
            b.StrokeCircle(86, 130, 39, color.WithAlpha(60), 1);
            SuitShapes.Draw(b, suit, 86, 130, 62, color);
            return;
        }
        SuitShapes.Draw(b, suit, 90, 130, 78, color);
    }
}
