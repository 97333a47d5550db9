using System.Text;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Lays a label out in lines: explicit line breaks, optional word wrapping to a width, and
/// optional shrinking so the whole block fits a rectangle. Pure; widths come from a measure
/// function so the rules can be checked without a font.
/// </summary>
internal static class TextLayout
{
    /// <summary>Distance between line tops, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The smallest size shrinking goes down to.</summary>
    public const float MinShrinkSize = 6f;

    /// <summary>The lines of <paramref name="text"/>, wrapped at spaces to <paramref name="wrapWidth"/> when it is positive.</summary>
    public static List<string> Lines(string text, float size, float wrapWidth, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (wrapWidth <= 0f || measure(paragraph, size) <= wrapWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length == 0)
                {
                    line.Append(word);
                    continue;
                }
                var candidate = line + " " + word;
                if (measure(candidate, size) <= wrapWidth)
                {
                    line.Append(' ').Append(word);
                }
                else
                {
                    // A single word wider than the box stays whole on its own line.
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>Height of a block of <paramref name="lineCount"/> lines.</summary>
    public static float BlockHeight(int lineCount, float size) => lineCount <= 0 ? 0f : size + (lineCount - 1) * size * LineSpacing;

    /// <summary>
    /// The size and lines that fit: the given size, or with <paramref name="shrink"/> the largest
    /// smaller one (down to <see cref="MinShrinkSize"/>) whose block fits <paramref name="fitWidth"/> × <paramref name="fitHeight"/>.
    /// </summary>
    public static (float Size, List<string> Lines, float Width) Fit(string text, float size, bool wrap, bool shrink,
        float fitWidth, float fitHeight, Func<string, float, float> measure)
    {
        while (true)
        {
            var lines = Lines(text, size, wrap ? fitWidth : 0f, measure);
            var width = 0f;
            foreach (var l in lines)
            {
                width = MathF.Max(width, measure(l, size));
            }
            var fits = width <= fitWidth + 0.5f && BlockHeight(lines.Count, size) <= fitHeight + 0.5f;
            if (!shrink || fits || size <= MinShrinkSize)
            {
                return (size, lines, width);
            }
            size = MathF.Max(MinShrinkSize, size * 0.92f);
        }
    }
}
