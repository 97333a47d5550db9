using System.Numerics;
using VideoPoker.Platform;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the "PRACTICE (SEEDED)" tag of a run whose cards follow a seed: a small tag
/// kept on every screen of the run, in a strip each screen leaves empty, so it covers nothing
/// and takes no press: at the top right above the lobby's SETTINGS button (and there on the
/// splash), and at the table in the paytable's header, left of its BET markers (the table's top
/// bar is full from end to end).
/// </summary>
public static class PracticeLabel
{
    public const string Name = "PracticeLabel";

    public const string Text = "PRACTICE (SEEDED)";

    public const float Width = 140f;
    public const float Height = 15f;

    /// <summary>Top left of the tag on every screen but the table.</summary>
    public static readonly Vector2 TopRight = new(884f, 2f);

    /// <summary>Top left of the tag at the table: in the paytable's header, between the variant's name and "BET".</summary>
    public static readonly Vector2 AtTable = new(816f, MainScene.PaytableTop + 8f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(Name);
        Place(root, scene.Name);
        Fill("Tag", root, Rgb(150, 20, 30, 230), 0, 0, Width, Height);
        Label("Text", root, Text, 2, 0, Width - 4, Height, 12, Rgb(255, 240, 200), bold: true);
        root.KeepAcrossScenes();
        scene.Engine.Scenes.SceneLoaded += loaded =>
        {
            if (root.IsAlive)
            {
                Place(root, loaded.Name);
            }
        };
    }

    private static void Place(ScreenObject root, string scene)
    {
        var at = scene == MainScene.Name ? AtTable : TopRight;
        root.Transform.PlaceTopLeft(at.X, at.Y, Width, Height);
    }
}
