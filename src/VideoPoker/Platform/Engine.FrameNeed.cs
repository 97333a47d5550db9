using VideoPoker.Platform.Services;

namespace VideoPoker.Platform;

// When the engine next needs a frame: what lets the window wait for input on a still screen.
public sealed partial class Engine
{
    /// <summary>What <see cref="SecondsUntilFrameNeeded"/> answers when only input (or a <see cref="Wake"/>) can change anything.</summary>
    public const double NotUntilWoken = double.PositiveInfinity;

    // Components whose answer threw once: logged once, then taken as every frame without a line each time.
    private readonly HashSet<Component> _brokenDueIn = [];
    private bool _busyFrame;
    private double _framesWantedUntil = double.NegativeInfinity;
    private volatile bool _wakeRequested;

    /// <summary>
    /// Set by the host to interrupt its wait for input from any thread (a signal, a worker that
    /// finished); called by <see cref="Wake"/>.
    /// </summary>
    public Action? WakeHost { get; set; }

    /// <summary>
    /// Host seconds from the end of the last frame until the engine next needs a frame when no
    /// input comes: 0 for the next frame, a time for the soonest due wait, or
    /// <see cref="NotUntilWoken"/> when nothing is moving or waiting (the host may then wait for
    /// input for as long as it likes).
    /// </summary>
    /// <remarks>
    /// 0 when: the last frame did anything (took input, started a component, resumed a routine,
    /// ran a delayed call, moved a tween, destroyed something or loaded a scene: its effects may
    /// show one frame later), input is queued for later frames, a scene load is pending, a
    /// component waits for its first frame, frames were asked for with
    /// <see cref="RequestFrames"/> or a quit or <see cref="Wake"/> was asked; while an active
    /// component's <see cref="Component.UpdateDueIn"/> is 0 (every class that overrides
    /// <c>Update</c> without saying otherwise). Otherwise the soonest of: a routine's
    /// <see cref="Routines.WaitForSeconds"/>, a delayed call, the end of a tween's delay, a
    /// component's <see cref="Component.UpdateDueIn"/> and the sound system's
    /// <see cref="Audio.ISoundSystem.UpdateDueIn"/>. Waits on the scaled time line count in host
    /// seconds at the current <see cref="Time.TimeScale"/>.
    /// </remarks>
    public double SecondsUntilFrameNeeded
    {
        get
        {
            if (_busyFrame || _wakeRequested || _quitRequested || Input.PendingEventCount > 0
                || Scenes.PendingScene is not null || _startQueue.Count > 0
                || Time.UnscaledTimeSinceStart < _framesWantedUntil)
            {
                return 0;
            }
            var soonest = Math.Min(_routines.SecondsUntilNeeded(), _delayed.SecondsUntilNeeded());
            soonest = Math.Min(soonest, Tweens.SecondsUntilNeeded());
            for (var i = 0; i < _updatables.Count && soonest > 0; i++)
            {
                var c = _updatables[i];
                if (c.Started && c.EnabledLive && c.IsAlive)
                {
                    soonest = Math.Min(soonest, UpdateDueIn(c));
                }
            }
            return Math.Min(soonest, SoundDueIn());
        }
    }

    /// <summary>True when the engine can wait: nothing is due before some input or a <see cref="Wake"/>.</summary>
    public bool IsIdle => SecondsUntilFrameNeeded == NotUntilWoken;

    /// <summary>
    /// Keeps frames coming for <paramref name="seconds"/> of host time from now, for a change the
    /// engine cannot see (a picture that animates without a tween or an <c>Update</c>).
    /// </summary>
    public void RequestFrames(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f)
        {
            _framesWantedUntil = Math.Max(_framesWantedUntil, Time.UnscaledTimeSinceStart + seconds);
        }
    }

    /// <summary>Asks for a frame soon, from any thread: the host stops waiting for input.</summary>
    public void Wake()
    {
        _wakeRequested = true;
        WakeHost?.Invoke();
    }

    private void BeginFrameNeed()
    {
        _wakeRequested = false;
        _busyFrame = false;
    }

    private void MarkBusy(bool busy) => _busyFrame |= busy;

    private bool InputTookAnything() =>
        Input.PointerEvents.Count > 0 || Input.KeysPressed.Count > 0 || Input.WheelDelta != 0f;

    private double UpdateDueIn(Component c)
    {
        if (_brokenDueIn.Contains(c))
        {
            return 0;
        }
        try
        {
            var due = c.CallUpdateDueIn();
            return double.IsNaN(due) ? 0 : Math.Max(0, due);
        }
        catch (Exception e)
        {
            _brokenDueIn.Add(c);
            ReportException(e, c, "UpdateDueIn");
            return 0;
        }
    }

    private double SoundDueIn()
    {
        try
        {
            var due = GameRun.Sound.UpdateDueIn;
            return double.IsNaN(due) ? 0 : Math.Max(0, due);
        }
        catch (Exception e)
        {
            ReportException(e, null, "sound UpdateDueIn");
            return 0;
        }
    }
}
