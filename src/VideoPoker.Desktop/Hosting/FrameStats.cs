using System.Diagnostics;
using System.Runtime;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Wall time of each frame (update, draw and present) of a run, for the median and the worst,
/// and for each frame where its time went: the three steps, the methods compiled on the frame's
/// thread and the garbage collections that ran during it.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<Sample> _frames = [];
    private long _start;
    private long _updated;
    private long _drawn;
    private long _compiled;
    private int _gen0;
    private int _gen1;
    private int _gen2;

    private readonly record struct Sample(double Total, double Update, double Draw, double Present, long Compiled, string Collections);

    public int Count => _frames.Count;

    public void BeginFrame()
    {
        _compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        (_gen0, _gen1, _gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        _start = Stopwatch.GetTimestamp();
        _updated = _drawn = 0;
    }

    /// <summary>The game's update (input, game logic, painting) is done.</summary>
    public void Updated() => _updated = Stopwatch.GetTimestamp();

    /// <summary>The canvas is drawn (or kept); what is left is the present.</summary>
    public void Drawn() => _drawn = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        var end = Stopwatch.GetTimestamp();
        var updated = _updated == 0 ? end : _updated;
        var drawn = _drawn == 0 ? updated : _drawn;
        var collections = GC.CollectionCount(2) > _gen2 ? "gen2"
            : GC.CollectionCount(1) > _gen1 ? "gen1"
            : GC.CollectionCount(0) > _gen0 ? "gen0" : "";
        if (collections.Length > 0)
        {
            var last = GC.GetGCMemoryInfo(GCKind.Any);
            var paused = last.PauseDurations.ToArray().Sum(p => p.TotalMilliseconds);
            collections += FormattableString.Invariant($" collection ({(last.Concurrent ? "background" : "blocking")} gen{last.Generation}, paused {paused:0.0} ms, heap {last.HeapSizeBytes / 1048576.0:0} MB)");
        }
        _frames.Add(new Sample(
            Stopwatch.GetElapsedTime(_start, end).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_start, updated).TotalMilliseconds,
            Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
            Stopwatch.GetElapsedTime(drawn, end).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true) - _compiled,
            collections));
    }

    /// <summary>Median and worst of the frames after the first <paramref name="warmUp"/> (start-up work such as atlas packing).</summary>
    public (double Median, double Worst, int Frames) Summary(int warmUp = 0)
    {
        var frames = _frames.Skip(Math.Min(warmUp, Math.Max(0, _frames.Count - 1))).Select(f => f.Total).ToArray();
        if (frames.Length == 0)
        {
            return (0, 0, 0);
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[^1], frames.Length);
    }

    /// <summary>Every frame's time and where it went, one line each, numbered from 0.</summary>
    public IEnumerable<string> EachFrame() =>
        _frames.Select((f, i) => FormattableString.Invariant(
            $"frame {i}: {f.Total:0.00} ms (update {f.Update:0.0}, draw {f.Draw:0.0}, present {f.Present:0.0}; {f.Compiled} compiled{(f.Collections.Length > 0 ? "; " + f.Collections : "")})"));

    public string Describe(int warmUp)
    {
        var (median, worst, frames) = Summary(warmUp);
        var first = _frames.Count > 0 ? _frames[0].Total : 0;
        return FormattableString.Invariant(
            $"frame time: median {median:0.00} ms, worst {worst:0.00} ms over {frames} frames (first frame {first:0.0} ms)");
    }
}
