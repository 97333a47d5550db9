using System.Diagnostics;

namespace VideoPoker.Desktop.Hosting;

/// <summary>Wall time of each frame (update, draw and present) of a run, for the median and the worst.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _milliseconds = [];
    private long _start;

    public int Count => _milliseconds.Count;

    public void BeginFrame() => _start = Stopwatch.GetTimestamp();

    public void EndFrame() => _milliseconds.Add(Stopwatch.GetElapsedTime(_start).TotalMilliseconds);

    /// <summary>Median and worst of the frames after the first <paramref name="warmUp"/> (start-up work such as atlas packing).</summary>
    public (double Median, double Worst, int Frames) Summary(int warmUp = 0)
    {
        var frames = _milliseconds.Skip(Math.Min(warmUp, Math.Max(0, _milliseconds.Count - 1))).ToArray();
        if (frames.Length == 0)
        {
            return (0, 0, 0);
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[^1], frames.Length);
    }

    /// <summary>Every frame's time, one line each, numbered from 0.</summary>
    public IEnumerable<string> EachFrame() =>
        _milliseconds.Select((ms, i) => FormattableString.Invariant($"frame {i}: {ms:0.00} ms"));

    public string Describe(int warmUp)
    {
        var (median, worst, frames) = Summary(warmUp);
        var first = _milliseconds.Count > 0 ? _milliseconds[0] : 0;
        return FormattableString.Invariant(
            $"frame time: median {median:0.00} ms, worst {worst:0.00} ms over {frames} frames (first frame {first:0.0} ms)");
    }
}
