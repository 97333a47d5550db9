using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Statics;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Sandbox;

/// <summary>
/// The screen object the desktop sandbox services live on: kept across scenes and drawn over
/// every scene, it owns their delayed answers (so they arrive on the main thread, in the frame
/// loop) and their screens.
/// </summary>
public sealed class SandboxHost : Component
{
    /// <summary>The banner on every sandbox screen.</summary>
    public const string SandboxLabel = "SANDBOX — no real money";

    /// <summary>The live host of <paramref name="engine"/>, made on first use.</summary>
    public static SandboxHost Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var slot = InstanceSlot<SandboxHost>.Of(engine.GameRun);
        if (slot.Current is { } live && ReferenceEquals(live.Engine, engine))
        {
            return live;
        }
        var o = engine.KeptScene.CreateObject("SandboxServices");
        o.Transform.PlaceTopLeft(0, 0, CanvasSize.Width, CanvasSize.Height);
        DontDestroyOnLoad(o);
        var host = o.AddComponent<SandboxHost>();
        slot.Replace(host);
        return host;
    }

    protected override void OnDestroy() => InstanceSlot<SandboxHost>.Of(GameRun).Release(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>, in the frame loop.</summary>
    public void After(float seconds, Action action) => Invoke(action, seconds);

    /// <summary>
    /// A full-screen sandbox screen, shown: a backdrop that blocks the game, a panel with the
    /// sandbox banner, a title and a body text. Buttons are added with <see cref="AddButton"/>.
    /// </summary>
    public SandboxScreen OpenScreen(string name, string title, string body)
    {
        var o = Node(name, ScreenObject, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.78f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var panel = Node("Panel", o, 290, 150, 700, 420);
        Fill("Frame", panel, Rgb(255, 214, 80), 0, 0, 700, 420, raycast: true);
        Fill("Body", panel, Rgb(24, 24, 32), 4, 4, 692, 412);
        Fill("BannerPlate", panel, Rgb(200, 30, 40), 4, 4, 692, 50);
        Label("Banner", panel, SandboxLabel, 14, 4, 672, 50, 28, Color.White, bold: true);
        Label("Title", panel, title, 20, 66, 660, 46, 30, Rgb(255, 214, 80), bold: true);
        var text = Label("Message", panel, body, 30, 118, 640, 170, 24, Rgb(255, 246, 214));
        text.Wrap = true;
        var screen = new SandboxScreen(o, panel, text);
        o.AddComponent<SandboxEscape>().Screen = screen;
        return screen;
    }
}

/// <summary>A sandbox screen's objects: the screen, its panel and its message text.</summary>
public sealed record SandboxScreen(ScreenObject Screen, ScreenObject Panel, Text Message)
{
    private int _buttons;

    /// <summary>Adds a button along the panel's bottom row; pressing it closes the screen, then runs <paramref name="pressed"/>.</summary>
    public Button AddButton(string name, string label, ButtonColor skin, Action pressed)
    {
        LastButton = name;
        var x = 30 + (_buttons++ * 220);
        var button = Button(name, Panel, skin, label, x, 318, 200, 70, 22);
        button.OnClick.AddListener(() =>
        {
            Close();
            pressed();
        });
        return button;
    }

    public bool IsOpen => Screen.IsAlive;

    /// <summary>The name of the last button added (cancel or close), which Escape presses.</summary>
    public string? LastButton { get; private set; }

    public void Close()
    {
        if (Screen.IsAlive)
        {
            Component.Destroy(Screen);
        }
    }
}

/// <summary>While a sandbox screen shows, Escape presses its last button (cancel or close) instead of reaching the game.</summary>
public sealed class SandboxEscape : Component, IClaimsEscape
{
    public SandboxScreen? Screen { get; set; }

    public bool ClaimsEscape => IsActiveAndEnabled;

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape) && Screen?.LastButton is { } name
            && ScreenObject.Find("Panel/" + name)?.GetComponent<Button>() is { } button)
        {
            button.Press();
        }
    }
}
