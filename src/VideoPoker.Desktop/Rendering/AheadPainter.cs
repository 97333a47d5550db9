using System.Buffers;
using System.Diagnostics;
using Raylib_cs;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Paints pictures ahead of their first showing on worker threads (<see cref="SoftwarePainter"/>),
/// each for its place on an atlas page; the window's thread then only copies the painted pixels
/// into the page, a band of rows at a time, in whatever time its frames have spare.
/// </summary>
/// <remarks>
/// Pictures are painted in the order given, except that one a screen asks for goes first
/// (<see cref="Hurry"/>). The workers are a quarter of the cores: the frames, and on a software
/// renderer the threads that draw them, keep the rest. A picture whose painting fails is logged
/// and dropped from here, so the window paints it itself when it is first shown.
/// </remarks>
internal sealed class AheadPainter : IDisposable
{
    /// <summary>Rows of a painted picture copied into its page at a time.</summary>
    public const int BandRows = 96;

    private readonly SoftwarePainter _painter;
    private readonly IDiagnosticLog _log;
    private readonly object _gate = new();
    private readonly LinkedList<Job> _waiting = new();
    private readonly Dictionary<Picture, Job> _jobs = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Job> _painted = new();
    private readonly Thread[] _workers;
    private bool _stopping;
    // What copying a pixel into a page costs, learnt from the copies made (milliseconds).
    private double _copyPerPixel = 0.000_002;

