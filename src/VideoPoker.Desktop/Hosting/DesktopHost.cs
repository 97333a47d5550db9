using System.Diagnostics;
using Raylib_cs;
using VideoPoker.Desktop.Cli;
using VideoPoker.Desktop.Devices;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: checks for a display, opens the window, the font and the sound
/// device, then drives frames until the player quits (or, in screenshot mode, until the script
/// is done and the canvas is written).
/// </summary>
internal static class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitNoDisplay = 2;

    /// <summary>Another game is running with the same data folder.</summary>
    public const int ExitDataFolderInUse = 3;

    /// <summary>No lock can be had in the data folder (it is a file, cannot be written, or its lock file is no file).</summary>
    public const int ExitDataFolderUnusable = 4;

    /// <summary>
    /// The log line every start of the window writes once its first frame is on the screen:
    /// from then on the first scene has started and reads the keyboard and the mouse.
    /// </summary>
    public const string FirstFrameLine = "Window: the first frame is on the screen";

    /// <summary>Game time of one frame in screenshot runs: fixed, so a run repeats exactly.</summary>
    public const float ScreenshotFrameSeconds = 1f / 60f;

    // Frames skipped by the frame-time summary: texture packing and first-use costs.
    private const int WarmUpFrames = 10;

    public static int Run(GameOptions options, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (options.IsScreenshot && !DisplayCheck.DisplayVariableSet()
            && Environment.GetEnvironmentVariable(DisplayCheck.UnderVirtualDisplayVariable) is null)
        {
            var xvfb = VirtualDisplay.FindXvfb();
            if (xvfb is null)
            {
                error.WriteLine("a display is needed to take a screenshot: DISPLAY is not set and Xvfb is not installed (install xvfb)");
                return ExitNoDisplay;
            }
            return VirtualDisplay.RunSelfUnder(xvfb, args, error);
        }
        var noDisplay = DisplayCheck.WhyNoDisplay();
        if (noDisplay is not null)
        {
            error.WriteLine(noDisplay);
            return ExitNoDisplay;
        }

        LargeBlocks.ReturnToSystem();
        IReadOnlyList<ScriptStep> steps = [];
        if (options.Script is not null && !ScreenshotScript.TryParse(options.Script, out steps, out var problem))
        {
            error.WriteLine($"--script: {problem}");
            return CommandLineApp.ExitBadInput;
        }

        // One game per data folder, held until the game has quit and saved (a screenshot run
        // given no data folder keeps nothing on disk and needs none). A folder where no lock can
        // be had is refused as one in use is: two games could share it.
        DataFolderLock? folderLock = null;
        if (!GameStartup.SavesNothing(options))
        {
            var folder = DataFolder.Resolve(options.Home);
            switch (DataFolderLock.TryTake(folder, out folderLock, out var lockProblem))
            {
                case DataFolderLock.Outcome.InUse:
                    return Refuse(options, error, DataFolderLock.InUseTitle, DataFolderLock.InUseMessage(folder), ExitDataFolderInUse);
                case DataFolderLock.Outcome.Unavailable:
                    return Refuse(options, error, DataFolderLock.UnavailableTitle,
                        DataFolderLock.UnavailableMessage(folder, lockProblem ?? "no lock can be taken there"), ExitDataFolderUnusable);
            }
        }
        using var heldFolder = folderLock;

        // The game's log: a file in the data folder, errors (everything with --verbose) on standard error;
        // a screenshot run given no data folder keeps no file.
        using var log = GameStartup.SavesNothing(options)
            ? new FileDiagnosticLog(null, LogLevel.Off, error, options.Verbose ? LogLevel.Debug : LogLevel.Error)
            : FileDiagnosticLog.OpenIn(DataFolder.Resolve(options.Home), options.Verbose, error);
        RaylibTraceLog.SendTo(log);
        // The history's writer closes after the game (the last games are written out) and before the log.
        using var history = HistoryStartup.Open(options, log);
        using var signals = QuitSignals.Register(log);
        // The game's pictures and sounds are made on workers while the window, the fonts and
        // the sound device open (a few tenths of a second the start would otherwise wait twice).
        var resources = GameStartup.MakeResources();
        using var window = CanvasWindow.Open("Video Poker", screenshot: options.IsScreenshot, options.Verbose);
        if (window is null)
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            error.WriteLine($"a display is needed to open the game window: the window could not be opened on display \"{display}\"");
            log.LogError($"The window could not be opened on display \"{display}\"");
            return ExitNoDisplay;
        }
        using var fonts = FontLibrary.Load(FontLibrary.DefaultFolder, log);
        using var audio = AudioDevice.Open(log, options.Verbose);
        using var game = GameStartup.Start(options, log, audio, fonts, resources, history);
        signals.Attach(game.Engine);
        if (options.IsScreenshot)
        {
            // The screenshot window stays hidden at the canvas size, whatever the player chose.
            return RunScreenshot(options, steps, window, game, output, error);
        }
        // The settings are open now: the window goes where it was left, and shows.
        using var keeper = WindowKeeper.Restore(game.Engine.GameRun);
        CanvasWindow.Show();
        keeper.ApplyFullscreen();
        return RunInteractive(window, game, keeper, log);
    }

    /// <summary>A start that cannot go on: one line on standard error, and a small window for a player started from the desktop.</summary>
    private static int Refuse(GameOptions options, TextWriter error, string title, string message, int exitCode)
    {
        error.WriteLine(message);
        if (!options.IsScreenshot && MessageWindow.NoTerminal)
        {
            // Started from the desktop, where no one reads standard error: said in a window too.
            MessageWindow.Show(title, message, TimeSpan.FromSeconds(30));
        }
        return exitCode;
    }

    private static int RunInteractive(CanvasWindow window, EngineGame game, WindowKeeper keeper, IDiagnosticLog log)
    {
        // A still screen waits for input or its next due time instead of drawing 60 frames a second.
        using var wait = GlfwEventWait.Open(log);
        game.Engine.WakeHost = wait.Interrupt;
        try
        {
            var lastFrame = Stopwatch.GetTimestamp();
            var waited = 0.0;
            var first = true;
            while (true)
            {
                // Escape quits through the game's input, in its turn among the other presses (the
                // engine asks to quit when no pop-up claims it).
                if (Raylib.WindowShouldClose() || game.QuitRequested)
                {
                    break;
                }
                // A long stall (window dragged, machine asleep) must not jump the game's timers
                // ahead; a wait the loop chose is time that really passed.
                var start = Stopwatch.GetTimestamp();
                var delta = FramePacer.FrameSeconds(Stopwatch.GetElapsedTime(lastFrame, start).TotalSeconds, waited);
                lastFrame = start;
                Frame(window, game, delta);
                if (first)
                {
                    log.Log(FirstFrameLine);
                    first = false;
                }
                waited = FramePacer.WaitAfterFrame(game.SecondsUntilFrameNeeded);
                if (waited > 0 && !game.QuitRequested)
                {
                    wait.Wait(waited);
                }
            }
        }
        finally
        {
            game.Engine.WakeHost = null;
        }
        keeper.Remember();
        game.Quit();
        return ExitOk;
    }

    private static int RunScreenshot(GameOptions options, IReadOnlyList<ScriptStep> steps, CanvasWindow window, EngineGame game,
        TextWriter output, TextWriter error)
    {
        var runner = new ScriptRunner(steps, game);
        var stats = new FrameStats();
        var frames = 0;
        while (!runner.IsDone && frames < options.MaxFrames)
        {
            stats.BeginFrame();
            Frame(window, game, ScreenshotFrameSeconds, stats);
            // The script's own work (finding the button it presses next) is no part of the game's frame.
            stats.EndFrame();
            runner.Update(ScreenshotFrameSeconds);
            frames++;
        }
        var path = options.ScreenshotFile!;
        var saved = window.SaveCanvasPng(path);
        game.Quit();
        if (options.FrameStats)
        {
            if (options.Verbose)
            {
                foreach (var line in stats.EachFrame())
                {
                    output.WriteLine(line);
                }
            }
            output.WriteLine(stats.Describe(WarmUpFrames));
            output.WriteLine(game.DescribeDrawing());
        }
        foreach (var line in runner.Problems)
        {
            error.WriteLine($"--script: {line}");
        }
        if (!saved)
        {
            error.WriteLine($"could not write the screenshot to {path}");
            return ExitFailure;
        }
        if (!runner.IsDone)
        {
            error.WriteLine($"the screen had not settled after {frames} frames; wrote it as it was");
        }
        return runner.Problems.Count > 0 ? ExitFailure : ExitOk;
    }

    private static void Frame(CanvasWindow window, IHostedGame game, float delta, FrameStats? stats = null)
    {
        window.FollowWindow();
        game.Update(delta, window);
        stats?.Updated();
        if (game.NeedsRedraw)
        {
            window.BeginCanvas();
            game.Draw();
            CanvasWindow.EndCanvas();
        }
        else
        {
            game.KeepCanvas();
        }
        stats?.Drawn();
        window.Present();
    }
}
