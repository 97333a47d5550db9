using System.Diagnostics;
using Raylib_cs;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// A small window with a few lines of text, for a start that cannot go on and has no terminal
/// to say so in (a game started from the desktop's menu, whose standard error nobody reads).
/// It closes on any key or click, on its close button, or by itself after a while.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 760;
    private const int FontSize = 20;
    private const int LineHeight = 26;
    private const int Margin = 24;

    /// <summary>True when no one reads this process's standard error in a terminal.</summary>
    public static bool NoTerminal => Console.IsErrorRedirected;

    /// <summary>Shows <paramref name="message"/> until the player closes it or <paramref name="closeAfter"/> has passed.</summary>
    public static void Show(string title, string message, TimeSpan closeAfter)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, 100, title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        // The fonts go before the window: their textures live in its graphics context.
        using (var fonts = FontLibrary.Load(FontLibrary.DefaultFolder, VideoPoker.Platform.Services.NullDiagnosticLog.Instance))
        {
            Run(fonts.Regular, message, closeAfter);
        }
        Raylib.CloseWindow();
    }

    private static void Run(Font font, string message, TimeSpan closeAfter)
    {
        var lines = Wrap(message, line => Raylib.MeasureTextEx(font, line, FontSize, 0).X <= Width - (2 * Margin))
            .Append("").Append("Press any key or click to close.").ToList();
        Raylib.SetWindowSize(Width, (2 * Margin) + (lines.Count * LineHeight));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(30);
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && shown.Elapsed < closeAfter)
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                break;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 12, 20, 255));
            for (var i = 0; i < lines.Count; i++)
            {
                var colour = i == lines.Count - 1 ? new Color(200, 190, 170, 255) : new Color(255, 236, 190, 255);
                Raylib.DrawTextEx(font, lines[i], new System.Numerics.Vector2(Margin, Margin + (i * LineHeight)), FontSize, 0, colour);
            }
            Raylib.EndDrawing();
        }
    }

    /// <summary>The words of <paramref name="text"/> in lines that <paramref name="fits"/> (a word too long for any line alone on its own).</summary>
    public static IEnumerable<string> Wrap(string text, Func<string, bool> fits)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && !fits(longer))
            {
                yield return line;
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0)
        {
            yield return line;
        }
    }
}
