using BenchmarkDotNet.Attributes;
using VideoPoker.Art;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Services;

namespace VideoPoker.Bench.Desktop;

/// <summary>
/// A warm start's work on the cache: the lobby's pages (the shared pictures' and the lobby's,
/// painted once in the set-up) read back whole, as a screen that draws them asks, and only
/// checked, as every page is at start. The memory column tells what a read holds besides the
/// page itself.
/// </summary>
[MemoryDiagnoser]
public class PageCacheBenchmark
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-bench-cache-").FullName;
    private (PagePlan Plan, byte[] Key)[] _pages = [];
    private PageCache? _cache;

    [GlobalSetup]
    public void Paint()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var codepoints = FontLibrary.Codepoints();
        var painter = new SoftwarePainter(
            GlyphSheet.FromFile(Path.Combine(fonts, "DejaVuSans.ttf"), FontLibrary.BaseSize, codepoints),
            GlyphSheet.FromFile(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), FontLibrary.BaseSize, codepoints));
        var resources = new GameResources();
        var plans = PictureSets.Of(resources.PicturePaths.ToArray(), resources.LoadPicture, fourColour: false, offerDays: [])
            .Where(s => s.Name is PictureSets.Shared or PictureSets.Lobby)
            .SelectMany(s => PageLayout.Of(s, pixelScale: 1f))
            .ToArray();
        var log = NullDiagnosticLog.Instance;
        _cache = new PageCache(_folder, log);
        using (var painting = new PagePainting(painter, _cache, log, PagePainting.DefaultWorkers))
        {
            painting.RequestAll(plans.Select(p => (p, false)));
            while (painting.Pending > 0)
            {
                Thread.Sleep(10);
            }
        }
        _pages = [.. plans.Select(p => (p, PageKey.Of(p, painter)))];
    }

    [GlobalCleanup]
    public void Delete() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public long ReadTheLobbysPages()
    {
        long bytes = 0;
        foreach (var (plan, key) in _pages)
        {
            using var pixels = _cache!.TryRead(plan, key, (long)plan.Width * plan.Height * 4) ?? throw new InvalidOperationException($"{plan.Name} was not kept");
            bytes += pixels.Length;
        }
        return bytes;
    }

    [Benchmark]
    public int CheckTheLobbysPages() => _pages.Count(p => _cache!.Verify(p.Plan, p.Key));
}
