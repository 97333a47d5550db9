/*
 * Checks the number of seconds the engine reports until it next needs a frame, which lets a host
 * sleep while nothing moves. The constructor builds a still screen of panel, button, caption and
 * key listener, which asks for no frames once started. Each test then adds one disturbance, such
 * as timed work, input, a wake or a scene load, and reads the answer between steps. Start maps a
 * case name to its work and returns a check for its completion, so two theories can share the same
 * cases. Two frames usually run first, because starting a component itself asks for another frame.
 */
using System.Collections;
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// When the engine next needs a frame: never while a still screen waits for input, at once for
/// anything that moves, and at the right time for anything that waits.
/// </summary>
public sealed class FrameNeedTests : IDisposable
{
    // Marks a case whose work needs the very next frame.
    private const double NextFrame = -1;

    private readonly HeadlessGame _game = new();
    private readonly ScreenObject _panel;
    private readonly Image _image;
    private readonly Button _button;

    public FrameNeedTests()
    {
        _panel = new ScreenObject(_game.Engine, "Panel");
        _panel.Transform.SizeDelta = new Vector2(1280f, 720f);
        _image = _panel.AddComponent<Image>();
        var buttonObject = new ScreenObject("Go", _panel);
        buttonObject.Transform.SizeDelta = new Vector2(200f, 80f);
        buttonObject.AddComponent<Image>();
        _button = buttonObject.AddComponent<Button>();
        new ScreenObject("Caption", _panel).AddComponent<Text>().Value = "READY";
        _panel.AddComponent<KeyListener>();
    }

    public void Dispose() => _game.Dispose();

    private Engine Engine => _game.Engine;

    /// <summary>
    /// Zero means a frame is needed at once. The value is relative to the latest frame, so tests
    /// add Now to compare it with a fixed moment.
    /// </summary>
    private double Due => Engine.SecondsUntilFrameNeeded;

    /// <summary>
    /// Host time, unaffected by TimeScale; the half-speed cases would otherwise be measured on the
    /// slowed clock.
    /// </summary>
    private double Now => Engine.Time.UnscaledTimeSinceStart;

    [Fact]
    public void AStillScreenWithButtonsTextsAndInputListenersNeedsNoFrameUntilWoken()
    {
        _game.Step(3);
        Assert.True(Engine.IsIdle);
        Assert.Equal(Engine.NotUntilWoken, Due);
        // Frames run anyway (a wake, the host's longest wait) change nothing about that.
        _game.StepBy(0.5f);
        _game.Step(2);
        Assert.True(Engine.IsIdle);
    }

    /// <summary>
    /// Apart from NextFrame, the numbers are moments in host time since the start, not time left.
    /// At half speed, 3 s of game time take 3 / 0.5 = 6 s of host time, while an unscaled wait
    /// stays at 3 s.
    /// </summary>
    public static TheoryData<string, double> PendingWork => new()
    {
        { "a running tween", NextFrame },
        { "a tween delayed 2 s", 2.0 },
        { "a routine waiting 3 s", 3.0 },
        { "a routine waiting 3 s of host time at half speed", 3.0 },
        { "a routine waiting 3 s of game time at half speed", 6.0 },
        { "a routine waiting for the next frame", NextFrame },
        { "a routine waiting for a condition", NextFrame },
        { "a delayed call in 1.5 s", 1.5 },
        { "a repeating call every 0.75 s", 0.75 },
        { "a component that updates without saying when", NextFrame },
        { "a countdown that changes in 0.4 s", 0.4 },
        { "frames asked for 0.5 s", NextFrame },
        { "a press queued for the next frame", NextFrame },
        { "a one-shot sound of 1.25 s", 1.25 },
    };

    /// <summary>Starts the work between frames (at time 0), then runs two frames and reads when the engine next needs one.</summary>
    [Theory]
    [MemberData(nameof(PendingWork))]
    public void EachKindOfPendingWorkSaysWhenItIsDue(string work, double dueAt)
    {
        Start(work);
        _game.Step(2);
        if (dueAt == NextFrame)
        {
            Assert.Equal(0, Due);
            Assert.False(Engine.IsIdle);
        }
        else
        {
            // After two frames Now is about 0.033 s, so a tween delayed by 2 s reports about 1.967
            // s and the sum gives 2 again.
            Assert.Equal(dueAt, Now + Due, 4);
        }
    }

