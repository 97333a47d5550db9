/*
 * Exercises HeadlessGame, the driver that steps the engine frame by frame on test doubles, and the
 * helpers it offers for finding objects, pressing buttons and moving time. The constructor only
 * registers BuildMenu under the name "Menu"; a test that needs objects calls Start, which runs the
 * builder and one frame. Clicks on the visible Play button raise _presses, so tests compare that
 * counter with what Press or TryPress reported. Tests of time and of the doubles skip Start and
 * work on an engine without a scene.
 */
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

public sealed class HeadlessGameTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Raised only by the listener that BuildMenu puts on the visible Play button, so it counts
    /// clicks that really arrived.
    /// </summary>
    private int _presses;

    public HeadlessGameTests() => _game.Register("Menu", BuildMenu);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds one canvas with a visible button and two inactive traps, a second "Play" and a
    /// "Cover". The order of creation matters: Cover is made last, so once shown it is drawn over
    /// the button.
    /// </summary>
    private void BuildMenu(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.Transform.Stretch();
        var play = new ScreenObject("Play", canvas);
        play.Transform.PlaceTopLeft(100, 100, 200, 80);
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick.AddListener(() => _presses++);
        var label = new ScreenObject("Label", play);
        label.AddComponent<Text>().Value = "PLAY";
        // Shares its name with the button but stays inactive and has no components, so a lookup
        // that picked this one would find no Button to press.
        var hidden = new ScreenObject("Play", canvas);
        hidden.SetActive(false);
        var cover = new ScreenObject("Cover", canvas);
        cover.Transform.PlaceTopLeft(0, 0, 50, 50);
        cover.AddComponent<Image>();
        cover.SetActive(false);
    }

    [Fact]
    public void PlaysARunOfTestDoubles()
    {
        var run = _game.Engine.GameRun;
        Assert.Same(_game.Run, run);
        Assert.Same(_game.Clock, run.Clock);
        Assert.Same(_game.Log, run.Log);
        Assert.Same(_game.Settings, run.Settings);
        Assert.Same(_game.Sound, run.Sound);
        Assert.Same(_game.Random, run.Random);
        Assert.Same(_game.Engine, Engine.Current);
        // The class disposes the same game again after the test, so a second Dispose has to be
        // harmless.
        _game.Dispose();
        Assert.Null(Engine.Current);
    }

    [Fact]
    public void StartBuildsTheSceneAndRunsItsFirstFrame()
    {
        _game.Start("Menu");
        Assert.Equal(1, _game.Frame);
        Assert.Equal("Menu", _game.Engine.ActiveScene.Name);
        // The Text is on the Label child, not on Play itself, so TextOf has to look below the
        // named object. The next line reaches the same text by its full path.
        Assert.Equal("PLAY", _game.TextOf("Play"));
        Assert.Equal("PLAY", _game.TextOf("Canvas/Play/Label"));
    }

    [Fact]
    public void PressGoesThroughThePointerAndTakesTwoFrames()
    {
        _game.Start("Menu");
        _game.Press("Play");
        Assert.Equal(1, _presses);
        // Start runs frame 1 and the press adds two more, which makes 3.
        Assert.Equal(3, _game.Frame);
        Assert.Equal(1, _game.ButtonOf("Play").PressCount);
    }

    [Fact]
    public void AnObjectDrawnOverTheButtonCatchesThePress()
    {
        _game.Start("Menu");
        var cover = _game.Find("Cover");
        // Play covers x 100 to 300 and y 100 to 180, so the cover's first size of 50 by 50 would
        // miss it; the new size takes in the whole button.
        cover.Transform.PlaceTopLeft(0, 0, 1280, 720);
        cover.SetActive(true);
        Assert.False(_game.TryPress("Play"));
        var e = Assert.Throws<InvalidOperationException>(() => _game.Press("Play"));
        Assert.Contains("'Canvas/Cover' is over it", e.Message);
        Assert.Equal(0, _presses);
    }

    /// <summary>
    /// Each row switches off one of the two conditions and leaves the other on, so the reason in
    /// the message can come from that condition alone. TryPress reports the refusal as false, Press
    /// as an exception.
    /// </summary>
    [Theory]
    [InlineData(false, true, "not interactable")]
    [InlineData(true, false, "disabled")]
    public void AButtonThatCannotBePressedSaysWhy(bool interactable, bool enabled, string reason)
    {
        _game.Start("Menu");
        var button = _game.ButtonOf("Play");
        button.Interactable = interactable;
        button.Enabled = enabled;
        Assert.False(_game.TryPress("Play"));
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => _game.Press("Play")).Message);
        Assert.Equal(0, _presses);
    }

    [Fact]
    public void AButtonOffTheCanvasIsPressedDirectly()
    {
        _game.Start("Menu");
        // With its left edge at 2000 the button lies out of the pointer's reach, yet the click
        // must still count.
        _game.Find("Play").Transform.PlaceTopLeft(2000, 100, 200, 80);
        _game.Press("Play");
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void ActiveObjectsAreFoundBeforeInactiveOnesOfTheSameName()
    {
        _game.Start("Menu");
        Assert.True(_game.Find("Play").ActiveSelf);
        // Now both objects named Play are inactive. TryFind still returns one, so being found does
        // not mean being shown; IsShown answers that.
        _game.Find("Play").SetActive(false);
        Assert.NotNull(_game.TryFind("Play"));
        Assert.False(_game.IsShown("Play"));
        Assert.Equal(2, _game.FindAll("Play").Count);
        Assert.Null(_game.TryFind("Nowhere"));
        Assert.Contains("Cover (inactive)", Assert.Throws<InvalidOperationException>(() => _game.Find("Nowhere")).Message);
    }

    [Fact]
    public void AdvanceRunsWholeFramesUntilTheTimeHasPassedAndMovesTheClock()
    {
        var clockBefore = _game.Clock.LocalNow;
        _game.Advance(2.0);
        // 2.0 s at 60 frames a second is 120 frames, counted from 0 because no scene was started.
        Assert.Equal(120, _game.Frame);
        Assert.True(_game.Now >= 2.0 - 1e-6);
        // A frame lasts the float 1/60, a hair over 1/60 s: the clock follows it exactly.
        var moved = _game.Clock.LocalNow - clockBefore;
        Assert.InRange(moved.TotalSeconds, 2.0, 2.000001);
        // With the link cut, 30 more frames run but the clock stays where it was, so the
        // difference is still the earlier one.
        _game.ClockFollowsFrames = false;
        _game.Step(30);
        Assert.Equal(moved, _game.Clock.LocalNow - clockBefore);
    }

    [Fact]
    public void StepUntilStopsWhenTheConditionHoldsAndGivesUpAfterItsLimit()
    {
        // The count starts at frame 0, so the result 10 is both the frame reached and the number
        // of frames run.
        Assert.Equal(10, _game.StepUntil(() => _game.Frame == 10));
        var e = Assert.Throws<TimeoutException>(() => _game.StepUntil(() => false, 1.0, "a miracle"));
        Assert.Contains("a miracle", e.Message);
    }

    [Fact]
    public void KeysAndHoverReachTheEngine()
    {
        _game.Start("Menu");
        var seen = false;
        _game.Find("Canvas").AddComponent<KeyWatcher>().Seen = () => seen = true;
        _game.PressKey(Key.Space);
        Assert.True(seen);
        // The point (150, 120) is inside Play's rectangle, and no click is needed for the hover
        // flag.
        _game.MovePointer(new Vector2(150, 120));
        Assert.True(_game.ButtonOf("Play").IsPointerOver);
    }

    [Fact]
    public void GameCodeExceptionsFailTheStepUnlessAskedToBeLogged()
    {
        _game.Start("Menu");
        _game.Find("Canvas").AddComponent<Thrower>();
        Assert.Throws<InvalidOperationException>(() => _game.Step());

        using var lenient = new HeadlessGame(throwOnComponentException: false);
        new ScreenObject(lenient.Engine, "Bad").AddComponent<Thrower>();
        lenient.Step(2);
        // Thrower fails in each Update, so two frames give two counted exceptions.
        Assert.Equal(2, lenient.Engine.ExceptionCount);
        Assert.Contains("Exception in Thrower.Update on 'Bad'", lenient.Log.Errors.First());
    }

    private sealed class KeyWatcher : Component
    {
        public Action? Seen { get; set; }

        protected override void Update()
        {
            if (Input.WasKeyPressed(Key.Space))
            {
                Seen?.Invoke();
            }
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
