using System.Text.RegularExpressions;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The real window's pictures kept between starts (the data folder's "cache" folder): a
/// second start paints nothing, and a damaged or cut-short page, or a cache that cannot be
/// written, starts cleanly and draws the same pixels as a fresh paint.
/// </summary>
public sealed class PictureCacheWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-cache-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void ASecondStartPaintsNothingAndADamagedOrUnwritableCacheDrawsTheSamePixels()
    {
        var cache = Path.Combine(_folder, "cache");
        var fresh = Shoot("fresh");
        Assert.Matches(@"every page made \(0 read from the cache, [1-9]\d* pictures painted", fresh.Log);

        var warm = Shoot("warm");
        Assert.Matches(@"every page made \([1-9]\d* read from the cache, 0 pictures painted", warm.Log);
        AssertSame(fresh, warm);

        // A page cut short and another with a flipped byte: each painted again, the rest read.
        var pages = Directory.GetFiles(cache, "*.page").Order(StringComparer.Ordinal).ToArray();
        File.WriteAllBytes(pages[0], File.ReadAllBytes(pages[0])[..100]);
        var flipped = File.ReadAllBytes(pages[1]);
        flipped[^20] ^= 0x40;
        File.WriteAllBytes(pages[1], flipped);
        var damaged = Shoot("damaged");
        Assert.Contains("cut short; painting it again", damaged.Log);
        Assert.Contains("damaged (its checksum differs); painting it again", damaged.Log);
        Assert.Matches(@"every page made \([1-9]\d* read from the cache, [1-9]\d* pictures painted", damaged.Log);
        AssertSame(fresh, damaged);

        // A file where the folder should be: nothing can be written, every start paints.
        Directory.Delete(cache, recursive: true);
        File.WriteAllText(cache, "in the way");
        var unwritable = Shoot("unwritable");
        Assert.Contains("cannot be written", unwritable.Log);
        AssertSame(fresh, unwritable);
    }

    private static void AssertSame(Shot expected, Shot actual)
    {
        var (a, b) = (PngReader.Read(expected.File), PngReader.Read(actual.File));
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                differing += a[x, y] == b[x, y] ? 0 : 1;
            }
        }
        Assert.True(differing == 0, $"{Path.GetFileName(actual.File)}: {differing} pixels differ from a fresh paint");
    }

    private sealed record Shot(string File, string Log);

    private Shot Shoot(string name)
    {
        var shot = Path.Combine(_folder, name + ".png");
        var logFile = Path.Combine(_folder, "videopoker.log");
        var before = File.Exists(logFile) ? new FileInfo(logFile).Length : 0;
        var result = DesktopProcess.RunProgram(
            DesktopProcess.CheckExecutable(),
            ["--screenshot", shot, "--home", _folder, "--scene", "Demo", "--seed", "5", "--script", "wait 0"],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSA_CONFIG_PATH"] = DesktopProcess.NullAlsa(_folder),
            });
        Assert.True(result.ExitCode == 0, $"{name}: {result.Ending}");
        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        reader.BaseStream.Seek(before, SeekOrigin.Begin);
        var log = reader.ReadToEnd();
        Assert.DoesNotMatch(new Regex("ERROR"), log);
        return new Shot(shot, log);
    }
}
