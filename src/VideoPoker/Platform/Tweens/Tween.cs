namespace VideoPoker.Platform.Tweens;

/// <summary>
/// One value driven from its value at creation to an end value over a duration, with an ease.
/// Made by the extension methods of <see cref="TweenExtensions"/> (or <see cref="Engine.StartTween"/>);
/// the fluent setters return the tween itself.
/// </summary>
/// <remarks>
/// <para>A tween advances in the tween phase of each frame after the one that created it, by the
/// frame's scaled delta (<see cref="SetUnscaled"/> for host time). On its last step it sets the
/// end value exactly, then runs its completion callback.</para>
/// <para>A new tween of the same property of the same target aborts the running one (its abort
/// callback runs; the value stays where it was). Destroying the owner object aborts its tweens
/// without callbacks. A routine can yield a tween to wait for it.</para>
/// </remarks>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private Action? _onAbort;

    internal Tween(ScreenObject owner, object target, string property, float duration, Action<float> apply, long frame)
    {
        Owner = owner;
        Target = target;
        Property = property;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _apply = apply;
        CreatedFrame = frame;
    }

    /// <summary>The screen object the tween belongs to; it ends with it.</summary>
    public ScreenObject Owner { get; }

    public object Target { get; }

    /// <summary>The property key; one running tween per target and property.</summary>
    public string Property { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool Unscaled { get; private set; }

    public float Delay { get; private set; }

    public TweenState State { get; private set; } = TweenState.Running;

    public bool IsRunning => State == TweenState.Running;

    public bool IsDone => State != TweenState.Running;

    /// <summary>Seconds advanced so far (negative while a delay runs), summed in double so 60 frames of 1/60 make a second.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The ease; the default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on host time, unaffected by <see cref="Time.TimeScale"/> (paused menus).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Waits this many seconds before the value starts to move.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        Elapsed = -Delay;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    public Tween OnAbort(Action callback)
    {
        _onAbort += callback;
        return this;
    }

    /// <summary>Stops the tween where it is and runs its abort callback. Does nothing once it has ended.</summary>
    public void Cancel() => Owner.Engine.Tweens.Abort(this, runCallback: true);

    /// <summary>Jumps to the end value now and runs the completion callback.</summary>
    public void CompleteNow()
    {
        if (IsRunning)
        {
            Owner.Engine.Tweens.Finish(this, jumpToEnd: true);
        }
    }

    internal long CreatedFrame { get; }

    /// <summary>Advances by <paramref name="delta"/>; returns true when the end was reached.</summary>
    internal bool Advance(float delta)
    {
        Elapsed += delta;
        if (Elapsed < 0)
        {
            return false;
        }
        // The same small tolerance as the routines' waits: a sum of frame steps must not miss the end by a hair.
        var t = Duration <= 0f || Elapsed >= Duration - 1e-9 ? 1f : (float)(Elapsed / Duration);
        _apply(t >= 1f ? 1f : Easing.Apply(Ease, t));
        return t >= 1f;
    }

    internal void ApplyEnd() => _apply(1f);

    internal Action? TakeCompletion(TweenState state)
    {
        State = state;
        var callback = state == TweenState.Completed ? _onComplete : _onAbort;
        _onComplete = null;
        _onAbort = null;
        return callback;
    }
}
