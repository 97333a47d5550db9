using System.Numerics;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// One textured quad of a frame: canvas corners (top-left, top-right, bottom-right,
/// bottom-left), the texture coordinates of each corner, a premultiplied colour and the clip
/// rectangle it is drawn under (-1 for none).
/// </summary>
internal struct DrawQuad
{
    public uint Texture { get; set; }

    public Vector2 P0 { get; set; }

    public Vector2 P1 { get; set; }

    public Vector2 P2 { get; set; }

    public Vector2 P3 { get; set; }

    public Vector2 T0 { get; set; }

    public Vector2 T1 { get; set; }

    public Vector2 T2 { get; set; }

    public Vector2 T3 { get; set; }

    public PremultipliedColor Color { get; set; }

    public int Clip { get; set; }
}

/// <summary>A colour with its red, green and blue already multiplied by its alpha, as the canvas blends.</summary>
internal readonly record struct PremultipliedColor(byte R, byte G, byte B, byte A)
{
    /// <summary>Premultiplies a straight colour (channels 0 to 1, clamped).</summary>
    public static PremultipliedColor From(VideoPoker.Platform.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new PremultipliedColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public bool IsInvisible => A == 0;

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