    /// <summary>
    /// The cases with a finite due time, except the repeating call, which would never let the
    /// screen become still.
    /// </summary>
    public static TheoryData<string, double> TimedWork => new()
    {
        { "a tween delayed 2 s", 2.0 },
        { "a routine waiting 3 s", 3.0 },
        { "a routine waiting 3 s of host time at half speed", 3.0 },
        { "a routine waiting 3 s of game time at half speed", 6.0 },
        { "a delayed call in 1.5 s", 1.5 },
        { "a countdown that changes in 0.4 s", 0.4 },
        { "a one-shot sound of 1.25 s", 1.25 },
    };

    /// <summary>
    /// The window on a still screen: each frame comes when the engine says it is due. The work
    /// happens in the first such frame, on time (never early, at most a hair late), and the
    /// screen is still again once it is over.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimedWork))]
    public void AFrameAtTheDueTimeFindsTheWorkDoneOnTimeAndTheScreenStillAfterIt(string work, double dueAt)
    {
        var done = Start(work);
        // The first frame starts the component that owns the work: something happened.
        _game.Step(2);
        var frames = 0;
        // The limit of ten frames turns work that never finishes into a failed assertion instead
        // of an endless loop.
        while (!done() && frames < 10)
        {
            var wait = Due;
            Assert.True(wait > 0, $"{work}: a frame was asked for at {Now:0.000} s, before anything was due");
            // The cap keeps an endless wait from becoming one endless step. The cast to float can
            // land a hair before the due time, so another short step may follow; up to three are
            // accepted below.
            _game.StepBy((float)Math.Min(wait, 10));
            frames++;
        }
        Assert.True(done(), $"{work}: not done after {frames} frames at {Now:0.000} s");
        // For work due at 2 s, the finishing frame must lie between 1.999999 and 2.002 s.
        Assert.InRange(Now, dueAt - 1e-6, dueAt + 0.002);
        Assert.InRange(frames, 1, 3);
        // The delayed tween then runs its second at the full rate.
        _game.StepUntil(() => Engine.IsIdle, 1.1, "the screen to be still after the work");
    }

    public static TheoryData<string> Inputs => ["pointer press", "key press", "pointer move", "wheel"];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void InputAsksForTheFrameThatReadsItAndTheOneAfterThenTheScreenIsStillAgain(string input)
    {
        var pressed = 0;
        _button.OnClick.AddListener(() => pressed++);
        _game.Step(2);
        Assert.True(Engine.IsIdle);
        var centre = _button.Transform.GetWorldRect().Center;
        switch (input)
        {
            case "pointer press":
                // Press and release are both queued before any frame runs, and must still count as
                // one click.
                Engine.Input.SetPointer(centre, isDown: true);
                Engine.Input.SetPointer(centre, isDown: false);
                break;
            case "key press":
                Engine.Input.PressKey(Key.Space);
                break;
            case "pointer move":
                Engine.Input.MovePointer(centre);
                break;
            default:
                Engine.Input.AddWheel(1f);
                break;
        }
        if (input != "wheel")
        {
            // The wheel is read by the next frame whenever it comes: it queues nothing.
            Assert.Equal(0, Due);
        }
        _game.Step();
        // The frame that read the input asks for one more, so that its effects can settle; this
        // holds for the wheel too.
        Assert.Equal(0, Due);
        _game.Step();
        Assert.True(Engine.IsIdle);
        // Both counters are checked for each input, so a key that clicks the button or a pointer
        // that counts as a key would show.
        Assert.Equal(input == "pointer press" ? 1 : 0, pressed);
        Assert.Equal(input == "key press" ? 1 : 0, _panel.GetComponent<KeyListener>()!.Presses);
    }

    [Fact]
    public void AButtonHeldDownKeepsNoFrameComingButItsReleaseDoes()
    {
        _game.Step(2);
        var centre = _button.Transform.GetWorldRect().Center;
        Engine.Input.SetPointer(centre, isDown: true);
        // One frame reads the press and one follows it; after that a held button is just a still
        // screen.
        _game.Step(2);
        Assert.True(_button.IsPointerDown);
        Assert.True(Engine.IsIdle);
        Engine.Input.SetPointer(centre, isDown: false);
        Assert.Equal(0, Due);
        _game.Step();
        Assert.False(_button.IsPointerDown);
        Assert.Equal(0, Due);
    }