    public AheadPainter(SoftwarePainter painter, int workers, IDiagnosticLog log)
    {
        _painter = painter;
        _log = log;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = $"Picture painter {i + 1}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>Pictures queued, being painted, or painted and not yet all copied into their pages.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _jobs.Count;
            }
        }
    }

    /// <summary>True when a painted picture waits to be copied into its page.</summary>
    public bool AnyPainted
    {
        get
        {
            lock (_gate)
            {
                return _painted.Any(j => j.Pixels is not null);
            }
        }
    }

    /// <summary>True when the picture is queued here and not yet all in its page.</summary>
    public bool Has(Picture picture)
    {
        lock (_gate)
        {
            return _jobs.ContainsKey(picture);
        }
    }

    /// <summary>Queues a picture to paint for its place on an atlas page.</summary>
    public void Queue(Picture picture, AtlasPlace place)
    {
        lock (_gate)
        {
            if (_jobs.ContainsKey(picture))
            {
                return;
            }
            var job = new Job(picture, place);
            _jobs.Add(picture, job);
            job.Node = _waiting.AddLast(job);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Moves a queued picture to the front: a screen waits for it.</summary>
    public void Hurry(Picture picture)
    {
        lock (_gate)
        {
            if (_jobs.TryGetValue(picture, out var job) && job.Node is { } node && node.List is not null && node != _waiting.First)
            {
                _waiting.Remove(node);
                _waiting.AddFirst(node);
            }
        }
    }

    /// <summary>
    /// Copies <paramref name="picture"/> into its page whole, now, if it is painted (a screen
    /// needs it), calling <paramref name="done"/>; false while it is still being painted.
    /// </summary>
    public bool CopyNow(Picture picture, Action<Picture, AtlasRegion> done)
    {
        if (TakePainted(picture) is not { } job)
        {
            return false;
        }
        while (!CopyBand(job, done))
        {
        }
        return true;
    }

    /// <summary>
    /// Copies painted pictures into their pages, a band of rows at a time, while
    /// <paramref name="millisecondsLeft"/> says the next band fits; with <paramref name="mustProgress"/>
    /// the first band is copied whatever the time. Calls <paramref name="done"/> with each
    /// picture now whole in its page.
    /// </summary>
    /// <returns>True when anything was copied.</returns>
    public bool CopyPainted(Func<double> millisecondsLeft, bool mustProgress, Action<Picture, AtlasRegion> done)
    {
        var copied = false;
        while (true)
        {
            Job? job;
            lock (_gate)
            {
                // A picture a screen had copied in at once (CopyNow) is done with here.
                while (_painted.TryPeek(out job) && job.Pixels is null)
                {
                    _painted.Dequeue();
                }
                if (job is null)
                {
                    return copied;
                }
            }
            var band = (double)job.Width * Math.Min(BandRows, job.Height - job.RowsCopied);
            if (!(mustProgress && !copied) && band * _copyPerPixel > millisecondsLeft())
            {
                return copied;
            }
            copied = true;
            if (CopyBand(job, done))
            {
                lock (_gate)
                {
                    _painted.Dequeue();
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        foreach (var worker in _workers)
        {
            worker.Join();
        }
    }

    // The painted job of this picture (it stays in the copying order until copied whole); null
    // if not painted yet.
    private Job? TakePainted(Picture picture)
    {
        lock (_gate)
        {
            return _jobs.TryGetValue(picture, out var job) && job.Pixels is not null ? job : null;
        }
    }

    // Copies the job's next band into its page; true once the picture is whole there.
    private unsafe bool CopyBand(Job job, Action<Picture, AtlasRegion> done)
    {
        var rows = Math.Min(BandRows, job.Height - job.RowsCopied);
        var start = Stopwatch.GetTimestamp();
        // The pixels are kept bottom row first, as the page stores them: the band of drawing rows
        // [RowsCopied, RowsCopied + rows) is the last part of what is left.
        var offset = (job.Height - job.RowsCopied - rows) * job.Width * 4;
        fixed (byte* pixels = &job.Pixels![offset])
        {
            var page = job.Place.Page;
            Rlgl.UpdateTexture(page.TextureId, job.Place.X, page.Size - job.Place.Y - job.RowsCopied - rows, job.Width, rows, PixelFormat.UncompressedR8G8B8A8, pixels);
            page.Touched();
        }
        GpuWait.Finish();
        var perPixel = Stopwatch.GetElapsedTime(start).TotalMilliseconds / ((double)job.Width * rows);
        _copyPerPixel = Math.Max(perPixel, _copyPerPixel * 0.9 + perPixel * 0.1);
        job.RowsCopied += rows;
        if (job.RowsCopied < job.Height)
        {
            return false;
        }
        lock (_gate)
        {
            _jobs.Remove(job.Picture);
        }
        ArrayPool<byte>.Shared.Return(job.Pixels!);
        job.Pixels = null;
        done(job.Picture, job.Place.Region);
        return true;
    }

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (_waiting.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }
                if (_stopping)
                {
                    return;
                }
                job = _waiting.First!.Value;
                _waiting.RemoveFirst();
            }
            byte[] pixels;
            try
            {
                pixels = BottomUp(_painter.Paint(job.Picture, job.Width, job.Height), job.Width, job.Height);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.LogError($"Picture {job.Picture.Name} could not be painted ahead ({e.GetType().Name}: {e.Message}); the window paints it when shown");
                lock (_gate)
                {
                    _jobs.Remove(job.Picture);
                }
                continue;
            }
            lock (_gate)
            {
                job.Pixels = pixels;
                _painted.Enqueue(job);
            }
        }
    }

    // The rows in the order the page keeps them (its last row first), in a pooled array that
    // goes back to the pool once copied; the painting's own goes back now.
    private static byte[] BottomUp(byte[] topDown, int width, int height)
    {
        var stride = width * 4;
        var result = ArrayPool<byte>.Shared.Rent(stride * height);
        for (var y = 0; y < height; y++)
        {
            Buffer.BlockCopy(topDown, y * stride, result, (height - 1 - y) * stride, stride);
        }
        ArrayPool<byte>.Shared.Return(topDown);
        return result;
    }

    private sealed class Job(Picture picture, AtlasPlace place)
    {
        public Picture Picture { get; } = picture;

        public AtlasPlace Place { get; } = place;

        public int Width => Place.Width;

        public int Height => Place.Height;

        public LinkedListNode<Job>? Node { get; set; }

        /// <summary>Set once painted (bottom row first).</summary>
        public byte[]? Pixels { get; set; }

        public int RowsCopied { get; set; }
    }
}
