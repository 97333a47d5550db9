namespace VideoPoker.Platform;

/// <summary>The phases of <see cref="Engine.Tick"/>, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Between frames.</summary>
    Idle,
    Start,
    Input,
    Update,
    Routines,
    DelayedCalls,
    Tweens,
    EndOfFrame,
    Destroy,
    SceneLoad,
}
