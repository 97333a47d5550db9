using System.Diagnostics;
using VideoPoker.Desktop.Devices;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The engine in the window: each frame feeds the mouse and keyboard into the engine's
/// <see cref="Input"/> through the <see cref="InputTranslator"/> (the engine hit-tests and
/// presses buttons), runs <see cref="Engine.Tick"/> and builds the frame's quads;
/// <see cref="Draw"/> puts them on the canvas.
/// </summary>
/// <remarks>
/// In screenshot runs there are no devices: the script's clicks and keys are fed instead, one
/// pointer press and release over two frames.
/// </remarks>
internal sealed class EngineGame(Engine engine, Renderer renderer, InputTranslator? devices) : IHostedGame
{
    private readonly Queue<Action<Input>> _scripted = new();

    public Engine Engine => engine;

    /// <summary>True when a component asked the game to quit.</summary>
    public bool QuitRequested => engine.QuitRequested;

    public bool IsSettled =>
        _scripted.Count == 0
        && engine.Tweens.RunningCount == 0
        && engine.RunningRoutineCount == 0
        && engine.Scenes.PendingScene is null
        && !renderer.Incomplete;

    public bool IsPainting => renderer.Incomplete;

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
        var frameStart = Stopwatch.GetTimestamp();
        if (_scripted.TryDequeue(out var step))
        {
            step(engine.Input);
        }
        else
        {
            devices?.Feed(window.Letterbox);
        }
        engine.Tick(deltaSeconds);
        renderer.Prepare(engine, frameStart);
    }

    public bool NeedsRedraw => renderer.NeedsRedraw;

    public void Draw() => renderer.Draw();

    public void KeepCanvas() => renderer.Keep();

    /// <summary>
    /// 0 while the renderer has pictures left to paint (a screen shows once whole), scripted
    /// input is queued or the window took in presses while the last frame was made (waiting for
    /// the next event would leave them unanswered until then); otherwise the engine's answer
    /// (<see cref="Engine.SecondsUntilFrameNeeded"/>).
    /// </summary>
    public double SecondsUntilFrameNeeded =>
        renderer.Incomplete || renderer.AheadCount > 0 || _scripted.Count > 0 || devices?.HasUnfedInput == true
            ? 0
            : engine.SecondsUntilFrameNeeded;

    /// <summary>What the last frame drew (quads, texture changes, atlas use).</summary>
    public string DescribeDrawing() => renderer.Describe();

    public void Quit() => engine.Quit();

    public void Dispose()
    {
        devices?.Dispose();
        renderer.Dispose();
        if (engine.GameRun.Sound is IDisposable sound)
        {
            sound.Dispose();
        }
        engine.Dispose();
    }
}
