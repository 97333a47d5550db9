using VideoPoker.Art;
using VideoPoker.Platform;

namespace VideoPoker.Scenes;

/// <summary>
/// Places the other hands of a layout in a grid of equal cells over an area, each hand with the
/// place of its win label below or beside its cards: the largest cards that fit, every hand and
/// its label centred in its cell, a last row that is not full centred as well.
/// </summary>
/// <remarks>
/// Cards smaller than <see cref="FullFaceMinHeight"/> show the compact faces, which are drawn
/// narrower; a label below the cards is wide enough for a category's name and its pay, a label
/// beside them for its code over its pay.
/// </remarks>
internal static class HandGrid
{
    /// <summary>Card width over card height, full faces and compact ones.</summary>
    public const float CardAspect = 140f / 196f;
    public const float CompactAspect = 0.62f;

    /// <summary>Gap between two cards of a hand, as a fraction of the card height.</summary>
    public const float GapRatio = 0.06f;
    public const float CompactGapRatio = 0.04f;

    /// <summary>The smallest card that shows the full face: its corner index is then about 9 pixels tall.</summary>
    public static readonly float FullFaceMinHeight = MathF.Ceiling(9f / CardArt.GlyphShare(compact: false));

    /// <summary>The narrowest label beside a hand (a three-letter code over a pay).</summary>
    public const float BesideLabelMinWidth = 30f;

    /// <summary>The narrowest label below a hand, so a category's name fits beside its pay.</summary>
    public const float BelowLabelMinWidth = 150f;

    private const float LabelGap = 2f;
    private const float CellMargin = 3f;

    /// <summary>Each cell keeps this share of its width free on either side, so neighbouring hands read apart.</summary>
    private const float CellSideShare = 0.04f;

    private static float SideMargin(float cellW) => MathF.Max(CellMargin, cellW * CellSideShare);

    public enum LabelSide
    {
        Below,
        Beside,
    }

    /// <summary>One hand's five card rectangles and its label's, in the area's coordinates.</summary>
    public sealed record Hand(Rect[] Cards, Rect Label, bool Compact)
    {
        public Rect Bounds => new(Cards[0].X, Cards[0].Y, Cards[4].Right - Cards[0].X, Cards[0].Height);
    }

    public static bool IsCompact(float cardHeight) => cardHeight < FullFaceMinHeight;

    public static float HandWidth(float cardHeight) => IsCompact(cardHeight)
        ? cardHeight * ((5 * CompactAspect) + (4 * CompactGapRatio))
        : cardHeight * ((5 * CardAspect) + (4 * GapRatio));

    /// <summary>The label's height below cards <paramref name="cardHeight"/> tall.</summary>
    public static float BelowLabelHeight(float cardHeight) => Math.Clamp(cardHeight * 0.22f, 16f, 24f);

    public static Hand[] Place(int hands, Rect area, int columns, LabelSide side, float maxCardHeight)
    {
        columns = Math.Clamp(columns, 1, Math.Max(1, hands));
        var rows = (hands + columns - 1) / columns;
        var cellW = area.Width / columns;
        var cellH = area.Height / rows;
        var h = CardHeight(cellW, cellH, side, maxCardHeight);
        var compact = IsCompact(h);
        var cardW = h * (compact ? CompactAspect : CardAspect);
        var gap = h * (compact ? CompactGapRatio : GapRatio);
        var handW = HandWidth(h);
        var (labelW, labelH) = side == LabelSide.Below
            ? (MathF.Min(cellW - (2 * SideMargin(cellW)), MathF.Max(handW, BelowLabelMinWidth)), BelowLabelHeight(h))
            : (cellW - handW - LabelGap - (2 * SideMargin(cellW)), h);
        var blockW = side == LabelSide.Below ? MathF.Max(handW, labelW) : handW + LabelGap + labelW;
        var blockH = side == LabelSide.Below ? h + LabelGap + labelH : h;
        var result = new Hand[hands];
        for (var i = 0; i < hands; i++)
        {
            var row = i / columns;
            var column = i % columns;
            var inRow = row == rows - 1 ? hands - (row * columns) : columns;
            var rowLeft = area.X + ((area.Width - (inRow * cellW)) / 2f);
            var left = rowLeft + (column * cellW) + ((cellW - blockW) / 2f);
            var top = area.Y + (row * cellH) + ((cellH - blockH) / 2f);
            var cardsLeft = side == LabelSide.Below ? left + ((blockW - handW) / 2f) : left;
            var cards = new Rect[5];
            for (var c = 0; c < 5; c++)
            {
                cards[c] = new Rect(cardsLeft + (c * (cardW + gap)), top, cardW, h);
            }
            var label = side == LabelSide.Below
                ? new Rect(left + ((blockW - labelW) / 2f), top + h + LabelGap, labelW, labelH)
                : new Rect(cardsLeft + handW + LabelGap, top, labelW, labelH);
            result[i] = new Hand(cards, label, compact);
        }
        return result;
    }

    // The tallest card, in quarter pixels, whose hand and label fit the cell.
    private static float CardHeight(float cellW, float cellH, LabelSide side, float max)
    {
        for (var h = max; h > 4f; h -= 0.25f)
        {
            var side2 = 2 * SideMargin(cellW);
            var fits = side == LabelSide.Below
                ? h + LabelGap + BelowLabelHeight(h) + (2 * CellMargin) <= cellH && HandWidth(h) + side2 <= cellW
                : h + CellMargin <= cellH && HandWidth(h) + LabelGap + BesideLabelMinWidth + side2 <= cellW;
            if (fits)
            {
                return h;
            }
        }
        return 4f;
    }
}
