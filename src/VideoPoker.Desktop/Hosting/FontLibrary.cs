using Raylib_cs;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The bundled DejaVu Sans faces (regular and bold), loaded once after the window opens, with
/// every glyph the game writes: ASCII, Latin-1 and the card and decoration symbols.
/// </summary>
/// <remarks>
/// The glyphs are rasterised at <see cref="BaseSize"/> pixels and scaled when drawn, so large
/// titles stay sharp; mipmaps keep small texts smooth. A missing or broken font file falls back
/// to raylib's built-in font (ASCII only) with one log line, never a crash.
/// </remarks>
internal sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>Symbols beyond Latin-1 that the game's texts use.</summary>
    public const string Symbols = "♠♥♦♣♤♡♢♧★☆•▶◀▲▼✓✔✕✖×…–—‘’“”€™←→↑↓●○";

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    private FontLibrary(Font regular, bool ownsRegular, Font bold, bool ownsBold)
    {
        Regular = regular;
        Bold = bold;
        _ownsRegular = ownsRegular;
        _ownsBold = ownsBold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The folder the fonts ship in, next to the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public static int[] Codepoints()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            points.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            points.Add(c);
        }
        foreach (var rune in Symbols.EnumerateRunes())
        {
            points.Add(rune.Value);
        }
        return points.Distinct().ToArray();
    }

    public static FontLibrary Load(string folder, IDiagnosticLog log)
    {
        var codepoints = Codepoints();
        var (regular, ownsRegular) = LoadFace(Path.Combine(folder, "DejaVuSans.ttf"), codepoints, log);
        var (bold, ownsBold) = LoadFace(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints, log);
        if (!ownsBold && ownsRegular)
        {
            // Bold text in the regular face reads better than in the tiny built-in font.
            bold = regular;
        }
        return new FontLibrary(regular, ownsRegular, bold, ownsBold);
    }

    public Font Face(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        if (_ownsRegular)
        {
            Raylib.UnloadFont(Regular);
        }
        if (_ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }
    }

    private static (Font Font, bool Owned) LoadFace(string path, int[] codepoints, IDiagnosticLog log)
    {
        if (!File.Exists(path))
        {
            log.LogError($"Font not found: {path}; using the built-in font");
            return (Raylib.GetFontDefault(), false);
        }
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            log.LogError($"Font could not be loaded: {path}; using the built-in font");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }
}
