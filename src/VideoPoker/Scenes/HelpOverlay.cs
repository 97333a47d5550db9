using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the key help, the same on the table and in the lobby: a <see cref="KeyHelp"/>
/// on an object of its own ("KeyHelp") and, hidden under it, a dimming backdrop and a panel
/// ("KeyHelpPanel") that lists every binding of the <see cref="KeyList"/> in three groups (at the
/// table, in the lobby, everywhere), with a close button ("KeyHelpClose").
/// </summary>
/// <remarks>
/// Each row is a key text ("KeyN", gold) beside its action ("ActionN"), N the binding's index
/// in <see cref="KeyList.All"/>. Add it last, so it lies over everything else of the scene.
/// </remarks>
public static class HelpOverlay
{
    public const string Name = "KeyHelp";
    public const string PanelName = "KeyHelpPanel";
    public const string CloseName = "KeyHelpClose";

    public const float Width = 1040f;
    public const float Height = 500f;

    private const float KeyWidth = 150f;
    private const float RowHeight = 34f;
    private const float GroupGap = 18f;

    private static readonly (KeyPlace Place, string Title, int Column)[] s_groups =
    [
        (KeyPlace.Table, "AT THE TABLE", 0),
        (KeyPlace.Lobby, "IN THE LOBBY", 1),
        (KeyPlace.Everywhere, "EVERYWHERE", 1),
    ];

    /// <summary>Adds the key help to <paramref name="root"/> (as its last child) and returns its component.</summary>
    public static KeyHelp AddTo(ScreenObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var o = Node(Name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var help = o.AddComponent<KeyHelp>();
        var shown = Node(PanelName, o, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", shown, new Color(0f, 0f, 0f, 0.7f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var left = (CanvasSize.Width - Width) / 2f;
        var top = (CanvasSize.Height - Height) / 2f;
        var panel = Picture("Panel", shown, Pic(ArtPaths.PopupPanel), left, top, Width, Height, raycast: true).ScreenObject;
        Label("Title", panel, "KEYS", 20, 8, Width - 40, 48, 34, MainScene.Gold, bold: true);
        var close = Picture(CloseName, panel, Pic(ArtPaths.CloseButton), Width - 66, 6, 52, 52, raycast: true).ScreenObject.AddComponent<Button>();
        close.OnClick.AddListener(help.Close);

        // The table's column, then the lobby's and the keys of everywhere, which run longer.
        float[] columnLeft = [40f, 520f];
        float[] columnWidth = [440f, 470f];
        float[] columnTop = [84f, 84f];
        foreach (var (place, title, column) in s_groups)
        {
            var x = columnLeft[column];
            var width = columnWidth[column];
            var y = columnTop[column];
            Label($"Group{place}", panel, title, x, y, width, 30, 22, MainScene.Cream, TextAlignment.MiddleLeft, bold: true);
            Fill($"Rule{place}", panel, MainScene.Gold.WithAlpha(0.5f), x, y + 31, width, 2);
            y += 38f;
            foreach (var binding in KeyList.In(place))
            {
                var n = IndexOf(binding);
                Label($"Key{n}", panel, binding.KeysText, x, y, KeyWidth, RowHeight, 21, MainScene.Gold, TextAlignment.MiddleLeft, bold: true);
                Label($"Action{n}", panel, binding.Action, x + KeyWidth + 10, y, width - KeyWidth - 10, RowHeight, 20, Color.White, TextAlignment.MiddleLeft);
                y += RowHeight;
            }
            columnTop[column] = y + GroupGap;
        }
        Label("Footer", panel, "F1 or Escape closes this list", 20, Height - 58, Width - 40, 34, 20, MainScene.Cream);
        help.Panel = shown;
        shown.SetActive(false);
        return help;
    }

    private static int IndexOf(KeyBinding binding)
    {
        for (var i = 0; i < KeyList.All.Count; i++)
        {
            if (ReferenceEquals(KeyList.All[i], binding))
            {
                return i;
            }
        }
        return -1;
    }
}
