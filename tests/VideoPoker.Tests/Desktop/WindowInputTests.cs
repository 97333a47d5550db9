using System.Numerics;
using Raylib_cs;
using VideoPoker.Desktop.Devices;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Interaction;
using VideoPoker.Run;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The window's input path on the real table: the devices' events, the translator and the
/// engine's queue, with presses whose down and up both fall between two frames.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    // A window larger than the canvas, with bars: a window pixel is not a canvas point.
    private static readonly Letterbox s_box = Letterbox.Fit(1920, 1200);

    private readonly PlayedTable _table = new();
    private readonly FakeInputDevices _devices = new();
    private readonly InputTranslator _input;

    /// <summary>
    /// The translator needs the table's engine, and a field initialiser cannot use another instance
    /// field, so it is built here.
    /// </summary>
    public WindowInputTests() => _input = new InputTranslator(_devices, _table.Game.Engine);

    public void Dispose()
    {
        // The translator goes first, as it was built on the engine that belongs to the table.
        _input.Dispose();
        _table.Dispose();
    }

    [Theory]
    [InlineData("click")]
    [InlineData(nameof(KeyboardKey.Enter))]
    [InlineData(nameof(KeyboardKey.KpEnter))]
    [InlineData(nameof(KeyboardKey.Space))]
    public void APressShorterThanAFrameDealsOnce(string press)
    {
        var deal = _table.Game.ButtonOf("Deal");
        DeviceEvent[] events = press == "click" ? Click("Deal") : [DeviceEvent.KeyPress(Enum.Parse<KeyboardKey>(press))];

        Frame(events);

        Assert.Equal(1, deal.PressCount);
        _table.Game.StepUntil(() => _table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
        Assert.Equal(1, deal.PressCount);
    }

    /// <summary>
    /// The window's poll at the end of a frame takes in what came while the frame was made: the
    /// host must not then wait for the next event (which may not come for a long while), so the
    /// presses say they are waiting until a frame feeds them.
    /// </summary>
    [Fact]
    public void PressesTakenInAfterAFrameAskForTheNextFrameUntilOneFeedsThem()
    {
        _input.Feed(s_box);
        Assert.False(_input.HasUnfedInput);

        _devices.Happen([DeviceEvent.KeyPress(KeyboardKey.One), .. Click("Hold2")]);
        Assert.True(_input.HasUnfedInput);

        _input.Feed(s_box);
        Assert.False(_input.HasUnfedInput);
    }

    [Fact]
    public void SeveralHoldPressesInOneFrameEachCountOnceInTurn()
    {
        DealByKey();

        Frame([DeviceEvent.KeyPress(KeyboardKey.One), DeviceEvent.KeyPress(KeyboardKey.Two), .. Click("Hold2"),
            DeviceEvent.KeyPress(KeyboardKey.Kp1)]);
        // After one frame only the first press has taken effect; the other three are still queued.
        Assert.True(_table.Hands.IsCardHeld(0));
        Assert.False(_table.Hands.IsCardHeld(1));
        Drain();

        // Hold0 gets two presses, from the 1 key and the keypad's 1, so its card is held and then
        // let go again.
        Assert.Equal([2, 1, 1, 0, 0], Enumerable.Range(0, 5).Select(i => _table.Game.ButtonOf($"Hold{i}").PressCount));
        Assert.Equal([false, true, true, false, false], Enumerable.Range(0, 5).Select(_table.Hands.IsCardHeld));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHoldClickAndTheDrawKeyInOneFrameHappenInTheOrderPressed(bool holdFirst)
    {
        DealByKey();
        var first = _table.Hands.MainHandCard(0);
        DeviceEvent draw = DeviceEvent.KeyPress(KeyboardKey.Enter);

        Frame(holdFirst ? [.. Click("Hold0"), draw] : [draw, .. Click("Hold0")]);
        Drain();
        _table.Game.StepUntil(() => _table.Controller.IsGameReadyToStart, 30, "the next game to be ready");

        Assert.Equal(2, _table.Game.ButtonOf("Deal").PressCount);
        Assert.Equal(holdFirst, _table.Hands.MainHandCard(0) == first);
    }

    [Fact]
    public void APressAndAReleaseOverDifferentButtonsPressNeither()
    {
        Frame([DeviceEvent.ButtonDown(WindowPointOf("Deal")), DeviceEvent.ButtonUp(WindowPointOf("BetOne"))]);

        Assert.Equal(0, _table.Game.ButtonOf("Deal").PressCount);
        Assert.Equal(0, _table.Game.ButtonOf("BetOne").PressCount);
    }

    [Fact]
    public void EscapeClosesTheOpenPopupASecondEscapeAsksToQuitAndEnterQuits()
    {
        _table.Ui.ShowAlert("Not enough credits");
        _table.Game.Step();

        Frame([DeviceEvent.KeyPress(KeyboardKey.Escape), DeviceEvent.KeyPress(KeyboardKey.Escape)]);
        Assert.False(_table.Ui.Messages.Alert.ActiveSelf);
        Assert.False(_table.Game.Engine.QuitRequested);
        Drain();
        Assert.True(VideoPoker.Run.QuitQuestion.LiveIn(_table.Game.Run)!.IsOpen);
        Assert.False(_table.Game.Engine.QuitRequested);

        Frame([DeviceEvent.KeyPress(KeyboardKey.Enter)]);
        Assert.True(_table.Game.Engine.QuitRequested);
        Assert.False(_table.Controller.IsGameStarting);
    }

    [Theory]
    [InlineData(KeyboardKey.F11, false)]
    [InlineData(KeyboardKey.Enter, true)]
    [InlineData(KeyboardKey.KpEnter, true)]
    public void TheFullScreenKeysSwitchTheWindowAndNeverReachTheGame(KeyboardKey key, bool alt)
    {
        Frame([DeviceEvent.KeyPress(key, alt)]);
        Drain();
        Assert.True(DisplayPreferences.Of(_table.Game.Run).Fullscreen);
        Frame([DeviceEvent.KeyPress(key, alt)]);
        Drain();
        Assert.False(DisplayPreferences.Of(_table.Game.Run).Fullscreen);

        Assert.Equal(0, _table.Game.ButtonOf("Deal").PressCount);
        Assert.True(_table.Controller.IsGameReadyToStart);
    }

    [Fact]
    public void TheWindowStateReachesTheEngine()
    {
        var engine = _table.Game.Engine;
        // Held keys and the minimised flag are states read at each frame, not events, so letting
        // go shows only after another frame, even an empty one. The keypad's 4 arrives as Digit4.
        _devices.Held.Add(KeyboardKey.Kp4);
        _devices.IsMinimised = true;
        _devices.MousePosition = WindowPointOf("Deal");

        Frame([]);

        Assert.True(engine.Input.IsKeyDown(Key.Digit4));
        Assert.True(engine.IsPaused);
        Assert.True(_table.Game.ButtonOf("Deal").IsPointerOver);
        _devices.Held.Clear();
        _devices.IsMinimised = false;
        Frame([]);
        Assert.False(engine.Input.IsKeyDown(Key.Digit4));
        Assert.False(engine.IsPaused);
    }

    private void DealByKey()
    {
        Frame([DeviceEvent.KeyPress(KeyboardKey.Space)]);
        _table.Game.StepUntil(() => _table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
    }

    /// <summary>One frame: the events happen, the window reads its devices, the engine runs.</summary>
    private void Frame(IEnumerable<DeviceEvent> events)
    {
        // The order matters: events that came after Feed, or a Feed after the step, would reach
        // the game one frame late.
        _devices.Happen(events);
        _input.Feed(s_box);
        _table.Game.Step();
    }

    /// <summary>Frames until the engine has taken every queued event.</summary>
    private void Drain()
    {
        // The limit of ten frames makes a queue that never empties fail at the check below instead
        // of looping forever.
        for (var i = 0; i < 10 && _table.Game.Engine.Input.PendingEventCount > 0; i++)
        {
            Frame([]);
        }
        Assert.Equal(0, _table.Game.Engine.Input.PendingEventCount);
    }

    /// <summary>A click on the named button: down and up at its centre, the mouse left there.</summary>
    private DeviceEvent[] Click(string name)
    {
        var at = WindowPointOf(name);
        _devices.MousePosition = at;
        return [DeviceEvent.ButtonDown(at), DeviceEvent.ButtonUp(at)];
    }

    /// <summary>
    /// The centre of the button is a point on the canvas; the letterbox turns it into the window
    /// pixel that a device would report.
    /// </summary>
    private Vector2 WindowPointOf(string name) => s_box.ToWindow(_table.Game.Find(name).Transform.GetWorldRect().Center);
}