    [Fact]
    public async Task AWakeFromAnotherThreadAsksForOneFrameAndInterruptsTheHostsWait()
    {
        var interrupted = 0;
        // Wake and RequestQuit are called from pool threads below, so the count is raised
        // atomically.
        Engine.WakeHost = () => Interlocked.Increment(ref interrupted);
        _game.Step(2);
        // Awaited, so the wake has completed before the count and Due are read.
        await Task.Run(Engine.Wake);
        Assert.Equal(1, interrupted);
        Assert.Equal(0, Due);
        // A bare wake is satisfied by this single frame; unlike input, it asks for no second one.
        _game.Step();
        Assert.True(Engine.IsIdle);
        await Task.Run(Engine.RequestQuit);
        // The total over both calls: quitting must interrupt the host's wait as well.
        Assert.Equal(2, interrupted);
        Assert.Equal(0, Due);
    }

    [Fact]
    public void ASceneLoadAsksForTheFrameThatLoadsItAndTheNewScenesFirstFrame()
    {
        // The only component asks for no frames of its own, so the frames needed below come from
        // loading and starting alone.
        _game.Register("Next", scene => scene.CreateObject("Keys").AddComponent<KeyListener>());
        _game.Step(2);
        Engine.Scenes.LoadScene("Next");
        Assert.Equal(0, Due);
        // The load was only requested above; the active scene changes within this frame.
        _game.Step();
        Assert.Equal("Next", Engine.ActiveScene.Name);
        Assert.Equal(0, Due);
        _game.Step();
        // The new scene's components started in that frame: one more, then still.
        Assert.Equal(0, Due);
        _game.Step();
        Assert.True(Engine.IsIdle);
    }

    [Fact]
    public void FramesAskedForComeForThatLongThenStop()
    {
        _game.Step(2);
        Engine.RequestFrames(0.5f);
        // Half a second is 30 frames, so after 29 one is still needed; the next two steps pass the
        // end.
        _game.Step(29);
        Assert.Equal(0, Due);
        _game.Step(2);
        Assert.True(Engine.IsIdle);
    }

    [Fact]
    public void AComponentWhoseAnswerIsBrokenNeedsEveryFrameAndIsLoggedOnce()
    {
        // Needs its own engine that logs component exceptions, so that the broken answer reaches
        // the log and the engine goes on.
        using var lenient = new HeadlessGame(throwOnComponentException: false);
        var broken = new ScreenObject(lenient.Engine, "Broken").AddComponent<Countdown>();
        broken.DueIn = () => throw new InvalidOperationException("no answer");
        lenient.Step(2);
        Assert.Equal(0, lenient.Engine.SecondsUntilFrameNeeded);
        // Read twice on purpose: asking again repeats the answer but must not add a log line.
        Assert.Equal(0, lenient.Engine.SecondsUntilFrameNeeded);
        // Asked after every frame: one line, not one a frame.
        Assert.Single(lenient.Log.Errors, e => e.Contains("UpdateDueIn", StringComparison.Ordinal));
        // A disabled component has no say, so the engine becomes idle although the delegate would
        // still throw.
        broken.Enabled = false;
        lenient.Step(2);
        Assert.True(lenient.Engine.IsIdle);
        // Answers that are no time at all read as the next frame.
        var odd = new ScreenObject(lenient.Engine, "Odd").AddComponent<Countdown>();
        odd.DueIn = () => double.NaN;
        lenient.Step(2);
        Assert.Equal(0, lenient.Engine.SecondsUntilFrameNeeded);
        odd.DueIn = () => -3;
        Assert.Equal(0, lenient.Engine.SecondsUntilFrameNeeded);
        // No frame runs between this change and the next read, so the engine must ask the
        // component anew at each read.
        odd.DueIn = () => 2;
        Assert.Equal(2, lenient.Engine.SecondsUntilFrameNeeded);
    }

