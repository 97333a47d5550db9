using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Desktop.Checks;

/// <summary>
/// The same pictures twice, side by side: on the left the game's own, painted ahead on the
/// worker threads; on the right copies of them under other names, which nothing paints ahead,
/// so the window paints them itself when first shown. The two halves should look the same.
/// </summary>
public static class PaintingPairsScene
{
    /// <summary>Where the right half starts: every picture on the left is repeated this far to the right.</summary>
    public const float Half = 640f;

    /// <summary>The pictures compared and where each is drawn in the left half (x, y, width, height).</summary>
    public static readonly (string Path, float X, float Y, float W, float H)[] Pairs =
    [
        ("Lobby/Banner1", 10, 10, 250, 327),
        ("Wheel/SilverDisc", 270, 10, 360, 360),
        ("Lobby/Logo", 10, 380, 400, 110),
        ("Splash/PlayButton", 420, 380, 210, 72),
        ("Buttons/Blue", 420, 460, 210, 76),
        ("Icons/Chest", 10, 500, 110, 110),
        ("Table/WinBox", 130, 540, 280, 49),
        ("Wheel/Pointer", 420, 550, 80, 100),
        ("Lobby/Banner23", 520, 550, 100, 131),
    ];

    public static void Build(Scene scene)
    {
        var back = scene.CreateObject("Back");
        back.Transform.Stretch();
        back.AddComponent<Image>().Color = Color.FromBytes(20, 20, 28);
        foreach (var (path, x, y, w, h) in Pairs)
        {
            var own = Pic(path);
            var copy = new Picture(own.Name + " (painted by the window)", own.Width, own.Height, own.Commands);
            Picture(path, back, own, x, y, w, h);
            Picture(path + " copy", back, copy, x + Half, y, w, h);
        }
    }
}
