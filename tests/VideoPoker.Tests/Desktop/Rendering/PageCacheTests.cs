using VideoPoker.Art;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>
/// Pages painted on workers and kept in the cache, without a window: a second start reads
/// every page and paints nothing; a damaged, cut-short or out-of-date page file, or a folder
/// that cannot be written, is painted again, to the same pixels as a fresh paint.
/// </summary>
public sealed class PageCacheTests : IDisposable
{
    private static readonly SoftwarePainter s_painter = new(TestFont.Sheet, TestFont.Sheet);
    private static readonly GameResources s_resources = new();

    // A few of the game's own pictures, on two sets: one plain, one mipmapped.
    private static readonly PictureSet[] s_sets =
    [
        new("buttons", [.. s_resources.PicturePaths.Where(p => p.StartsWith("Buttons/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Select(p => s_resources.LoadPicture(p)!)],
            Mipmapped: false, RasterScale: 1f, Shown: true),
        new("cards", [.. new[] { "Cards/AS", "Cards/KH", "Cards/Back" }.Select(p => s_resources.LoadPicture(p)!)],
            Mipmapped: true, RasterScale: 1.25f, Shown: true),
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-cache-").FullName;

    private string Cache => Path.Combine(_folder, "cache");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ASecondStartReadsEveryPageAndPaintsNothing()
    {
        var fresh = Start(Cache);
        var again = Start(Cache);

        Assert.Equal(s_sets.Sum(s => s.Pictures.Count), fresh.Painted);
        Assert.Equal(0, again.Painted);
        Assert.Equal(fresh.Pages.Count, again.Read);
        AssertSamePixels(fresh, again);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "a flipped byte in its pixels", "damaged (its checksum differs)" },
        { "its second half cut off", "cut short" },
        { "its header cut off", "cut short" },
        { "another key", "out of date (painted from other pictures)" },
        { "text instead of a page", "not a page file" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedPageIsPaintedAgainToTheSamePixelsAndKeptAgain(string damage, string said)
    {
        var fresh = Start(Cache);
        var file = Directory.GetFiles(Cache, "cards-0*.page").Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, damage switch
        {
            "a flipped byte in its pixels" => Flip(bytes, bytes.Length - 10),
            "its second half cut off" => bytes[..(bytes.Length / 2)],
            "its header cut off" => bytes[..20],
            "another key" => Flip(bytes, 12),
            _ => System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a page at all; ", 20))),
        });

        var again = Start(Cache);
        var third = Start(Cache);

        Assert.Contains(again.Log, l => l.Contains("Picture cache: cards-0@1x is " + said + "; painting it again", StringComparison.Ordinal));
        Assert.Equal(s_sets[1].Pictures.Count, again.Painted);
        AssertSamePixels(fresh, again);
        Assert.Equal(0, third.Painted);
        AssertSamePixels(fresh, third);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndEveryStartPaints()
    {
        var fresh = Start(Path.Combine(_folder, "fresh"));
        // A file where the cache's folder should be: no page can be written under it, root or not.
        File.WriteAllText(Cache, "in the way");

        var first = Start(Cache);
        var second = Start(Cache);

        Assert.Single(first.Log, l => l.Contains("cannot be written", StringComparison.Ordinal) && l.Contains("painted at every start", StringComparison.Ordinal));
        Assert.Equal(fresh.Painted, second.Painted);
        AssertSamePixels(fresh, first);
        AssertSamePixels(fresh, second);
    }

    [Fact]
    public void APictureChangedSinceItWasKeptIsPaintedAgain()
    {
        Start(Cache);
        var changed = s_sets[0] with { Pictures = [.. s_sets[0].Pictures.Take(1).Select(Redder), .. s_sets[0].Pictures.Skip(1)] };

        var again = Start(Cache, [changed, s_sets[1]]);

        Assert.Equal(changed.Pictures.Count, again.Painted);
        Assert.Contains(again.Log, l => l.Contains("out of date", StringComparison.Ordinal));
    }

    [Fact]
    public void APageAskedForFirstWhileTwoPagesAreOpenDoesNotStopTheirPictures()
    {
        // The window asks for a screen's page first whenever it draws a picture not yet up,
        // which puts that page's opening ahead of the pictures of the pages already open; with
        // as many pages open as may be, the workers must paint those pictures, not wait.
        var log = new LockedLog();
        var cards = s_resources.PicturePaths.Where(p => p.StartsWith("Cards/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(p => s_resources.LoadPicture(p)!).ToList();
        PagePlan Page(string name, IEnumerable<Picture> pictures) =>
            PageLayout.Of(new PictureSet(name, [.. pictures], Mipmapped: false, RasterScale: 1f, Shown: true), 1f)[0];
        var (first, second, third) = (Page("first", cards.Take(24)), Page("second", cards.Skip(24).Take(24)), PageLayout.Of(s_sets[0], 1f)[0]);
        // One worker: it opens the second page as soon as it is done with the picture it is on.
        using var painting = new PagePainting(s_painter, new PageCache(Cache, log), log, workers: 1);
        painting.Request(first, shown: true);
        WaitFor(() => painting.PicturesPainted > 0, "the first page was never opened");
        painting.Request(second, shown: true, first: true);
        var painted = painting.PicturesPainted;
        // One picture more ends the one it was on, the next is the second page's: both pages are open.
        WaitFor(() => painting.PicturesPainted > painted + 1, "nothing was painted after the second page was asked for");
        painting.Request(third, shown: true, first: true);

        var taken = new List<string>();
        WaitFor(() =>
        {
            while (painting.TryTakeFinished(out var page))
            {
                taken.Add(page.Plan.Name);
                page.Dispose();
            }
            return taken.Count == 3 && painting.Pending == 0;
        }, "the workers stopped with pages not made");
    }

    private static void WaitFor(Func<bool> done, string failure)
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, failure);
            Thread.Sleep(1);
        }
    }

    private static Picture Redder(Picture p) =>
        new(p.Name, p.Width, p.Height, [.. p.Commands, new FillRectCommand(new RectF(0, 0, 4, 4), new Color32(255, 0, 0))]);

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }

    private static void AssertSamePixels(Run expected, Run actual)
    {
        Assert.Equal(expected.Pages.Keys.Order(StringComparer.Ordinal), actual.Pages.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, pixels) in expected.Pages)
        {
            Assert.True(pixels.AsSpan().SequenceEqual(actual.Pages[name]), $"page {name} differs from a fresh paint");
        }
    }

    private sealed record Run(Dictionary<string, byte[]> Pages, int Painted, int Read, IReadOnlyList<string> Log);

    // One start: every page of the sets made (read or painted, and kept), as the window would take them.
    private static Run Start(string cache, IReadOnlyList<PictureSet>? sets = null)
    {
        var log = new LockedLog();
        var plans = (sets ?? s_sets).SelectMany(s => PageLayout.Of(s, pixelScale: 1f)).ToList();
        var pages = new Dictionary<string, byte[]>();
        using (var painting = new PagePainting(s_painter, new PageCache(cache, log), log, workers: 3))
        {
            painting.RequestAll(plans.Select(p => (p, true)));
            var deadline = DateTime.UtcNow.AddMinutes(2);
            while (pages.Count < plans.Count || painting.Pending > 0)
            {
                Assert.True(DateTime.UtcNow < deadline, "the pages were never made");
                if (painting.TryTakeFinished(out var page))
                {
                    using (page)
                    {
                        pages[page.Plan.Name] = page.Pixels.Span.ToArray();
                    }
                }
                else
                {
                    Thread.Sleep(5);
                }
            }
            return new Run(pages, painting.PicturesPainted, painting.PagesRead, log.Lines);
        }
    }

    // The painting threads log from wherever they are.
    private sealed class LockedLog : IDiagnosticLog
    {
        private readonly List<string> _lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines)
                {
                    return [.. _lines];
                }
            }
        }

        public LogLevel Level { get; set; } = LogLevel.Debug;

        public bool IsEnabled(LogLevel level) => true;

        public void Log(string message) => Add(message);

        public void LogError(string message) => Add(message);

        public void LogDebug(string message) => Add(message);

        private void Add(string message)
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        }
    }
}
