using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table;
using VideoPoker.Table.Trainer;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The player's aids at the table: HINT, the trainer, the session statistics and the game speed.
// Their buttons make one group in the status line, between the win meter and the bet; the hint
// and the trainer write on a small panel beside the main hand, placed by the layout.
public static partial class MainScene
{
    /// <summary>The aids' buttons, for wiring and for tests.</summary>
    public sealed class AidControls
    {
        public Button Hint { get; init; } = null!;

        public Button Trainer { get; init; } = null!;

        public Button Stats { get; init; } = null!;

        public Button Speed { get; init; } = null!;

        public Button StatsReset { get; init; } = null!;

        public Button StatsClose { get; init; } = null!;

        /// <summary>Every aid's button by its object name, in the group's order.</summary>
        public IReadOnlyDictionary<string, Button> ByName { get; init; } = new Dictionary<string, Button>();
    }

    /// <summary>
    /// One aid of the group: its button's object name, its label and colour, and what wires it
    /// (given the button and the table's parts). Adding an aid is one entry in <see cref="s_aids"/>.
    /// </summary>
    public sealed record AidEntry(string Name, string Label, ButtonColor Color, Action<AidContext> Wire);

    /// <summary>What an aid's wiring reaches: its button, the table's root, screen and hands, the object the aids' components live on, the advice panel.</summary>
    public sealed record AidContext(Button Button, ScreenObject Root, TableScreen Ui, PlayerHand Hands, ScreenObject Owner, TableAdvice Advice, AdviceLine Line)
    {
        /// <summary>Buttons an aid makes besides its own (a panel's), by name, for tests.</summary>
        public Dictionary<string, Button> Extra { get; } = [];
    }

    /// <summary>The aids in the group's order: one line each.</summary>
    private static readonly AidEntry[] s_aids =
    [
        new("Hint", "HINT", ButtonColor.Green, WireHint),
        new("Trainer", "TRAINER", ButtonColor.Orange, WireTrainer),
        new("Stats", "STATS", ButtonColor.Purple, WireStats),
        new("Speed", "SPEED", ButtonColor.Gray, WireSpeed),
        new("EditPays", "EDIT PAYS", ButtonColor.Gray, WirePaytableEditor),
        new("History", "HISTORY", ButtonColor.Purple, WireHistory),
    ];

    /// <summary>How many aids the group has room for, each with a readable label.</summary>
    public const int MaxAids = 7;

    /// <summary>The group's place in the status line, between the win meter and the bet.</summary>
    public static readonly Rect AidsArea = new(258f, 625f, 676f, 32f);

    private const float AidGap = 6f;

    public static readonly Color HintGreen = Rgb(60, 230, 120);

    private static AidControls BuildAids(ScreenObject root, TableScreen ui, PlayerHand hands)
    {
        var o = new ScreenObject("Aids", root);
        var advice = o.AddComponent<TableAdvice>();
        advice.Hands = hands;
        var layer = root.Find("AidsLayer")!;
        var line = BuildAdviceLine(layer, o, ui);

        var group = Node("AidsGroup", layer, AidsArea.X, AidsArea.Y, AidsArea.Width, AidsArea.Height);
        var slot = (AidsArea.Width - ((MaxAids - 1) * AidGap)) / MaxAids;
        var used = (s_aids.Length * slot) + ((s_aids.Length - 1) * AidGap);
        var byName = new Dictionary<string, Button>();
        var extra = new Dictionary<string, Button>();
        for (var i = 0; i < s_aids.Length; i++)
        {
            var aid = s_aids[i];
            var x = ((AidsArea.Width - used) / 2f) + (i * (slot + AidGap));
            var button = Button(aid.Name, group, aid.Color, aid.Label, x, 0, slot, AidsArea.Height, 16);
            var context = new AidContext(button, root, ui, hands, o, advice, line);
            aid.Wire(context);
            byName[aid.Name] = button;
            foreach (var (name, b) in context.Extra)
            {
                extra[name] = b;
            }
        }
        var aids = new AidControls
        {
            Hint = byName["Hint"],
            Trainer = byName["Trainer"],
            Stats = byName["Stats"],
            Speed = byName["Speed"],
            StatsReset = extra["StatsReset"],
            StatsClose = extra["StatsClose"],
            ByName = byName,
        };
        // The settings open from a gear in the header, as in the lobby.
        SettingsPanel.AddGear(root, root, SettingsGearX, 3, 34);
        return aids;
    }

    /// <summary>Where the header's settings gear sits.</summary>
    public const float SettingsGearX = 1032f;

    private static void WireHint(AidContext a)
    {
        var hint = a.Owner.AddComponent<HintMarkers>();
        hint.Advice = a.Advice;
        hint.Line = a.Line;
        hint.HintButton = a.Button;
        hint.Markers = BuildHintMarkers(a.Ui);
        a.Button.OnClick.AddListener(hint.ShowHint);
    }

