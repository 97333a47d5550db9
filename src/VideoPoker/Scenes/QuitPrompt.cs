using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Run;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the "Quit the game?" question, kept for the whole run: a root object that stays
/// active with the <see cref="QuitQuestion"/>, and its hidden pop-up (a backdrop that blocks the
/// screen under it, the question, "YES" and "NO").
/// </summary>
public static class QuitPrompt
{
    public const string Name = "QuitQuestion";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(Name);
        root.Transform.PlaceTopLeft(0, 0, CanvasSize.Width, CanvasSize.Height);
        var question = root.AddComponent<QuitQuestion>();
        var popup = Node("QuitPopup", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", popup, new Color(0f, 0f, 0f, 0.66f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        const float W = 520f;
        const float H = 230f;
        var panel = Picture("Panel", popup, Pic(ArtPaths.AlertPanel), (CanvasSize.Width - W) / 2f, (CanvasSize.Height - H) / 2f, W, H, raycast: true).ScreenObject;
        Label("Question", panel, QuitQuestion.Question, 20, 12, W - 40, 56, 32, MainScene.Gold, bold: true);
        Label("Keys", panel, "Enter: yes    Escape: no", 20, 82, W - 40, 30, 20, MainScene.Cream);
        var yes = Button("QuitYes", panel, ButtonColor.Gold, "YES", 60, 140, 180, 56, 26);
        var no = Button("QuitNo", panel, ButtonColor.Gray, "NO", W - 240, 140, 180, 56, 26);
        yes.OnClick.AddListener(question.Confirm);
        no.OnClick.AddListener(question.Cancel);
        question.Panel = popup;
        popup.SetActive(false);
    }
}
