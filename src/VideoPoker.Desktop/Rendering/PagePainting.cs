using System.Diagnostics;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Rendering;

/// <summary>A page made whole in memory, for the window to upload (and then dispose): every level of its pixels.</summary>
internal sealed record PaintedPage(PagePlan Plan, PagePixels Pixels, int Levels, bool FromCache, byte[]? Key) : IDisposable
{
    public void Dispose() => Pixels.Dispose();
}

/// <summary>
/// Makes atlas pages on worker threads, one thread a core but one (the window's): each page
/// read from the cache when it holds it, else painted a picture at a time by whichever worker
/// is free (so one page spreads over every core), then written to the cache. Pages are made in
/// the order asked for; <see cref="Request"/> with <c>first</c> puts one ahead of the rest.
/// </summary>
/// <remarks>
/// A page that is shown goes to <see cref="TryTakeFinished"/> once whole; one painted only for
/// the cache is dropped once written. A picture whose painting fails leaves its place empty
/// (transparent) and is logged; the page is not kept in the cache then.
/// </remarks>
internal sealed class PagePainting : IDisposable
{
    private readonly SoftwarePainter _painter;
    private readonly PageCache? _cache;
    private readonly IDiagnosticLog _log;
    private readonly object _gate = new();
    private readonly LinkedList<WorkItem> _work = new();
    private readonly Dictionary<PagePlan, Job> _jobs = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<PaintedPage> _finished = new();
    private readonly Thread[] _workers;
    private bool _stopping;
    private bool _doneLogged;
    // Pages opened and not yet done (their pixels in the workers' hands).
    private int _open;
    private int _picturesPainted;
    private int _pagesRead;
    private long _paintingTicks;

