/*
 * Runs the game once on its painting-pairs scene, saves a screenshot and compares the two halves
 * of that one picture. PaintingPairsScene.Pairs gives the rectangle of each picture in the left
 * half, and its twin lies Half pixels to the right. Every pair is measured before the assertion,
 * so one failure lists all the pictures that differ.
 */
using VideoPoker.Desktop.Checks;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// Pictures painted ahead on the worker threads against the same pictures painted by the
/// window's own renderer (software OpenGL under a virtual display), side by side on one screen.
/// </summary>
public sealed class PaintingPairsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-pairs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void APicturePaintedAheadLooksAsTheWindowPaintsIt()
    {
        var shot = Path.Combine(_folder, "pairs.png");
        var result = DesktopProcess.Run(
            ["--screenshot", shot, "--home", _folder, "--scene", CheckScenes.PaintingPairs, "--script", "wait 1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["VIDEOPOKER_HOME"] = _folder });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");

        var image = PngReader.Read(shot);
        var faults = new List<string>();
        foreach (var (path, x, y, w, h) in PaintingPairsScene.Pairs)
        {
            // The pixels well inside the picture's rectangle, where no neighbour reaches.
            var (x0, y0, x1, y1) = ((int)x + 1, (int)y + 1, (int)(x + w) - 1, (int)(y + h) - 1);
            long difference = 0;
            var far = 0;
            // Counts colours on the left side only. Two blank rectangles would match perfectly, so
            // a picture with fewer than 20 colours is a fault too.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var py = y0; py < y1; py++)
            {
                for (var px = x0; px < x1; px++)
                {
                    var a = image[px, py];
                    var b = image[px + (int)PaintingPairsScene.Half, py];
                    colours.Add((a.R, a.G, a.B));
                    // The largest gap of the three channels, so a shift in one channel is not
                    // averaged away by the other two.
                    var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                    difference += d;
                    far += d > 24 ? 1 : 0;
                }
            }
            var pixels = (double)(x1 - x0) * (y1 - y0);
            var mean = difference / pixels;
            // The mean catches a slight shift over the whole picture, the share of far pixels a
            // small spot that the mean would hide: of 15000 pixels, 30 may differ by more than 24,
            // and 31 are a fault.
            if (colours.Count < 20 || mean > 1.0 || far / pixels > 0.002)
            {
                faults.Add($"{path}: {colours.Count} colours, mean difference {mean:0.00}, {far} of {pixels} pixels far apart");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
