using Raylib_cs;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The engine in the window: each frame feeds the mouse and keyboard into the engine's
/// <see cref="Input"/> (the engine hit-tests and presses buttons), runs <see cref="Engine.Tick"/>
/// and builds the frame's quads; <see cref="Draw"/> puts them on the canvas.
/// </summary>
/// <remarks>
/// In screenshot runs the real mouse and keyboard are ignored: the script's clicks and keys
/// are fed instead, one pointer press and release over two frames.
/// </remarks>
internal sealed class EngineGame(Engine engine, Renderer renderer, bool readDevices) : IHostedGame
{
    private readonly Queue<Action<Input>> _scripted = new();
    private bool _minimised;

    public Engine Engine => engine;

    public bool EscapeBlocked => EscapeClaim.IsClaimed(engine);

    /// <summary>True when a component asked the game to quit.</summary>
    public bool QuitRequested => engine.QuitRequested;

    public bool IsSettled =>
        _scripted.Count == 0
        && engine.Tweens.RunningCount == 0
        && engine.RunningRoutineCount == 0
        && engine.Scenes.PendingScene is null;

    /// <summary>Presses the topmost active, interactable button whose name answers to <paramref name="name"/>.</summary>
    public bool TryPress(string name) => ScriptButtons.Find(engine, name)?.Press() ?? false;

    public void Click(float x, float y)
    {
        var point = new System.Numerics.Vector2(x, y);
        _scripted.Enqueue(input => input.SetPointer(point, isDown: true));
        _scripted.Enqueue(input => input.SetPointer(point, isDown: false));
    }

    public bool TryKey(string name)
    {
        var key = KeyMap.Parse(name);
        if (key == Key.None)
        {
            return false;
        }
        _scripted.Enqueue(input => input.PressKey(key));
        return true;
    }

    public void Update(float deltaSeconds, CanvasWindow window)
    {
        if (_scripted.TryDequeue(out var step))
        {
            step(engine.Input);
        }
        else if (readDevices)
        {
            ReadDevices(window);
        }
        engine.Tick(deltaSeconds);
        renderer.Prepare(engine);
    }

    public bool NeedsRedraw => renderer.NeedsRedraw;

    public void Draw() => renderer.Draw();

    public void KeepCanvas() => renderer.Keep();

    /// <summary>What the last frame drew (quads, texture changes, atlas use).</summary>
    public string DescribeDrawing() => renderer.Describe();

    public void Quit() => engine.Quit();

    public void Dispose()
    {
        renderer.Dispose();
        if (GameServices.Sound is IDisposable sound)
        {
            sound.Dispose();
        }
        engine.Dispose();
    }

    private void ReadDevices(CanvasWindow window)
    {
        var input = engine.Input;
        input.SetPointer(window.MouseOnCanvas(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.AddWheel(Raylib.GetMouseWheelMove());
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            input.PressKey(KeyMap.ToKey((KeyboardKey)code));
        }
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            input.SetKeyHeld(key, Raylib.IsKeyDown(raylibKey));
        }
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            engine.SetApplicationPaused(minimised);
        }
    }
}