    public PagePainting(SoftwarePainter painter, PageCache? cache, IDiagnosticLog log, int workers)
    {
        _painter = painter;
        _cache = cache;
        _log = log;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = $"Page painter {i + 1}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>The painting threads: every core but the one the window draws on.</summary>
    public static int DefaultWorkers => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Pictures painted so far (not read from the cache).</summary>
    public int PicturesPainted => Volatile.Read(ref _picturesPainted);

    /// <summary>Pages read from the cache so far (or read and checked there, for a screen to read when it draws them).</summary>
    public int PagesRead => Volatile.Read(ref _pagesRead);

    /// <summary>The workers' time spent painting pictures, summed.</summary>
    public TimeSpan PaintingTime => Stopwatch.GetElapsedTime(0, Volatile.Read(ref _paintingTicks));

    /// <summary>True when the cache can be written: pages no screen shows yet are worth painting for it.</summary>
    public bool Keeps => _cache is { Writable: true };

    /// <summary>
    /// True when the page can be had again from the cache without painting it (its file is there
    /// under <paramref name="key"/>): its texture may then be let go while no screen draws it.
    /// </summary>
    public bool CanReadAgain(PagePlan plan, byte[]? key) =>
        key is not null && plan.Set.Cached && _cache is { Writable: true } cache && cache.Holds(plan, key);

    /// <summary>Pages asked for and not yet whole (shown or not).</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _jobs.Count;
            }
        }
    }

    /// <summary>
    /// Asks for a page: read or painted after those asked for before (<paramref name="first"/>:
    /// before them). Asked again while it is being made, it only moves ahead and, when
    /// <paramref name="shown"/>, will be handed over once whole.
    /// </summary>
    public void Request(PagePlan plan, bool shown, bool first = false)
    {
        lock (_gate)
        {
            RequestLocked(plan, shown, first);
        }
    }

    /// <summary>Asks for pages in this order, all at once (see <see cref="Request"/>).</summary>
    public void RequestAll(IEnumerable<(PagePlan Plan, bool Shown)> pages)
    {
        lock (_gate)
        {
            foreach (var (plan, shown) in pages)
            {
                RequestLocked(plan, shown, first: false);
            }
        }
    }

    private void RequestLocked(PagePlan plan, bool shown, bool first)
    {
        if (_jobs.TryGetValue(plan, out var job))
        {
            job.Shown |= shown;
            if (first)
            {
                // Its waiting steps go ahead of everyone else's, in their own order.
                var mine = job.Waiting.ToList();
                foreach (var node in Enumerable.Reverse(mine))
                {
                    _work.Remove(node);
                    _work.AddFirst(node);
                }
            }
            return;
        }
        job = new Job(plan) { Shown = shown };
        _jobs[plan] = job;
        var open = new LinkedListNode<WorkItem>(new WorkItem((ref byte[]? _) => Open(job), Opens: true));
        job.Waiting.Add(open);
        if (first)
        {
            _work.AddFirst(open);
        }
        else
        {
            _work.AddLast(open);
        }
        Monitor.Pulse(_gate);
    }

    /// <summary>A shown page made whole since the last call (on the window's thread, to upload it).</summary>
    public bool TryTakeFinished(out PaintedPage page)
    {
        lock (_gate)
        {
            if (!_finished.TryDequeue(out page!))
            {
                return false;
            }
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>Pages made and waiting for the window before no more are opened.</summary>
    public const int MostWaiting = 1;

    /// <summary>
    /// Pages being read or painted at once: each holds its whole page in memory, and a page read
    /// from the cache is read by one worker alone, so without a limit every worker would hold one.
    /// </summary>
    public const int MostOpen = 2;

    /// <summary>
    /// Stops the painting: the workers end after the step each is on. A quit does not wait long
    /// for them (a large picture on a busy machine takes seconds); a page half written to the
    /// cache is under a temporary name, so the cache stays whole.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            _work.Clear();
            Monitor.PulseAll(_gate);
        }
        var deadline = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 4;
        foreach (var worker in _workers)
        {
            var left = (deadline - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency;
            worker.Join(TimeSpan.FromMilliseconds(Math.Max(0, left)));
        }
    }

    // One step of the work: opening a page or painting one picture, with the worker's scratch band.
    private delegate void Step(ref byte[]? scratch);

    private sealed record WorkItem(Step Run, bool Opens);

    private void Work()
    {
        byte[]? scratch = null;
        while (true)
        {
            Step step;
            lock (_gate)
            {
                LinkedListNode<WorkItem>? node;
                while ((node = NextStep()) is null && !_stopping)
                {
                    // Nothing left to paint (the scratch band goes back), or only pages to open
                    // while pages enough are open or wait for the window: more would only sit in
                    // memory beside the textures.
                    if (_work.Count == 0)
                    {
                        scratch = null;
                    }
                    Monitor.Wait(_gate);
                }
                if (_stopping || node is null)
                {
                    return;
                }
                _work.Remove(node);
                if (node.Value.Opens)
                {
                    _open++;
                }
                step = node.Value.Run;
                foreach (var job in _jobs.Values)
                {
                    if (job.Waiting.Remove(node))
                    {
                        break;
                    }
                }
            }
            step(ref scratch);
        }
    }

    // The first step that may be taken now (call holding the gate). A page to open waits while
    // pages enough are open or wait for the window, but the open pages' pictures behind it do
    // not: a page asked for first goes ahead of everything, and were the workers to wait for it
    // the pages open before it would never be finished and no page would ever open again.
    private LinkedListNode<WorkItem>? NextStep()
    {
        var mayOpen = _finished.Count < MostWaiting && _open < MostOpen;
        for (var node = _work.First; node is not null; node = node.Next)
        {
            if (mayOpen || !node.Value.Opens)
            {
                return node;
            }
        }
        return null;
    }

    // The page from the cache, else its pictures queued to paint, ahead of later pages.
    private void Open(Job job)
    {
        var plan = job.Plan;
        if (!job.Shown && !Keeps)
        {
            // Painted for the cache alone, and the cache cannot be written.
            lock (_gate)
            {
                if (!job.Shown)
                {
                    Done(plan);
                    return;
                }
            }
        }
        try
        {
            job.Key = PageKey.Of(plan, _painter);
            var checkedOnly = !job.Shown && plan.Set.Cached;
            if (checkedOnly && _cache!.Verify(plan, job.Key))
            {
                // Kept already, whole: read when a screen first draws from it.
                Interlocked.Increment(ref _pagesRead);
                bool done;
                lock (_gate)
                {
                    done = !job.Shown;
                    if (done)
                    {
                        Done(plan);
                    }
                }
                if (done)
                {
                    return;
                }
                checkedOnly = false;
            }
            // A page found wanting by the check is painted again, not read again.
            if (!checkedOnly && plan.Set.Cached && _cache?.TryRead(plan, job.Key, Capacity(plan)) is { } cached)
            {
                Interlocked.Increment(ref _pagesRead);
                Finish(job, cached, fromCache: true);
                return;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.LogError($"Picture page {plan.Name} could not be read from the cache ({e.GetType().Name}: {e.Message}); painting it");
        }
        var pixels = new PagePixels(Capacity(plan));
        var (wx, wy) = plan.White;
        for (var y = wy; y < wy + PageLayout.WhiteBlock; y++)
        {
            pixels.Span.Slice((y * plan.Width + wx) * 4, PageLayout.WhiteBlock * 4).Fill(255);
        }
        job.Pixels = pixels;
        if (job.StartPainting(plan.Placements.Count) == 0)
        {
            Finish(job, pixels, fromCache: false);
            return;
        }
        lock (_gate)
        {
            // The page's pictures go first, so the page is done by every worker together.
            LinkedListNode<WorkItem>? after = null;
            for (var i = 0; i < plan.Placements.Count; i++)
            {
                var index = i;
                var node = new LinkedListNode<WorkItem>(new WorkItem((ref byte[]? scratch) => Paint(job, index, scratch ??= new byte[SoftwarePainter.ScratchBytes]), Opens: false));
                if (after is null)
                {
                    _work.AddFirst(node);
                }
                else
                {
                    _work.AddAfter(after, node);
                }
                after = node;
                job.Waiting.Add(node);
            }
            Monitor.PulseAll(_gate);
        }
    }

    // The bytes of a page with room for its smaller levels.
    private static long Capacity(PagePlan plan) =>
        plan.Mipmapped ? MipChain.Length(plan.Width, plan.Height) : (long)plan.Width * plan.Height * 4;

    private void Paint(Job job, int index, byte[] scratch)
    {
        var p = job.Plan.Placements[index];
        var start = Stopwatch.GetTimestamp();
        try
        {
            _painter.PaintInto(p.Picture, p.Width, p.Height, job.Pixels!.Span, job.Plan.Width, p.X, p.Y, scratch);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            job.Failed = true;
            _log.LogError($"Picture {p.Picture.Name} could not be painted ({e.GetType().Name}: {e.Message}); its place stays empty");
        }
        Interlocked.Add(ref _paintingTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref _picturesPainted);
        if (job.PictureDone() == 0)
        {
            Finish(job, job.Pixels!, fromCache: false);
        }
    }

    // Hands a whole page over (when shown) and keeps it (when painted): a shown page is handed
    // over first, so the window need not wait for the cache.
    private void Finish(Job job, PagePixels pixels, bool fromCache)
    {
        var plan = job.Plan;
        var keep = !fromCache && !job.Failed && plan.Set.Cached && _cache is not null;
        bool shown;
        lock (_gate)
        {
            shown = job.Shown;
        }
        if (shown)
        {
            HandOver(job, pixels, fromCache);
        }
        if (keep)
        {
            _cache!.Write(plan, job.Key!, pixels.Span[..(plan.Width * plan.Height * 4)]);
        }
        bool late;
        lock (_gate)
        {
            // Asked to be shown while it was being written; asked again from here on, it is read anew.
            late = !shown && job.Shown;
            Done(plan);
        }
        if (late)
        {
            HandOver(job, pixels, fromCache);
        }
        pixels.Dispose();
        job.Pixels = null;
    }

    private void HandOver(Job job, PagePixels pixels, bool fromCache)
    {
        var plan = job.Plan;
        var levels = plan.Mipmapped ? MipChain.Levels(plan.Width, plan.Height) : 1;
        if (levels > 1)
        {
            MipChain.Build(pixels.Span, plan.Width, plan.Height);
        }
        lock (_gate)
        {
            _finished.Enqueue(new PaintedPage(plan, pixels.Share(), levels, fromCache, job.Key));
        }
    }

    // The page is dealt with (call holding the gate); the first time every page is, a log line says so.
    private void Done(PagePlan plan)
    {
        _jobs.Remove(plan);
        _open--;
        Monitor.PulseAll(_gate);
        if (_jobs.Count == 0 && !_doneLogged)
        {
            _doneLogged = true;
            _log.Log(FormattableString.Invariant(
                $"Picture pages: every page made ({PagesRead} read from the cache, {PicturesPainted} pictures painted in {PaintingTime.TotalSeconds:0.0} s of {_workers.Length} painting threads)"));
        }
    }

    private sealed class Job(PagePlan plan)
    {
        public PagePlan Plan { get; } = plan;

        public bool Shown { get; set; }

        public byte[]? Key { get; set; }

        public PagePixels? Pixels { get; set; }

        public bool Failed { get; set; }

        // Pictures left to paint, counted down by the painting threads.
        private int _left;

        /// <summary>Sets the pictures to paint; returns their number.</summary>
        public int StartPainting(int pictures) => _left = pictures;

        /// <summary>One picture is painted (on any thread); returns how many are left.</summary>
        public int PictureDone() => Interlocked.Decrement(ref _left);

        /// <summary>The page's steps not yet taken by a worker.</summary>
        public List<LinkedListNode<WorkItem>> Waiting { get; } = [];
    }
}
