namespace VideoPoker.Platform.Tweens;

/// <summary>The running tweens of one engine, at most one per target and property.</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = [];
    private readonly Dictionary<(object Target, string Property), Tween> _byProperty = new(new KeyComparer());
    private readonly List<Tween> _snapshot = [];

    internal TweenRunner(Engine engine) => _engine = engine;

    public int RunningCount => _byProperty.Count;

    /// <summary>The running tween of a target's property, or null.</summary>
    public Tween? Find(object target, string property) =>
        _byProperty.TryGetValue((target, property), out var t) ? t : null;

    internal Tween Add(Tween tween)
    {
        if (!tween.Owner.IsAlive)
        {
            tween.TakeCompletion(TweenState.Aborted);
            return tween;
        }
        if (_byProperty.TryGetValue((tween.Target, tween.Property), out var old))
        {
            Abort(old, runCallback: true);
        }
        _byProperty[(tween.Target, tween.Property)] = tween;
        _tweens.Add(tween);
        return tween;
    }

    internal void Abort(Tween tween, bool runCallback)
    {
        if (!tween.IsRunning)
        {
            return;
        }
        Remove(tween);
        var callback = tween.TakeCompletion(TweenState.Aborted);
        if (runCallback)
        {
            Run(callback, tween, "tween abort callback");
        }
    }

    internal void Finish(Tween tween, bool jumpToEnd)
    {
        Remove(tween);
        if (jumpToEnd)
        {
            tween.ApplyEnd();
        }
        Run(tween.TakeCompletion(TweenState.Completed), tween, "tween completion callback");
    }

    /// <summary>Aborts, without callbacks, every tween owned by <paramref name="owner"/>.</summary>
    internal void AbortOwnedBy(ScreenObject owner)
    {
        if (_tweens.Count == 0)
        {
            return;
        }
        foreach (var t in _tweens)
        {
            if (ReferenceEquals(t.Owner, owner) && t.IsRunning)
            {
                _byProperty.Remove((t.Target, t.Property));
                t.TakeCompletion(TweenState.Aborted);
            }
        }
    }

    /// <summary>
    /// Host seconds until a running tween next moves its value: 0 for one that moves (or starts)
    /// next frame, the time left of a delay, infinity with none.
    /// </summary>
    internal double SecondsUntilNeeded()
    {
        var soonest = double.PositiveInfinity;
        var time = _engine.Time;
        foreach (var t in _tweens)
        {
            if (!t.IsRunning)
            {
                continue;
            }
            // A delay ends when the elapsed time, negative until then, reaches 0.
            var due = t.Elapsed < 0 && t.CreatedFrame < time.FrameCount
                ? time.HostSecondsUntil(time.Now(t.Unscaled) - t.Elapsed, t.Unscaled)
                : 0;
            soonest = Math.Min(soonest, due);
        }
        return soonest;
    }

    /// <summary>Advances every tween made before this frame (the tween phase); true when one moved its value.</summary>
    internal bool RunPhase()
    {
        var frame = _engine.Time.FrameCount;
        var ran = false;
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var t in _snapshot)
        {
            if (!t.IsRunning || t.CreatedFrame >= frame)
            {
                continue;
            }
            bool ended;
            try
            {
                ended = t.Advance(_engine.Time.Delta(t.Unscaled));
                // A tween still in its delay moved nothing.
                ran |= t.Elapsed >= 0;
            }
            catch (Exception e)
            {
                _engine.ReportException(e, null, $"tween of {t.Property} on '{t.Owner.Name}'");
                Abort(t, runCallback: false);
                continue;
            }
            if (ended && t.IsRunning)
            {
                Finish(t, jumpToEnd: false);
            }
        }
        _snapshot.Clear();
        _tweens.RemoveAll(t => !t.IsRunning);
        return ran;
    }

    private void Remove(Tween tween)
    {
        if (_byProperty.TryGetValue((tween.Target, tween.Property), out var current) && ReferenceEquals(current, tween))
        {
            _byProperty.Remove((tween.Target, tween.Property));
        }
    }

    private void Run(Action? callback, Tween tween, string what)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _engine.ReportException(e, null, $"{what} of {tween.Property} on '{tween.Owner.Name}'");
        }
    }

    // Targets are compared by identity: two different images never share a tween slot.
    private sealed class KeyComparer : IEqualityComparer<(object Target, string Property)>
    {
        public bool Equals((object Target, string Property) x, (object Target, string Property) y) =>
            ReferenceEquals(x.Target, y.Target) && x.Property == y.Property;

        public int GetHashCode((object Target, string Property) obj) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj.Target), obj.Property);
    }
}
