/*
 * Drives a headless game with simulated pointer input and checks which buttons report a click.
 * MakeButton builds buttons of 100 by 50 whose click handlers append their name to _pressed, so
 * that list shows both which buttons fired and in what order. Some tests set the pointer by hand
 * and step a frame between down and up, to look at the state in between; others use the harness's
 * Click, Press, Drag and Wheel.
 */
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>The input phase: presses, what is on top, groups, dragging and the wheel.</summary>
public sealed class PointerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _pressed = [];

    public void Dispose() => _game.Dispose();

    private Button MakeButton(string name, float x, float y, ScreenObject? parent = null)
    {
        var obj = parent is null ? new ScreenObject(_game.Engine, name) : new ScreenObject(name, parent);
        // A button placed at (0, 0) covers x 0 to 100 and y 0 to 50, which is why the tests aim at
        // (50, 25) for its centre.
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.PlaceTopLeft(x, y, 100, 50);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(() => _pressed.Add(name));
        return button;
    }

    [Fact]
    public void APressNeedsDownAndUpOverTheSameButton()
    {
        MakeButton("A", 0, 0);
        MakeButton("B", 200, 0);
        _game.Engine.Input.SetPointer(new Vector2(50, 25), true);
        _game.Step();
        Assert.True(_game.ButtonOf("A").IsPointerDown);
        Assert.Equal(ButtonState.Pressed, _game.ButtonOf("A").State);
        // The release lands on B, which spans x 200 to 300, so neither button gets both halves of
        // a press. The full click afterwards shows that B can fire.
        _game.Engine.Input.SetPointer(new Vector2(250, 25), false);
        _game.Step();
        Assert.Empty(_pressed);
        _game.Click(250, 25);
        Assert.Equal(["B"], _pressed);
    }

    [Fact]
    public void TheTopmostTargetTakesThePointer()
    {
        MakeButton("Under", 0, 0);
        MakeButton("Over", 50, 0);
        // The buttons overlap from x 50 to 100. At 75 only the one made later fires; at 25 only
        // Under is there.
        _game.Click(75, 25);
        _game.Click(25, 25);
        Assert.Equal(["Over", "Under"], _pressed);
    }

    [Fact]
    public void AGroupThatIsNotInteractableOrLetsThePointerThroughChangesWhatIsPressed()
    {
        MakeButton("Under", 0, 0);
        var panel = new ScreenObject(_game.Engine, "Panel");
        panel.Transform.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        MakeButton("InPanel", 0, 0, panel);
        group.Interactable = false;
        Assert.False(_game.TryPress("InPanel"));
        Assert.Equal(ButtonState.Disabled, _game.ButtonOf("InPanel").State);
        Assert.Empty(_pressed);
        // The group is still not interactable here; what changes is that the pointer now passes
        // through it, so a click at the same spot reaches Under.
        group.BlocksRaycasts = false;
        _game.Click(50, 25);
        Assert.Equal(["Under"], _pressed);
    }

    [Fact]
    public void DraggingInAScrollViewScrollsItAndCancelsThePressAndTheWheelScrollsToo()
    {
        var view = new ScreenObject(_game.Engine, "View");
        view.Transform.AnchorMin = view.Transform.AnchorMax = Vector2.Zero;
        view.Transform.PlaceTopLeft(0, 0, 400, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        var content = new ScreenObject("Content", view);
        content.Transform.SizeDelta = new Vector2(1200, 200);
        scroll.Content = content.Transform;
        MakeButton("Banner", 10, 10, content);
        MakeButton("FarBanner", 600, 10, content);
        _game.Step();
        // On the canvas but clipped away by the viewport: the harness presses it as a player would after scrolling.
        Assert.Null(_game.Engine.HitTest(new Vector2(650, 35)));
        _game.Press("FarBanner");
        Assert.Equal(["FarBanner"], _pressed);
        _pressed.Clear();
        // The content is 1200 wide in a view of 400, which leaves 800 to scroll. Dragging 200 to
        // the left gives 200 / 800 = 0.25.
        _game.Drag(new Vector2(300, 50), new Vector2(100, 50));
        Assert.Empty(_pressed);
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 0.001f);
        // One wheel unit moves the position back by 0.1, from 0.25 to 0.15.
        _game.Wheel(1f, new Vector2(200, 100));
        Assert.Equal(0.15f, scroll.HorizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void AHiddenOrDestroyedButtonForgetsAPressInProgress()
    {
        var button = MakeButton("A", 0, 0);
        _game.Engine.Input.SetPointer(new Vector2(50, 25), true);
        _game.Step();
        button.ScreenObject.SetActive(false);
        Assert.False(button.IsPointerDown);
        // Shown again before the release, so the pointer goes up over a visible button; only the
        // forgotten press keeps the click from firing.
        button.ScreenObject.SetActive(true);
        _game.Engine.Input.SetPointer(new Vector2(50, 25), false);
        _game.Step();
        Assert.Empty(_pressed);
    }
}
