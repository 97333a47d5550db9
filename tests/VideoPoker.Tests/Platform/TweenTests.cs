/*
 * Drives tweens on one panel in a headless game and checks values, callbacks and final states as
 * time passes. The constructor builds the panel with an image at alpha 0; the tests start tweens
 * on it, move time with Step (frames, 60 to the second) or Advance (seconds), and read the
 * property back. Begin hides the differences between the four kinds behind a progress reading from
 * 0 to 1, so one test covers them. The easing tests call Easing.Apply directly and need no frames.
 */
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>Fade, move, scale and rotate over a duration, with an ease and a completion callback.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ScreenObject _obj;
    private readonly Image _image;

    public TweenTests()
    {
        _obj = new ScreenObject(_game.Engine, "Panel");
        _image = _obj.AddComponent<Image>();
        _image.Alpha = 0f;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The names select the arms of Begin, where any other name falls to rotate. Readings are
    /// scaled by the distance: a scale of 1.5 on the way from 1 to 3 gives (1.5 - 1) / 2 = 0.25.
    /// </summary>
    public static TheoryData<string> Kinds => ["fade", "move", "scale", "rotate"];

    /// <summary>Starts a one-second tween of a kind and returns a reading of the value driven, 0 at the start and 1 at the end.</summary>
    private (Tween Tween, Func<float> Progress) Begin(string kind) => kind switch
    {
        "fade" => (_image.FadeTo(1f, 1f), () => _image.Alpha),
        "move" => (_obj.Transform.MoveTo(new Vector2(200f, 100f), 1f), () => _obj.Transform.AnchoredPosition.X / 200f),
        "scale" => (_obj.Transform.ScaleTo(3f, 1f), () => (_obj.Transform.Scale.Y - 1f) / 2f),
        _ => (_obj.Transform.RotateTo(-90f, 1f), () => _obj.Transform.Rotation / -90f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindMovesWithItsEaseAndEndsExactlyWithOneCompletion(string kind)
    {
        var (tween, progress) = Begin(kind);
        var completions = new List<long>();
        // InQuad squares the elapsed share, so 30 of 60 frames give 0.5 * 0.5 = 0.25.
        tween.SetEase(Ease.InQuad).OnComplete(() => completions.Add(_game.Frame));
        Assert.Equal(0f, progress());
        _game.Step(30);
        Assert.Equal(0.25f, progress(), 0.01f);
        _game.Step(30);
        // No tolerance here: the last frame must land on the target itself, whatever rounding the
        // frames before it gathered.
        Assert.Equal(1f, progress());
        Assert.Equal([60L], completions);
        Assert.Equal(TweenState.Completed, tween.State);
        _game.Step(10);
        Assert.Single(completions);
        Assert.Equal(0, _game.Engine.Tweens.RunningCount);
    }

    /// <summary>
    /// Worked at the half: OutQuad is 1 - 0.5 * 0.5 = 0.75 and InCubic is 0.5 * 0.5 * 0.5 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void TheEaseShapesTheMiddleButNotTheEnds(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(middle, Easing.Apply(ease, 0.5f), 0.0001f);
        Assert.Equal(1f, Easing.Apply(ease, 1f));
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Apply(ease, 0f), 0.0001f);
            Assert.Equal(1f, Easing.Apply(ease, 1f));
        }
    }

    [Fact]
    public void ATweenFirstMovesInTheFrameAfterItWasMade()
    {
        var tween = _image.FadeTo(1f, 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, _image.Alpha);
        _game.Step();
        Assert.Equal(1f / 60f, _image.Alpha, 0.0001f);
        Assert.True(tween.IsRunning);
    }

    [Fact]
    public void ANewTweenOfTheSamePropertyAbortsTheRunningOneWhereItStands()
    {
        var events = new List<string>();
        var first = _image.FadeTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("first done")).OnAbort(() => events.Add("first aborted"));
        var move = _obj.Transform.MoveTo(new Vector2(10f, 0f), 0.5f).OnComplete(() => events.Add("move done"));
        // Thirty frames are half a second: the move ends, so its callback comes first, and the
        // fade stands at 0.5, from where the second one takes over.
        _game.Step(30);
        var second = _image.FadeTo(0f, 0.5f).OnComplete(() => events.Add("second done"));
        Assert.Equal(TweenState.Aborted, first.State);
        Assert.Equal(0.5f, _image.Alpha, 0.01f);
        _game.Advance(1);
        Assert.Equal(["move done", "first aborted", "second done"], events);
        Assert.Equal(0f, _image.Alpha);
        Assert.Equal(TweenState.Completed, second.State);
        Assert.Null(_game.Engine.Tweens.Find(_image, "alpha"));
        Assert.Equal(TweenState.Completed, move.State);
    }

    [Fact]
    public void DestroyingTheOwnerAbortsItsTweensWithoutCallbacks()
    {
        var called = false;
        var tween = _image.FadeTo(1f, 1f).OnComplete(() => called = true).OnAbort(() => called = true);
        _game.Step(10);
        // Unlike a cancelled or replaced tween, one whose owner is destroyed ends as Aborted
        // without calling OnAbort, so no callback runs for an object that is gone.
        _obj.Destroy();
        _game.Advance(2);
        Assert.False(called);
        Assert.Equal(TweenState.Aborted, tween.State);
    }

    [Fact]
    public void CancelStopsWhereItIsAndCompleteNowJumpsToTheEnd()
    {
        var events = new List<string>();
        var fade = _image.FadeTo(1f, 1f).OnAbort(() => events.Add("fade aborted"));
        var turn = _obj.Transform.RotateTo(45f, 1f).OnComplete(() => events.Add("turn done"));
        _game.Step(15);
        // Kept to show that 15 more frames do not move the value after the cancel.
        var alpha = _image.Alpha;
        fade.Cancel();
        turn.CompleteNow();
        _game.Step(15);
        Assert.Equal(alpha, _image.Alpha);
        Assert.Equal(45f, _obj.Transform.Rotation);
        Assert.Equal(["fade aborted", "turn done"], events);
    }

    [Fact]
    public void ADelayHoldsTheValueAndAnUnscaledTweenRunsWhileGameTimeIsFrozen()
    {
        var delayed = _image.FadeTo(1f, 0.5f).SetDelay(0.5f);
        var group = _obj.AddComponent<CanvasGroup>();
        var unscaled = group.FadeTo(0f, 0.5f).SetUnscaled();
        _game.Engine.Time.TimeScale = 0f;
        // The 0.6 seconds pass for the unscaled fade alone. The delay counts game time, so at
        // TimeScale 0 none of it is used up, and the full 0.5 seconds still lie ahead when time
        // runs again.
        _game.Advance(0.6);
        Assert.Equal(TweenState.Completed, unscaled.State);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, _image.Alpha);
        _game.Engine.Time.TimeScale = 1f;
        _game.Advance(0.5);
        Assert.Equal(0f, _image.Alpha, 0.001f);
        _game.Advance(0.5);
        Assert.Equal(TweenState.Completed, delayed.State);
        Assert.Equal(1f, _image.Alpha);
    }

    [Fact]
    public void AZeroDurationTweenEndsInTheNextFrame()
    {
        var done = false;
        // OnComplete is attached after ScaleTo has returned, so a tween that finished inside the
        // call would miss it; ending in the next frame avoids that.
        _obj.Transform.ScaleTo(2f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        _game.Step();
        Assert.True(done);
        Assert.Equal(new Vector2(2f, 2f), _obj.Transform.Scale);
    }
}