    /// <summary>Starts one kind of work; returns whether it has been done.</summary>
    private Func<bool> Start(string work)
    {
        var done = false;
        // Hosts the routines and delayed calls below but asks for no update itself, so the
        // engine's answer reflects the work alone.
        var probe = _panel.AddComponent<Countdown>();
        probe.DueIn = () => Countdown.NoUpdate;
        switch (work)
        {
            case "a running tween":
                // Lasts 3 s, so it is still running after the two frames the theory steps.
                _image.FadeTo(0.5f, 3f);
                break;
            case "a tween delayed 2 s":
                _image.FadeTo(0.5f, 1f).SetDelay(2f);
                // The first drop in alpha marks the end of the delay, not of the fade, which goes
                // on for another second.
                return () => _image.Alpha < 1f;
            case "a routine waiting 3 s":
                probe.StartCoroutine(Then(new WaitForSeconds(3f), () => done = true));
                break;
            case "a routine waiting 3 s of host time at half speed":
                Engine.Time.TimeScale = 0.5f;
                probe.StartCoroutine(Then(new WaitForSeconds(3f, unscaled: true), () => done = true));
                break;
            case "a routine waiting 3 s of game time at half speed":
                Engine.Time.TimeScale = 0.5f;
                probe.StartCoroutine(Then(new WaitForSeconds(3f), () => done = true));
                break;
            case "a routine waiting for the next frame":
                probe.StartCoroutine(EveryFrame());
                break;
            case "a routine waiting for a condition":
                // Nothing sets done in this case, so the condition stays false and has to be
                // tested in each frame.
                probe.StartCoroutine(Then(new WaitUntil(() => done), () => { }));
                break;
            case "a delayed call in 1.5 s":
                probe.Invoke(() => done = true, 1.5f);
                break;
            case "a repeating call every 0.75 s":
                probe.InvokeRepeating(() => done = true, 0.75f, 0.75f);
                break;
            case "a component that updates without saying when":
                _panel.AddComponent<Spinner>();
                break;
            case "a countdown that changes in 0.4 s":
                // Counts down in host time: at 0.033 s it answers 0.367. It stays at 0 once the
                // moment has passed, until Updated sets done and no further update is wanted.
                probe.DueIn = () => done ? Countdown.NoUpdate : Math.Max(0, 0.4 - Now);
                // The small tolerance accepts a frame that rounding puts just under 0.4 s, and |=
                // keeps done set once it is reached.
                probe.Updated = () => done |= Now >= 0.4 - 1e-9;
                break;
            case "frames asked for 0.5 s":
                Engine.RequestFrames(0.5f);
                break;
            case "a press queued for the next frame":
                // Three keys, because one would not last: a single press leaves the screen still
                // after two frames, whereas here the second frame must still leave work for a
                // third.
                Engine.Input.PressKey(Key.Space);
                Engine.Input.PressKey(Key.Enter);
                Engine.Input.PressKey(Key.Escape);
                break;
            case "a one-shot sound of 1.25 s":
                var slot = Engine.GameRun.Sound.CreateSlot("effect");
                // The product comes first: 44,100 * 5 / 4 is 55,125 samples, or 1.25 s at this
                // rate. Written as 5 / 4 first, integer division would give 1 s.
                slot.Clip = new SoundClip("beep", new short[44_100 * 5 / 4], 44_100);
                slot.Play();
                return () => !slot.IsPlaying;
            default:
                // A misspelt case name fails here rather than passing as work that needs nothing.
                throw new ArgumentException(work, nameof(work));
        }
        // Returns a closure over the variable, not its present value, so later changes by the work
        // are seen.
        return () => done;
    }

    /// <summary>
    /// Runs the action when the engine resumes the routine, that is, once the yielded wait is over.
    /// </summary>
    private static IEnumerator Then(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Never ends, so it wants a frame for as long as its component runs it.
    /// </summary>
    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>Answers input only.</summary>
    private sealed class KeyListener : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// Update still runs in frames that come for another reason, which is how a queued key
        /// reaches it.
        /// </summary>
        protected override double UpdateDueIn => OnlyWhenWoken;

        protected override void Update() => Presses += Input.WasKeyPressed(Key.Space) ? 1 : 0;
    }

    /// <summary>Animates something each frame, and does not say so: the default is every frame.</summary>
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotation += 90f * Time.DeltaTime;
    }

    /// <summary>Says when its update is next due with <see cref="DueIn"/>.</summary>
    private sealed class Countdown : Component
    {
        public const double NoUpdate = double.PositiveInfinity;

        public Func<double> DueIn { get; set; } = () => NoUpdate;

        public Action? Updated { get; set; }

        /// <summary>
        /// Evaluates the delegate at each read, so a test can change the answer at any time and a
        /// throwing delegate raises its exception inside the engine's query.
        /// </summary>
        protected override double UpdateDueIn => DueIn();

        protected override void Update() => Updated?.Invoke();
    }
}
