/*
 * Feeds raw pointer and key events to the engine's Input between frames and checks in which frame
 * each one takes effect. KeyRecorder and the buttons from MakeButton write to the one list _seen,
 * as name@frame, so a single comparison covers what arrived, in which order and when. The
 * constructor runs a frame first, and tests that check timing then read Frame as their start and
 * count from there.
 */
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>
/// The input queue: presses shorter than a frame, several presses between two frames (one a
/// frame, in order), and Escape when it quits.
/// </summary>
public sealed class InputQueueTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _seen = [];

    public InputQueueTests()
    {
        new ScreenObject(_game.Engine, "Keys").AddComponent<KeyRecorder>().Seen = _seen;
        // Gets the recorder started before a test queues anything, so its first frame is not mixed
        // up with the events under test.
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private Input Input => _game.Engine.Input;

    private long Frame => _game.Engine.Time.FrameCount;

    [Fact]
    public void ADownAndUpBetweenTwoFramesClickAndTwoSuchClicksPressInTwoFramesInOrder()
    {
        MakeButton("A", 0, 0);
        MakeButton("B", 200, 0);
        var start = Frame;

        _game.Tap(new Vector2(50, 25));
        Assert.Equal([$"A@{start + 1}"], _seen);

        // Four events form two complete clicks. Each down and up pair is used up by one frame, so
        // B falls in start + 2 and A in start + 3, and the queue is then empty.
        Input.SetPointer(new Vector2(250, 25), true);
        Input.SetPointer(new Vector2(250, 25), false);
        Input.SetPointer(new Vector2(50, 25), true);
        Input.SetPointer(new Vector2(50, 25), false);
        _game.Step(2);
        Assert.Equal([$"A@{start + 1}", $"B@{start + 2}", $"A@{start + 3}"], _seen);
        Assert.Equal(0, Input.PendingEventCount);
    }

    [Fact]
    public void ADownAndUpOverDifferentButtonsInOneFramePressesNeither()
    {
        MakeButton("A", 0, 0);
        MakeButton("B", 200, 0);
        Input.SetPointer(new Vector2(50, 25), true);
        // The release lands on B while the press began on A, and a click needs both on the same
        // button. A must also drop its pressed state, or it would stay held down.
        Input.SetPointer(new Vector2(250, 25), false);
        _game.Step();
        Assert.Empty(_seen);
        Assert.False(_game.ButtonOf("A").IsPointerDown);
    }

    [Fact]
    public void KeysPressedBetweenTwoFramesAreSeenOneAFrameInOrderAndARepeatedKeyCountsTwice()
    {
        var start = Frame;
        Input.PressKey(Key.A);
        Input.PressKey(Key.B);
        Input.PressKey(Key.A);
        // Key.None adds nothing to the queue: after one frame has taken the first A, 2 events are
        // pending, not 3.
        Input.PressKey(Key.None);

        _game.Step();
        Assert.Equal(2, Input.PendingEventCount);
        _game.Step(2);

        Assert.Equal([$"A@{start + 1}", $"B@{start + 2}", $"A@{start + 3}"], _seen);
        Assert.Equal(0, Input.PendingEventCount);
    }

    [Fact]
    public void AKeyAfterAClickWaitsForTheNextFrameAndAClickAfterAKeyToo()
    {
        MakeButton("A", 0, 0);
        var start = Frame;
        // Click, key, click: pointer and key events share one queue and do not merge into a frame,
        // so the three take frames start + 1, + 2 and + 3.
        Input.SetPointer(new Vector2(50, 25), true);
        Input.SetPointer(new Vector2(50, 25), false);
        Input.PressKey(Key.Enter);
        Input.SetPointer(new Vector2(50, 25), true);
        Input.SetPointer(new Vector2(50, 25), false);

        _game.Step(3);

        Assert.Equal([$"A@{start + 1}", $"Enter@{start + 2}", $"A@{start + 3}"], _seen);
    }

    /// <summary>
    /// The columns are escapeQuits, claimed, quits and seen. Escape quits only for true and false
    /// in the first two; in the other rows it reaches the recorder like any key, so seen is the
    /// opposite of quits.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    public void EscapeQuitsOnlyWhenAskedAndNothingClaimsItAndOtherwiseReachesTheGame(bool escapeQuits, bool claimed, bool quits, bool seen)
    {
        _game.Engine.EscapeQuits = escapeQuits;
        new ScreenObject(_game.Engine, "Popup").AddComponent<EscapeTaker>().Claims = claimed;
        // Lets the claiming component start before Escape is pressed.
        _game.Step();

        _game.PressKey(Key.Escape);

        Assert.Equal(quits, _game.Engine.QuitRequested);
        Assert.Equal(seen, _seen.Any(s => s.StartsWith("Escape@", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFloodOfEventsIsCutAtTheLimitWithOneErrorLine()
    {
        for (var i = 0; i < Input.MaxPendingEvents + 500; i++)
        {
            Input.PressKey(Key.Space);
        }

        Assert.Equal(Input.MaxPendingEvents, Input.PendingEventCount);
        // The 500 presses beyond the limit are dropped together with a single error line, not one
        // line each.
        Assert.Single(_game.Log.Errors);
        _game.Step();
        // A flood still drains at one key press a frame.
        Assert.Equal(Input.MaxPendingEvents - 1, Input.PendingEventCount);
    }

    private void MakeButton(string name, float x, float y)
    {
        var obj = new ScreenObject(_game.Engine, name);
        // Puts both anchors at the canvas corner so that x and y match pointer coordinates: a
        // button at 200, 0 with size 100 by 50 has its middle at (250, 25), the point the tests
        // use.
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.PlaceTopLeft(x, y, 100, 50);
        obj.AddComponent<Image>();
        // Frame is read when the click fires, not when the button is made, so the entry carries
        // the frame of the press.
        obj.AddComponent<Button>().OnClick.AddListener(() => _seen.Add($"{name}@{Frame}"));
    }

    private sealed class KeyRecorder : Component
    {
        public List<string> Seen { get; set; } = [];

        /// <summary>
        /// Writes every key the frame reports, so two keys let through in one frame would show up
        /// with the same frame number.
        /// </summary>
        protected override void Update() => Seen.AddRange(Input.KeysPressed.Select(k => $"{k}@{Engine.Time.FrameCount}"));
    }

    private sealed class EscapeTaker : Component, IClaimsEscape
    {
        public bool Claims { get; set; }

        /// <summary>
        /// A claim counts only while the component is active and enabled.
        /// </summary>
        public bool ClaimsEscape => Claims && IsActiveAndEnabled;
    }
}
