using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The two blend modes of the renderer. Everything on the canvas and in the atlases is kept
/// with premultiplied alpha: transparent edges then filter and shrink (mipmaps) without dark
/// fringes, and one blend mode serves pictures, texts and plain fills alike.
/// </summary>
internal static class Blending
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Straight-alpha sources (shapes, font glyphs) painted into a premultiplied target.</summary>
    public static void BeginStraightIntoPremultiplied()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Premultiplied sources (atlas pages, premultiplied vertex colours) over a premultiplied target.</summary>
    public static void BeginPremultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static void End() => Raylib.EndBlendMode();
}
