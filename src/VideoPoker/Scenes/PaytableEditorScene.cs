using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table;
using VideoPoker.Table.Editor;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// The scene data of the table's paytable editor: the EDIT PAYS button in the paytable's header
/// and, on top of the table, the hidden editor: a shade that takes every press meant for the
/// table, a box with the title, two columns of row fields, the figures, and the PLAY THIS TABLE,
/// RESTORE and CLOSE buttons.
/// </summary>
public static class PaytableEditorScene
{
    private const float BoxWidth = 1040f;
    private const float BoxHeight = 648f;
    private const float FieldWidth = 488f;
    private const float FieldHeight = 36f;
    private const float FieldPitch = 42f;
    private const float FieldsTop = 84f;
    private const int FieldsPerColumn = PaytableEditor.MaxFields / 2;


    /// <summary>Builds the editor into the table <paramref name="root"/> for the session of <paramref name="hands"/>.</summary>
    /// <param name="opener">The button that opens the editor (the table's aid); null makes one in the paytable's header.</param>
    public static PaytableEditor Build(ScreenObject root, PlayerHand hands, Button? opener = null)
    {
        var open = opener ?? Button("EditPays", root.Find("Paytable") ?? root, ButtonColor.Gray, "EDIT PAYS", 830, 2, 124, 25, 15);

        var layer = Node("PaytableEditor", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Shade", layer, Rgb(0, 0, 0, 180), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var box = Node("Box", layer, (CanvasSize.Width - BoxWidth) / 2f, (CanvasSize.Height - BoxHeight) / 2f, BoxWidth, BoxHeight);
        Fill("Plate", box, Rgb(10, 24, 66), 0, 0, BoxWidth, BoxHeight, raycast: true);
        Fill("Rule", box, MainScene.Gold, 0, 0, BoxWidth, 4);

        var editor = new ScreenObject("PaytableEditorLogic", root).AddComponent<PaytableEditor>();
        editor.Hands = hands;
        editor.Panel = layer;
        editor.OpenButton = open;
        editor.TableKeys = root.Find("Controls")?.GetComponent<TableKeyboard>();
        editor.Title = Label("Title", box, "EDIT PAYS", 24, 10, 990, 40, 28, MainScene.Gold, TextAlignment.MiddleLeft, bold: true);
        Label("Help", box, "Choose a row and type its pay per bet unit (0 to 1,000,000). Backspace erases a digit, Up and Down move, Escape closes.",
            24, 50, 990, 26, 16, MainScene.Cream, TextAlignment.MiddleLeft);
        BuildFields(box, editor);

        editor.ReturnAtMaxBet = Label("ReturnAtMaxBet", box, "", 24, 430, FieldWidth, 34, 22, MainScene.Gold, TextAlignment.MiddleLeft, bold: true);
        editor.ReturnAtLowerBets = Label("ReturnAtLowerBets", box, "", 528, 430, FieldWidth, 34, 22, MainScene.Gold, TextAlignment.MiddleLeft, bold: true);
        editor.Variance = Label("Variance", box, "", 24, 468, 992, 34, 22, MainScene.Gold, TextAlignment.MiddleLeft, bold: true);
        editor.Status = Label("Status", box, "", 24, 506, 992, 28, 16, MainScene.Cream, TextAlignment.MiddleLeft);

        editor.PlayButton = Button("PlayThisTable", box, ButtonColor.Gold, "PLAY THIS TABLE", 24, 568, 300, 56, 22);
        editor.RestoreButton = Button("RestorePays", box, ButtonColor.Red, "RESTORE", 344, 568, 200, 56);
        editor.CloseButton = Button("ClosePays", box, ButtonColor.Gray, "CLOSE", 816, 568, 200, 56);
        open.OnClick.AddListener(editor.Open);
        editor.PlayButton.OnClick.AddListener(editor.PlayThisTable);
        editor.RestoreButton.OnClick.AddListener(editor.Restore);
        editor.CloseButton.OnClick.AddListener(editor.Close);
        layer.SetActive(false);
        return editor;
    }

    // Two columns of eight fields: a plate that chooses its row when pressed, the row's name and its pay.
    private static void BuildFields(ScreenObject box, PaytableEditor editor)
    {
        var fields = new Button[PaytableEditor.MaxFields];
        var names = new Text[fields.Length];
        var values = new Text[fields.Length];
        var plates = new Image[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var x = 24f + (i / FieldsPerColumn * (FieldWidth + 16f));
            var y = FieldsTop + (i % FieldsPerColumn * FieldPitch);
            plates[i] = Fill($"Field{i}", box, PaytableEditor.RowPlate, x, y, FieldWidth, FieldHeight, raycast: true);
            fields[i] = plates[i].ScreenObject.AddComponent<Button>();
            names[i] = Label("Name", plates[i].ScreenObject, "", 12, 0, 320, FieldHeight, 18, Color.White, TextAlignment.MiddleLeft, bold: true);
            values[i] = Label("Pay", plates[i].ScreenObject, "", 330, 0, FieldWidth - 342, FieldHeight, 20, PaytableEditor.ChosenPlate, TextAlignment.MiddleRight, bold: true);
            var field = i;
            fields[i].OnClick.AddListener(() => editor.Select(field));
        }
        editor.Fields = fields;
        editor.FieldNames = names;
        editor.FieldValues = values;
        editor.FieldPlates = plates;
    }
}
