using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>Builds the splash scene: the backdrop with the logo and the play button, hidden until the pause ends.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        KeptObjects.Build(scene);
        var root = scene.CreateObject("Splash");
        root.Transform.PlaceTopLeft(0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Background", root, Rgb(6, 14, 44), 0, 0, CanvasSize.Width, CanvasSize.Height);
        Picture("Artwork", root, Pic("Splash/Background"), 0, 0, CanvasSize.Width, CanvasSize.Height);
        var image = Picture("PlayButton", root, Pic("Splash/PlayButton"), 480, 586, 320, 110, raycast: true);
        var play = image.ScreenObject.AddComponent<Button>();
        var splash = root.AddComponent<SplashLoader>();
        splash.PlayButton = play;
        play.OnClick.AddListener(splash.PlayGameAction);
        if (scene.Engine.GameRun.Resources.LoadPicture("Splash/PlayButton") is null)
        {
            // Without the drawn button, a plain one with its word.
            image.Picture = Pic(ArtPaths.Button(ButtonColor.Gold));
            Label("Label", image.ScreenObject, "PLAY", 0, 0, 320, 110, 48, Color.White, bold: true);
        }
        image.ScreenObject.SetActive(false);
    }
}
