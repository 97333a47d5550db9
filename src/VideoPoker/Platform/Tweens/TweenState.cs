namespace VideoPoker.Platform.Tweens;

public enum TweenState
{
    Running,

    /// <summary>Reached its end value; the completion callback has run.</summary>
    Completed,

    /// <summary>Cancelled, replaced by a newer tween of the same property, or its object was destroyed.</summary>
    Aborted,
}
