/*
 * Paints one fixed title and ignores all input and time, so every press or key request reports
 * failure and the game always counts as settled.
 */
using System.Numerics;
using Raylib_cs;

namespace VideoPoker.Desktop.Hosting;

/// <summary>A still title card, shown while no scene of the game is available.</summary>
internal sealed class PlaceholderGame(FontLibrary fonts) : IHostedGame
{
    public static readonly Color Felt = new(11, 92, 52, 255);

    public bool EscapeBlocked => false;

    public bool IsSettled => true;

    public bool TryPress(string name) => false;

    public void Click(float x, float y)
    {
    }

    public bool TryKey(string name) => false;

    public void Update(float deltaSeconds, CanvasWindow window)
    {
    }

    public void Draw()
    {
        Raylib.ClearBackground(Felt);
        const string title = "Video Poker ♠ ♥ ♦ ♣";
        var size = Raylib.MeasureTextEx(fonts.Bold, title, 72, 0);
        // Centred by measured width: a 600-wide title starts at (1280 - 600) / 2 = 340.
        Raylib.DrawTextEx(fonts.Bold, title, new Vector2((Letterbox.LogicalWidth - size.X) / 2, 300), 72, 0, Color.Gold);
    }

    public void Quit()
    {
    }

    /// <summary>
    /// The fonts come from the caller and are not released here.
    /// </summary>
    public void Dispose()
    {
    }
}
