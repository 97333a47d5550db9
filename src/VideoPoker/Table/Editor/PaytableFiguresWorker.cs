using VideoPoker.Analysis;
using VideoPoker.Pay;

namespace VideoPoker.Table.Editor;

/// <summary>
/// Works out the figures of perfect play of paytables of one variant on a worker thread, the
/// latest asked for first: while one is being worked out, newer requests replace each other and
/// only the newest is done next. Figures already known are kept and answered at once.
/// </summary>
/// <remarks>
/// Asked and read from the main thread, never blocking it; the work runs on the thread pool and
/// uses every core. The variant's classification is built on first use and shared with the
/// table's advisor (<see cref="VariantAnalysis.Get(Paytable)"/>).
/// </remarks>
internal sealed class PaytableFiguresWorker
{
    // Figures worth keeping while the player types back and forth; beyond this the oldest go.
    private const int KeptFigures = 64;

    private readonly object _gate = new();
    private readonly Paytable _original;
    private readonly Dictionary<Paytable, PaytableFigures> _known = [];
    private readonly Queue<Paytable> _knownOrder = new();
    private Paytable? _wanted;
    private Task? _running;

    public PaytableFiguresWorker(Paytable original, PaytableFigures originalFigures)
    {
        _original = original;
        Remember(original, originalFigures);
    }

    /// <summary>Why the last piece of work failed, or null (read on the main thread to log it).</summary>
    public string? Failure { get; private set; }

    /// <summary>Figures known without any work, such as those stored with a seated paytable.</summary>
    public void Remember(Paytable paytable, PaytableFigures figures)
    {
        lock (_gate)
        {
            if (_known.TryAdd(paytable, figures))
            {
                _knownOrder.Enqueue(paytable);
                while (_knownOrder.Count > KeptFigures && _knownOrder.TryDequeue(out var oldest))
                {
                    _known.Remove(oldest);
                }
            }
        }
    }

    /// <summary>The figures of <paramref name="paytable"/> when known; otherwise false, and the work is asked for.</summary>
    public bool TryGet(Paytable paytable, out PaytableFigures figures)
    {
        lock (_gate)
        {
            if (_known.TryGetValue(paytable, out figures!))
            {
                return true;
            }
            _wanted = paytable;
            if (_running is null)
            {
                Failure = null;
                _running = Task.Run(Work);
            }
            return false;
        }
    }

    /// <summary>Blocks until the work asked for so far is done (tests).</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            Task? running;
            lock (_gate)
            {
                running = _running;
            }
            if (running is null)
            {
                return;
            }
            running.Wait();
        }
    }

    private void Work()
    {
        try
        {
            var analysis = VariantAnalysis.Get(_original);
            while (true)
            {
                Paytable next;
                lock (_gate)
                {
                    if (_wanted is null || _known.ContainsKey(_wanted))
                    {
                        _running = null;
                        return;
                    }
                    next = _wanted;
                }
                Remember(next, analysis.WithPaytable(next).Figures());
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            lock (_gate)
            {
                Failure = e.Message;
                _wanted = null;
                _running = null;
            }
        }
    }
}
