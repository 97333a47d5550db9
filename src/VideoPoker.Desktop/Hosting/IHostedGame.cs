using VideoPoker.Desktop.Screenshot;

namespace VideoPoker.Desktop.Hosting;

/// <summary>The game as the window loop drives it: one update and one draw per frame.</summary>
internal interface IHostedGame : IScriptTarget, IDisposable
{
    /// <summary>Reads this frame's input and advances the game by <paramref name="deltaSeconds"/>.</summary>
    void Update(float deltaSeconds, CanvasWindow window);

    /// <summary>False when the canvas already shows this frame (nothing on screen changed).</summary>
    bool NeedsRedraw { get; }

    /// <summary>Draws the active scene into the canvas (between BeginCanvas and EndCanvas).</summary>
    void Draw();

    /// <summary>This frame keeps the canvas as it is.</summary>
    void KeepCanvas();

    /// <summary>
    /// Seconds from the end of the last frame until the game needs another when no input comes:
    /// 0 while anything moves or the screen is still being painted, infinity on a still screen
    /// with nothing waiting.
    /// </summary>
    double SecondsUntilFrameNeeded { get; }

    /// <summary>The application is quitting: the engine's quitting callbacks run and the settings are saved.</summary>
    void Quit();
}