    private static void WireTrainer(AidContext a)
    {
        var coach = a.Owner.AddComponent<TrainerCoach>();
        coach.Advice = a.Advice;
        coach.Line = a.Line;
        coach.ToggleLabel = LabelOf(a.Button);
        coach.ToggleLabel.FontSize = 13;
        a.Button.OnClick.AddListener(coach.Toggle);
    }

    private static void WirePaytableEditor(AidContext a)
    {
        var editor = PaytableEditorScene.Build(a.Root, a.Hands, a.Button);
        var ui = a.Ui;
        editor.Seated += () =>
        {
            ui.Paytable.CreateWinItems();
            ui.Game.ReassignCurrentBet();
        };
    }

    // The history records the table's own games.
    private static void WireHistory(AidContext a)
    {
        HistoryPanelScene.Build(a.Root, a.Button);
        a.Root.Find("HistoryRecorder")!.GetComponent<History.HistoryRecorder>()!.Session = a.Hands.Session;
    }

    private static void WireSpeed(AidContext a)
    {
        var speed = a.Owner.AddComponent<GameSpeedSetting>();
        speed.Label = LabelOf(a.Button);
        speed.Label.FontSize = 13;
        a.Button.OnClick.AddListener(speed.Cycle);
    }

    private static void WireStats(AidContext a)
    {
        var stats = BuildStatsPanel(a.Root, a.Owner, a.Hands, out var reset, out var close);
        a.Button.OnClick.AddListener(stats.Open);
        reset.OnClick.AddListener(stats.ResetStats);
        close.OnClick.AddListener(stats.Close);
        a.Extra["StatsReset"] = reset;
        a.Extra["StatsClose"] = close;
    }

    private static AdviceLine BuildAdviceLine(ScreenObject root, ScreenObject owner, TableScreen ui)
    {
        // Inside the felt's frame, right of the main hand, wherever the layout puts it.
        var panel = Node("AdvicePanel", root, s_layouts[0].AdviceAt.X, s_layouts[0].AdviceAt.Y, 304, 160);
        panel.Transform.Scale = new System.Numerics.Vector2(s_layouts[0].AdviceScale);
        ui.Hands.LayoutPlaces.Add(Follow(panel, l => l.AdviceAt, l => l.AdviceScale));
        Fill("Plate", panel, Rgb(4, 10, 30, 230), 0, 0, 304, 160);
        Fill("Rule", panel, HintGreen, 0, 0, 304, 3);
        var line = owner.AddComponent<AdviceLine>();
        line.Panel = panel;
        line.Heading = Label("Heading", panel, "", 10, 6, 284, 26, 19, Gold, TextAlignment.MiddleLeft, bold: true);
        line.Message = Label("Message", panel, "", 10, 34, 284, 92, 17, Cream, TextAlignment.TopLeft);
        line.Message.Wrap = true;
        line.Message.ShrinkToFit = false;
        line.Tally = Label("Tally", panel, "", 10, 128, 150, 26, 16, HintGreen, TextAlignment.MiddleLeft, bold: true);
        line.Errors = Label("Errors", panel, "", 164, 128, 130, 26, 16, HintGreen, TextAlignment.MiddleRight, bold: true);
        line.MessageColor = Cream;
        line.TallyColor = HintGreen;
        panel.SetActive(false);
        return line;
    }

    // A green frame round each card of the main hand and a "BEST" tag in the tag strip above it,
    // on the main panel's hint layer: under the HELD tags, and clear of the card's index and of a
    // wild card's ribbon.
    private static ScreenObject[] BuildHintMarkers(TableScreen ui)
    {
        var layer = ui.Hands.CardPanels[0]!.Find("HintLayer")!;
        var markers = new ScreenObject[5];
        for (var i = 0; i < markers.Length; i++)
        {
            var r = new Rect(MainCardsLeft + (i * MainCardPitch), MainCardsTop, MainCardWidth, MainCardHeight);
            var mark = Node($"HintMark{i + 1}", layer, r.X, r.Y, r.Width, r.Height);
            const float T = 4f;
            Fill("Top", mark, HintGreen, -T, -T, r.Width + (2 * T), T);
            Fill("Bottom", mark, HintGreen, -T, r.Height, r.Width + (2 * T), T);
            Fill("Left", mark, HintGreen, -T, 0, T, r.Height);
            Fill("Right", mark, HintGreen, r.Width, 0, T, r.Height);
            var tag = Node("Tag", mark, 8, -MainCardsTop, r.Width - 16, TagStripHeight);
            Fill("TagPlate", tag, HintGreen, 0, 0, r.Width - 16, TagStripHeight);
            Label("TagText", tag, "BEST", 0, 0, r.Width - 16, TagStripHeight, 18, Rgb(4, 30, 12), bold: true);
            mark.SetActive(false);
            markers[i] = mark;
        }
        return markers;
    }
}
