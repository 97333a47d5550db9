using BenchmarkDotNet.Attributes;
using VideoPoker.Art;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Bench.Desktop;

/// <summary>
/// The painter's throughput: every picture of the game (473, the four-colour twins and every
/// day's offer among them) painted at the canvas's pixel scale, on one core and on every core,
/// as the painting threads do at an empty cache's start. Pictures a second = 473 / the time.
/// </summary>
[MemoryDiagnoser]
public class PainterBenchmark
{
    private (Picture Picture, int Width, int Height)[] _pictures = [];
    private SoftwarePainter? _painter;

    /// <summary>1: one core; 0: every core.</summary>
    [Params(1, 0)]
    public int Threads { get; set; }

    /// <summary>The window's pixels per canvas unit.</summary>
    [Params(1f, 2f)]
    public float PixelScale { get; set; }

    [GlobalSetup]
    public void Load()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var codepoints = FontLibrary.Codepoints();
        var regular = GlyphSheet.FromFile(Path.Combine(fonts, "DejaVuSans.ttf"), FontLibrary.BaseSize, codepoints);
        var bold = GlyphSheet.FromFile(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), FontLibrary.BaseSize, codepoints);
        _painter = new SoftwarePainter(regular, bold);
        var resources = new GameResources();
        var paths = resources.PicturePaths.ToArray();
        _pictures = [.. PictureSets.Of(paths, resources.LoadPicture, fourColour: true, offerDays: [])
            .SelectMany(set => set.Pictures.Select(p => (p, PageLayout.PixelSize(p, set.RasterScale * PixelScale, PageLayout.SideFor(PixelScale)))))
            .Select(t => (t.p, t.Item2.Width, t.Item2.Height))];
    }

    [Benchmark]
    public int PaintEveryPicture()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Threads == 1 ? 1 : Environment.ProcessorCount };
        Parallel.ForEach(_pictures, options,
            () => (Scratch: new byte[SoftwarePainter.ScratchBytes], Pixels: Array.Empty<byte>()),
            (p, _, mine) =>
            {
                var length = p.Width * p.Height * 4;
                var pixels = mine.Pixels.Length >= length ? mine.Pixels : new byte[length];
                _painter!.PaintInto(p.Picture, p.Width, p.Height, pixels, p.Width, 0, 0, mine.Scratch);
                return (mine.Scratch, pixels);
            },
            _ => { });
        return _pictures.Length;
    }
}
