using VideoPoker.Platform;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the "PRACTICE (SEEDED)" label of a run whose cards follow a seed: a small tag
/// kept on every screen of the run, at the top right in a strip the lobby's and the table's top
/// bars leave empty (above the lobby's SETTINGS button, left of the table's settings gear), so
/// it covers nothing and takes no press.
/// </summary>
public static class PracticeLabel
{
    public const string Name = "PracticeLabel";

    public const string Text = "PRACTICE (SEEDED)";

    public const float X = 884f;
    public const float Y = 2f;
    public const float Width = 140f;
    public const float Height = 17f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(Name);
        root.Transform.PlaceTopLeft(X, Y, Width, Height);
        Fill("Tag", root, Rgb(150, 20, 30, 230), 0, 0, Width, Height);
        Label("Text", root, Text, 2, 0, Width - 4, Height, 12, Rgb(255, 240, 200), bold: true);
        root.KeepAcrossScenes();
    }
}
