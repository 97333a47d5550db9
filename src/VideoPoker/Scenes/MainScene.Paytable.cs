using System.Globalization;
using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The paytable: the variant's panel picture, the two columns of row slots and the bet markers.
public static partial class MainScene
{
    /// <summary>Slots per paytable column; the longest paytable has fifteen rows.</summary>
    public const int SlotsPerColumn = 10;

    /// <summary>A row slot's own size; the scene shows it at <see cref="RowScale"/> (short paytables).</summary>
    public static readonly Vector2 RowSize = new(TableArt.RowWidth, TableArt.RowHeight);

    public const float RowScale = 0.385f;

    /// <summary>The paytable picture's header rule, from the panel's top; the rows start below it.</summary>
    public const float PaytableRuleY = 31f;

    /// <summary>Top of the rows and the height they share, clear of the header rule and inside the frame.</summary>
    public const float RowsTop = PaytableTop + PaytableRuleY + 4f;
    public const float RowsHeight = PaytableHeight - PaytableRuleY - 4f - 9f;

    private static void BuildPaytable(ScreenObject root, TableScreen ui)
    {
        var panel = Node("Paytable", root, 16, PaytableTop, 1248, PaytableHeight);
        ui.Paytable.PayTableImage = Picture("PaytableImage", panel, null, 0, 0, 1248, PaytableHeight);
        ui.Paytable.GameName = Label("GameName", panel, "PAYTABLE", 14, 5, 520, 22, 17, Gold, TextAlignment.MiddleLeft, bold: true);

        Label("BetLabel", panel, "BET", 960, 5, 60, 22, 16, Cream, TextAlignment.MiddleRight, bold: true);
        var markers = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // Each marker is a button: a click sets that bet (between games).
            markers[i] = Picture($"BetMarker{i + 1}", panel, Pic(ArtPaths.PaytableColumn), 1030 + (i * 42), 5, 38, 22, raycast: true);
            markers[i].ScreenObject.AddComponent<Button>();
            Label("Number", markers[i].ScreenObject, (i + 1).ToString(CultureInfo.InvariantCulture), 0, 0, 38, 22, 16, Color.White, bold: true);
        }
        ui.Paytable.PayoutDisplays = markers;

        ui.Paytable.LeftItems = Column(root, "LeftRows", 16 + 312);
        ui.Paytable.RightItems = Column(root, "RightRows", 16 + 936);
        ui.Paytable.PaytableRowsHeight = RowsHeight;
    }

    // Each slot turns about the column's top: its pivot lies i slot heights above it, so a
    // smaller scale shrinks the spacing of the rows together with the rows.
    private static List<ScreenObject> Column(ScreenObject root, string name, float centreX)
    {
        var column = Node(name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        var slots = new List<ScreenObject>();
        for (var i = 0; i < SlotsPerColumn; i++)
        {
            var slot = new ScreenObject($"Row{i}", column);
            slot.Transform.AnchorMin = Vector2.Zero;
            slot.Transform.AnchorMax = Vector2.Zero;
            slot.Transform.Pivot = new Vector2(0.5f, -i);
            slot.Transform.AnchoredPosition = new Vector2(centreX, RowsTop);
            slot.Transform.SizeDelta = RowSize;
            slot.Transform.Scale = new Vector2(RowScale);
            MakeRowItem(slot);
            slot.SetActive(false);
            slots.Add(slot);
        }
        return slots;
    }

    /// <summary>The text style the paytable rows and the win labels share: white names, gold amounts, the same bold size.</summary>
    public static readonly Color NameColor = Color.White;
    public static readonly Color AmountColor = Gold;

    /// <summary>The colour of a row's small note.</summary>
    public static readonly Color NoteColor = Rgb(255, 226, 120);

    /// <summary>Font size of names and amounts on a row or label, in the row's own units (its height is <see cref="TableArt.RowHeight"/>).</summary>
    public const float RowFontSize = 40f;

    private static WinItem MakeRowItem(ScreenObject slot)
    {
        var item = slot.AddComponent<WinItem>();
        var w = RowSize.X;
        var h = RowSize.Y;
        item.Lit = Picture("Lit", slot, Pic(ArtPaths.RowLit), -12, -5, w + 24, h + 10).ScreenObject;
        item.Lit.SetActive(false);
        item.BgImage = Picture("Background", slot, null, 0, 0, w, h);
        item.BgImage.Color = new Color(1f, 1f, 1f, 0.5f);
        item.TitleBg = Fill("TitleBackground", slot, Color.Clear, 0, 0, w * 0.6f, h);
        item.Title = Label("Title", slot, "", 30, 0, 900, h, RowFontSize, NameColor, TextAlignment.MiddleLeft, bold: true);
        item.Note = Label("Note", slot, "", 800, 0, 440, h, 34, NoteColor, TextAlignment.MiddleRight, bold: true);
        item.Note.ScreenObject.SetActive(false);
        item.HitPlate = Picture("HitPlate", slot, Pic(ArtPaths.HitPlate), 1000, 4, 190, h - 8).ScreenObject;
        item.HitPlate.SetActive(false);
        item.RewardAmount = Label("Hits", slot, "", 1000, 0, 190, h, RowFontSize, Color.White, bold: true);
        item.RewardAmount.ScreenObject.SetActive(false);
        item.WinAmount = Label("Amount", slot, "", 1250, 0, 240, h, RowFontSize, AmountColor, TextAlignment.MiddleRight, bold: true);
        return item;
    }

    /// <summary>
    /// The win label template, copied per winning hand into its label slot: a paytable row's plate
    /// with the category and the hand's pay in the rows' own style. The table sizes each copy to
    /// its slot (see <see cref="HandsView.WinLabelHeight"/>).
    /// </summary>
    private static ScreenObject WinLabelTemplate(ScreenObject root)
    {
        var box = new ScreenObject("WinLabel", root);
        box.Transform.PlaceCentered(640, 360, 400, HandsView.WinLabelHeight);
        var item = box.AddComponent<WinItem>();
        item.BgImage = Picture("Background", box, Pic(ArtPaths.WinBg(0)), 0, 0, 400, HandsView.WinLabelHeight);
        item.BgImage.Transform.Stretch();
        item.TitleBg = Fill("TitleBackground", box, Color.Clear, 0, 0, 1, 1);
        item.Title = Label("Title", box, "", 20, 0, 260, HandsView.WinLabelHeight, RowFontSize, NameColor, TextAlignment.MiddleLeft, bold: true);
        item.RewardAmount = Label("Hits", box, "", 0, 0, 1, 1, RowFontSize, NameColor, bold: true);
        item.RewardAmount.ScreenObject.SetActive(false);
        item.WinAmount = Label("Amount", box, "", 280, 0, 100, HandsView.WinLabelHeight, RowFontSize, AmountColor, TextAlignment.MiddleRight, bold: true);
        box.SetActive(false);
        return box;
    }
}
