using VideoPoker.Platform;

namespace VideoPoker.Scenes;

/// <summary>
/// Places the other hands of a layout in a grid inside an area: the column count that gives the
/// largest cards wins, and every hand is centred in its cell.
/// </summary>
internal static class HandGrid
{
    /// <summary>Card width over card height.</summary>
    public const float CardAspect = 140f / 196f;

    /// <summary>Gap between two cards of a hand, as a fraction of the card height.</summary>
    public const float GapRatio = 0.06f;

    /// <summary>A hand's width for a card height.</summary>
    public static float HandWidth(float cardHeight) => cardHeight * ((5 * CardAspect) + (4 * GapRatio));

    /// <summary>The card rectangle of every hand (hand, then card 0 to 4), in the area's coordinates.</summary>
    public static Rect[][] Place(int hands, float width, float height, float maxCardHeight)
    {
        var best = 0f;
        var bestColumns = 1;
        for (var columns = 1; columns <= hands; columns++)
        {
            var rows = (hands + columns - 1) / columns;
            var h = CardHeight(width / columns, height / rows, maxCardHeight);
            if (h > best + 0.01f)
            {
                best = h;
                bestColumns = columns;
            }
        }
        var rowCount = (hands + bestColumns - 1) / bestColumns;
        var cellW = width / bestColumns;
        var cellH = height / rowCount;
        var handW = HandWidth(best);
        var result = new Rect[hands][];
        for (var i = 0; i < hands; i++)
        {
            var row = i / bestColumns;
            var column = i % bestColumns;
            // A last row that is not full is centred as well.
            var inRow = row == rowCount - 1 ? hands - (row * bestColumns) : bestColumns;
            var rowLeft = (width - (inRow * cellW)) / 2f;
            var left = rowLeft + (column * cellW) + ((cellW - handW) / 2f);
            var top = (row * cellH) + ((cellH - best) / 2f);
            var cards = new Rect[5];
            for (var c = 0; c < 5; c++)
            {
                var cw = best * CardAspect;
                cards[c] = new Rect(left + (c * (cw + (best * GapRatio))), top, cw, best);
            }
            result[i] = cards;
        }
        return result;
    }

    private static float CardHeight(float cellW, float cellH, float max)
    {
        var byHeight = cellH * 0.86f;
        var byWidth = cellW * 0.9f / ((5 * CardAspect) + (4 * GapRatio));
        return MathF.Min(max, MathF.Min(byHeight, byWidth));
    }
}
