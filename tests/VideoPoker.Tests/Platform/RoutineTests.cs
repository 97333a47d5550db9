using System.Collections;
using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>Resumable routines: when each wait ends, and who stops them.</summary>
public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Probe _owner;
    private readonly List<string> _steps = [];

    public RoutineTests()
    {
        Probe.Journal.Clear();
        _owner = new ScreenObject(_game.Engine, "Owner").AddComponent<Probe>();
    }

    public void Dispose()
    {
        _game.Dispose();
        Probe.Journal.Clear();
    }

    private string Now => $"@{_game.Engine.Time.FrameCount}:{_game.Engine.Phase}";

    private IEnumerator Waiting(object? wait)
    {
        _steps.Add("before" + Now);
        yield return wait;
        _steps.Add("after" + Now);
    }

    /// <summary>
    /// The start is in the Update of frame 1, and a second lasts 60 frames here, so 0.5 seconds
    /// ends at 1 + 30 = 31 and 2 seconds at 1 + 120 = 121. A null wait skips the routine phase of
    /// the frame it began in, while the end-of-frame wait resumes within that same frame. A yielded
    /// value that is no known wait, such as 42, counts as null.
    /// </summary>
    public static TheoryData<string, string> Waits => new()
    {
        { "null", "after@2:Routines" },
        { "end of frame", "after@1:EndOfFrame" },
        { "0 seconds", "after@2:Routines" },
        { "0.5 seconds", "after@31:Routines" },
        { "1 second", "after@61:Routines" },
        { "2 seconds", "after@121:Routines" },
        { "a number", "after@2:Routines" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitStartedInTheFirstUpdateEndsWhereTheRuleSays(string wait, string resumed)
    {
        object? yielded = wait switch
        {
            "null" => null,
            "end of frame" => WaitForEndOfFrame.Instance,
            "0 seconds" => new WaitForSeconds(0f),
            "0.5 seconds" => new WaitForSeconds(0.5f),
            "1 second" => new WaitForSeconds(1f),
            "2 seconds" => new WaitForSeconds(2f),
            _ => 42,
        };
        // The hook runs in every Update, so the frame check keeps it from starting a new routine
        // each time.
        _owner.WhenUpdated = p =>
        {
            if (p.Engine.Time.FrameCount == 1)
            {
                p.StartCoroutine(Waiting(yielded));
            }
        };
        // 130 frames go past the longest wait, which resumes in frame 121.
        _game.Step(130);
        Assert.Equal(["before@1:Update", resumed], _steps);
    }

    [Fact]
    public void AWaitForSecondsEndsOnTheFirstFrameAfterTheTimeHasPassedWhateverTheFrameLength()
    {
        _game.FrameSeconds = 0.3f;
        _owner.StartCoroutine(Waiting(new WaitForSeconds(1f)));
        // Three frames add up to 0.9 seconds, short of the 1 second asked; the fourth brings 1.2
        // and ends the wait.
        _game.Step(3);
        Assert.Equal(["before@0:Idle"], _steps);
        _game.Step();
        Assert.Equal(["before@0:Idle", "after@4:Routines"], _steps);
    }

    [Fact]
    public void AnUnscaledWaitIgnoresTheTimeScaleAndAScaledOneWaitsForIt()
    {
        _game.Engine.Time.TimeScale = 0f;
        var scaled = _owner.StartCoroutine(Waiting(new WaitForSeconds(0.5f)));
        var unscaled = _owner.StartCoroutine(Waiting(new WaitForSeconds(0.5f, unscaled: true)));
        // A full second is twice the wait, yet with a time scale of 0 no scaled time passes, so
        // only the unscaled routine ends.
        _game.Advance(1.0);
        Assert.True(unscaled.IsDone);
        Assert.True(scaled.IsRunning);
        _game.Engine.Time.TimeScale = 1f;
        // The scaled wait starts counting only now, and needs its whole 0.5 seconds.
        _game.Advance(0.5);
        Assert.Equal(RoutineState.Completed, scaled.State);
    }

    [Fact]
    public void TheFirstStepRunsInsideStartCoroutineAndANestedRoutineRunsAtOnce()
    {
        IEnumerator Inner()
        {
            _steps.Add("inner" + Now);
            yield return null;
            _steps.Add("inner again" + Now);
        }
        IEnumerator Outer()
        {
            _steps.Add("outer" + Now);
            yield return Inner();
            _steps.Add("outer again" + Now);
        }
        var routine = _owner.StartCoroutine(Outer());
        Assert.Equal(["outer@0:Idle", "inner@0:Idle"], _steps);
        // One frame is enough for both: the inner routine ends in the routine phase and the outer
        // one goes on in that same phase, without losing a frame.
        _game.Step();
        Assert.Equal(["outer@0:Idle", "inner@0:Idle", "inner again@1:Routines", "outer again@1:Routines"], _steps);
        Assert.Equal(RoutineState.Completed, routine.State);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutineForATweenOrForACondition()
    {
        var flag = false;
        var image = _owner.ScreenObject.AddComponent<Image>();
        // Started before Chain, so it is resumed first and Chain sees it ended in the same frame,
        // 30. The tween also runs from frame 0, while Chain is still waiting for this routine.
        var other = _owner.StartCoroutine(Waiting(new WaitForSeconds(0.5f)));
        var tween = image.FadeTo(0f, 1f);
        IEnumerator Chain()
        {
            yield return other;
            _steps.Add("routine done" + Now);
            yield return tween;
            _steps.Add("tween done" + Now);
            yield return new WaitUntil(() => flag);
            _steps.Add("condition met" + Now);
        }
        // A routine that ends in the routine phase is seen ended by routines resumed after it in the
        // same phase; the tween ends in the tween phase of frame 60 and is seen in frame 61.
        _owner.StartCoroutine(Chain());
        // 1.1 seconds are 66 frames and three more make 69, all with the condition false. The flag
        // is set between frames, so the wait ends in frame 70.
        _game.Advance(1.1);
        _game.Step(3);
        flag = true;
        _game.Step();
        Assert.Equal(["before@0:Idle", "after@30:Routines", "routine done@30:Routines", "tween done@61:Routines", "condition met@70:Routines"], _steps);
    }

    [Fact]
    public void StoppingOneRoutineOrAllOfAComponentLeavesOtherComponentsRoutinesRunning()
    {
        var other = new ScreenObject(_game.Engine, "Other").AddComponent<Probe>();
        var a = _owner.StartCoroutine(Waiting(null));
        var b = _owner.StartCoroutine(Waiting(null));
        var c = _owner.StartCoroutine(Waiting(null));
        var theirs = other.StartCoroutine(Waiting(null));
        _owner.StopCoroutine(a);
        // A component can stop only its own routines: asking the other one to stop b has no
        // effect, and b runs until its owner stops everything.
        other.StopCoroutine(b);
        Assert.Equal(RoutineState.Stopped, a.State);
        Assert.True(b.IsRunning);
        _owner.StopAllCoroutines();
        _game.Step();
        Assert.Equal(RoutineState.Stopped, b.State);
        Assert.Equal(RoutineState.Stopped, c.State);
        Assert.Equal(RoutineState.Completed, theirs.State);
        // Of the four routines only theirs gets past its yield.
        Assert.Single(_steps, s => s.StartsWith("after", StringComparison.Ordinal));
    }

    public static TheoryData<string> Enders => ["destroy object", "destroy component", "hide object", "hide parent"];

    [Theory]
    [MemberData(nameof(Enders))]
    public void DestroyingOrHidingTheOwnerStopsItsRoutinesAtOnce(string how)
    {
        var parent = new ScreenObject(_game.Engine, "Parent");
        // The parent is set before the routine starts, so that hiding it reaches a running routine
        // through the hierarchy.
        _owner.ScreenObject.SetParent(parent);
        var routine = _owner.StartCoroutine(Waiting(null));
        switch (how)
        {
            case "destroy object":
                _owner.ScreenObject.Destroy();
                break;
            case "destroy component":
                Component.Destroy(_owner);
                break;
            case "hide object":
                _owner.ScreenObject.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }
        // Checked before any frame runs, since the stop must happen within the call itself. The
        // frames that follow show that the routine does not resume.
        Assert.Equal(RoutineState.Stopped, routine.State);
        _game.Step(3);
        Assert.Equal(["before@0:Idle"], _steps);
        Assert.Equal(0, _game.Engine.RunningRoutineCount);
    }

    [Fact]
    public void ARoutineCannotStartOnAHiddenObject()
    {
        _owner.ScreenObject.SetActive(false);
        // The refused start still returns a routine, already stopped, and its body does not run
        // even up to the first yield.
        var routine = _owner.StartCoroutine(Waiting(null));
        Assert.Equal(RoutineState.Stopped, routine.State);
        Assert.Empty(_steps);
        Assert.Equal(["Routine not started: 'Owner' is inactive or destroyed (Probe)."], _game.Log.Errors);
    }

    [Fact]
    public void AnExceptionStopsOnlyItsOwnRoutine()
    {
        // With throwing turned off, the exception goes to the log and Step carries on. This game
        // is separate from the shared one, so it needs an owner of its own.
        using var lenient = new HeadlessGame(throwOnComponentException: false);
        var owner = new ScreenObject(lenient.Engine, "Owner").AddComponent<Probe>();
        IEnumerator Broken()
        {
            // Yielding first moves the exception out of StartCoroutine and into a later frame,
            // where the other routine is waiting too.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
        var broken = owner.StartCoroutine(Broken());
        var fine = owner.StartCoroutine(Waiting(null));
        lenient.Step(2);
        Assert.Equal(RoutineState.Stopped, broken.State);
        Assert.Equal(RoutineState.Completed, fine.State);
        Assert.Contains(lenient.Log.Errors, e => e.Contains("broken routine", StringComparison.Ordinal));
    }

    [Fact]
    public void ARoutineResumesAfterTheFramesUpdatesSoItSeesWhatTheyDid()
    {
        // These entries have no '@', unlike those the probe writes for its hooks, so the final
        // filter can leave the hook entries out.
        _owner.WhenUpdated = p => Probe.Journal.Add("update");
        IEnumerator Body()
        {
            while (true)
            {
                yield return null;
                Probe.Journal.Add("routine");
            }
        }
        // The first step only reaches the yield and writes nothing; after that the endless loop
        // adds one entry per frame.
        _owner.StartCoroutine(Body());
        _game.Step(2);
        Assert.Equal(["update", "routine", "update", "routine"], Probe.Journal.Where(e => !e.Contains('@')));
    }
}
