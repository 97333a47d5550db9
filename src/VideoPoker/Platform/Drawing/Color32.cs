/*
 * Immutable colour value with a named palette, a hex parser and mixing helpers that return new
 * values. Shade works through Lerp towards white or black at this colour's own alpha, so the
 * opacity stays put and amounts beyond 1 or -1 stop at pure white or black.
 */
namespace VideoPoker.Platform.Drawing;

/// <summary>An 8-bit-per-channel colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 Transparent => new(0, 0, 0, 0);
    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);
    public static Color32 Red => new(204, 20, 32);
    public static Color32 Green => new(24, 150, 60);
    public static Color32 Blue => new(30, 80, 200);
    public static Color32 Yellow => new(255, 214, 0);
    public static Color32 Gold => new(232, 178, 40);
    public static Color32 Gray => new(128, 128, 128);
    public static Color32 DarkGray => new(60, 60, 60);
    public static Color32 LightGray => new(210, 210, 210);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Color32 FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            throw new FormatException($"Not a colour: '{hex}'");
        }
        if (s.Length == 6)
        {
            // Makes room for an opaque alpha so both lengths share one layout, red in the top
            // byte: "CC1420" becomes 0xCC1420FF.
            v = (v << 8) | 0xFF;
        }
        return new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Mixes towards <paramref name="other"/>; t = 0 is this colour, t = 1 the other.</summary>
    public Color32 Lerp(Color32 other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The subtraction is done in int, so it may go negative; with t clamped the result stays
        // between a and b and fits a byte. Ties round to even: 0 to 255 at 0.5 gives 127.5, hence
        // 128.
        static byte Mix(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));
        return new Color32(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    /// <summary>Lighter (amount &gt; 0, towards white) or darker (amount &lt; 0, towards black).</summary>
    public Color32 Shade(float amount) =>
        amount >= 0 ? Lerp(White.WithAlpha(A), amount) : Lerp(Black.WithAlpha(A), -amount);
}
