/*
 * Builds the objects of the hand history and wires them to the HistoryPanel, HistoryRowView and
 * ReplayView components that fill and drive them. Build makes the recorder and the panel's box,
 * then the list with its filters and rows, while the replay view waits behind a delegate until the
 * panel asks for it. Positions inside the box are relative to the box, and children added later
 * lie over earlier ones, so the order of the calls matters. Value texts and card pictures start
 * empty, and the rows, the marks and the panel itself start hidden.
 */
using VideoPoker.Art;
using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table.Replay;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// The scene data of the table's hand history: the recorder that stores every paid game, and the
/// HISTORY panel (the latest games with their filters, and the replay of a chosen game) lying
/// over the whole table, hidden until its button is pressed.
/// </summary>
public static class HistoryPanelScene
{
    /// <summary>The panel's box on the canvas.</summary>
    public static readonly Rect Box = new(40, 24, 1200, 672);

    /// <summary>
    /// Rows start at y 128 and step by 60, so an eighth row ends at 128 + 7 * 60 + 56 = 604, just
    /// above the page buttons at 614. Nine or more rows per page would need a smaller pitch.
    /// </summary>
    private const float RowTop = 128f;
    private const float RowHeight = 56f;
    private const float RowPitch = 60f;
    private const float RowCardWidth = 36f;
    private const float RowCardHeight = 50f;
    /// <summary>
    /// The held tags start 30 above these cards, at 336, and the area of the other hands ends at
    /// 100 + 232 = 332. Moving either one has to keep them apart.
    /// </summary>
    private const float ReplayCardsTop = 366f;
    private static readonly Rect s_otherHandsArea = new(24, 100, 1152, 232);
    private const float OtherCardMaxHeight = 104f;

    private static readonly Color s_plate = Rgb(10, 24, 66);
    private static readonly Color s_rowPlate = Rgb(18, 38, 92);
    private static readonly Color s_gold = Rgb(255, 214, 80);
    private static readonly Color s_cream = Rgb(255, 246, 214);
    private static readonly Color s_green = Rgb(60, 230, 120);


    /// <summary>Adds the recorder and the panel to the table under <paramref name="root"/>; <paramref name="opener"/> opens the panel.</summary>
    public static HistoryPanel Build(ScreenObject root, Button opener)
    {
        // The recorder gets an object of its own beside the panel, so hiding the panel at the end
        // of this method leaves the recorder active.
        new ScreenObject("HistoryRecorder", root).AddComponent<HistoryRecorder>();
        var panelObject = Node("HistoryPanel", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        // The shade takes every press meant for the table while the panel is open.
        Fill("Shade", panelObject, Rgb(0, 0, 0, 180), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var box = Node("Box", panelObject, Box.X, Box.Y, Box.Width, Box.Height);
        Fill("Plate", box, s_plate, 0, 0, Box.Width, Box.Height, raycast: true);
        Fill("Rule", box, s_gold, 0, 0, Box.Width, 4);
        Label("Title", box, "HAND HISTORY", 24, 10, 400, 40, 28, s_gold, TextAlignment.MiddleLeft, bold: true);

        // The component sits on the very object that is hidden below, so the button that opens it
        // has to lie outside the panel; that is the opener passed in.
        var panel = panelObject.AddComponent<HistoryPanel>();
        panel.Panel = panelObject;
        panel.Pictures = CardPictures();
        panel.Count = Label("Count", box, "", 760, 10, 416, 40, 22, s_cream, TextAlignment.MiddleRight, bold: true);
        BuildList(box, panel);
        // The replay is built on first use, in its place among the box's children.
        var replayPlace = box.ChildCount;
        // The place counted above is the one the close button takes next. Moving the finished
        // replay there shifts the close button one place later, so CLOSE still lies over the
        // replay, however late it is built.
        panel.ReplayBuilder = () =>
        {
            var replay = BuildReplay(box);
            replay.View.SetSiblingIndex(replayPlace);
            return replay;
        };
        var close = Button("HistoryClose", box, ButtonColor.Gold, "CLOSE", Box.Width - 174, 614, 150, 46);
        close.OnClick.AddListener(panel.Close);
        opener.OnClick.AddListener(panel.Open);
        panelObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Gives the panel the parts it has to reach later: the filter buttons' own labels (through
    /// LabelOf), the status line, the rows and the page buttons. They all hang under one List node,
    /// so hiding that node clears the list while the title, the count and CLOSE stay.
    /// </summary>
    private static void BuildList(ScreenObject box, HistoryPanel panel)
    {
        var list = Node("List", box, 0, 0, Box.Width, Box.Height);
        panel.List = list;
        var variant = Button("HistoryVariant", list, ButtonColor.Purple, "ALL VARIANTS", 24, 58, 330, 40, 18);
        variant.OnClick.AddListener(panel.CycleVariant);
        panel.VariantLabel = LabelOf(variant);
        var mistakes = Button("HistoryMistakes", list, ButtonColor.Orange, "EVERY HOLD", 364, 58, 250, 40, 18);
        mistakes.OnClick.AddListener(panel.ToggleMistakes);
        panel.MistakesLabel = LabelOf(mistakes);
        panel.Status = Label("Status", list, "", 630, 58, 546, 40, 18, s_cream, TextAlignment.MiddleRight);

        // Headings are placed in list coordinates, but row cells are relative to their plate at x
        // 24. GAME at 200 therefore stands over the cell at 176, and DEALT at 544 over the first
        // card at 520; move both together.
        Label("WhenHeading", list, "WHEN", 36, 104, 160, 20, 14, s_gold, TextAlignment.MiddleLeft, bold: true);
        Label("GameHeading", list, "GAME", 200, 104, 300, 20, 14, s_gold, TextAlignment.MiddleLeft, bold: true);
        Label("DealtHeading", list, "DEALT (HELD CARDS BRIGHT)", 544, 104, 260, 20, 14, s_gold, TextAlignment.MiddleLeft, bold: true);
        Label("AdvisorHeading", list, "ADVISOR", 764, 104, 200, 20, 14, s_gold, TextAlignment.MiddleLeft, bold: true);
        Label("WinHeading", list, "WIN", 1000, 104, 152, 20, 14, s_gold, TextAlignment.MiddleRight, bold: true);

        var rows = new HistoryRowView[HistoryPanel.RowsPerPage];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = BuildRow(list, i);
            // A for loop has one variable i for all its turns, so the handler needs a copy; with i
            // itself, each row would pass rows.Length. The number is the row's place on the page,
            // not the game's place in the history.
            var index = i;
            rows[i].Button.OnClick.AddListener(() => panel.Choose(index));
            rows[i].Hide();
        }
        panel.Rows = rows;
        panel.NewerButton = Button("HistoryNewer", list, ButtonColor.Blue, "NEWER", 24, 614, 150, 46);
        panel.NewerButton.OnClick.AddListener(panel.Newer);
        panel.OlderButton = Button("HistoryOlder", list, ButtonColor.Blue, "OLDER", 184, 614, 150, 46);
        panel.OlderButton.OnClick.AddListener(panel.Older);
    }

    private static HistoryRowView BuildRow(ScreenObject list, int index)
    {
        // The plate is the row's root and takes the presses for the Button added to the same
        // object, so the whole row can be pressed.
        var plate = Fill($"HistoryRow{index}", list, s_rowPlate, 24, RowTop + (index * RowPitch), Box.Width - 48, RowHeight, raycast: true);
        var row = plate.ScreenObject;
        var button = row.AddComponent<Button>();
        var cards = new Image[5];
        for (var p = 0; p < cards.Length; p++)
        {
            // Card p starts at 520 + 40 * p, so the five reach from 520 to 716 and end before the
            // verdict at 740. The top offset of (56 - 50) / 2 = 3 centres them in the row.
            cards[p] = Picture($"Card{p}", row, null, 520 + (p * (RowCardWidth + 4)), (RowHeight - RowCardHeight) / 2f, RowCardWidth, RowCardHeight);
        }
        return new HistoryRowView
        {
            Button = button,
            When = Label("When", row, "", 12, 0, 160, RowHeight, 16, s_cream, TextAlignment.MiddleLeft),
            Game = Label("Game", row, "", 176, 0, 330, RowHeight, 16, s_cream, TextAlignment.MiddleLeft, bold: true),
            Cards = cards,
            Verdict = Label("Verdict", row, "", 740, 0, 236, RowHeight, 16, s_green, TextAlignment.MiddleLeft, bold: true),
            Win = Label("Win", row, "", 980, 0, 160, RowHeight, 18, s_gold, TextAlignment.MiddleRight, bold: true),
        };
    }

    private static ReplayView BuildReplay(ScreenObject box)
    {
        var view = Node("Replay", box, 0, 0, Box.Width, Box.Height);
        var replay = view.AddComponent<ReplayView>();
        replay.View = view;
        replay.Header = Label("ReplayHeader", view, "", 24, 58, Box.Width - 48, 36, 20, s_gold, TextAlignment.MiddleLeft, bold: true);
        BuildOtherHands(view, replay);

        // Five cards at a fixed pitch are four pitches plus one card wide; half of the width left
        // over centres them in the box.
        var left = (Box.Width - (4 * MainScene.MainCardPitch) - MainScene.MainCardWidth) / 2f;
        var cards = new Image[5];
        var tags = new ScreenObject[5];
        var marks = new ScreenObject[5];
        for (var p = 0; p < 5; p++)
        {
            var x = left + (p * MainScene.MainCardPitch);
            cards[p] = Picture($"ReplayCard{p}", view, null, x, ReplayCardsTop, MainScene.MainCardWidth, MainScene.MainCardHeight);
            tags[p] = Picture($"ReplayHeld{p}", view, Pic(ArtPaths.Held), x + 8, ReplayCardsTop - 30, MainScene.MainCardWidth - 16, 28).ScreenObject;
            marks[p] = BestMark(view, p, x);
        }
        replay.MainCards = cards;
        replay.HeldTags = tags;
        replay.BestMarks = marks;
        replay.MainResult = Label("ReplayResult", view, "", 24, 510, Box.Width - 48, 30, 24, s_gold, bold: true);
        replay.Results = Label("ReplayResults", view, "", 24, 542, Box.Width - 48, 26, 18, s_cream);
        replay.FooterText = Label("ReplayFooter", view, "", 24, 572, Box.Width - 48, 34, 17, s_cream, bold: true);
        var back = Button("ReplayBack", view, ButtonColor.Blue, "BACK", 24, 614, 150, 46);
        var again = Button("ReplayAgain", view, ButtonColor.Green, "AGAIN", 184, 614, 150, 46);
        var finish = Button("ReplaySkip", view, ButtonColor.Gray, "TO THE END", 344, 614, 170, 46, 18);
        again.OnClick.AddListener(replay.Again);
        finish.OnClick.AddListener(replay.Finish);
        // The panel is looked up when the button is pressed, since this method is given only the
        // box. If none is found, the press does nothing.
        back.OnClick.AddListener(() => LastPanelOf(view)?.ShowList());
        view.SetActive(false);
        return replay;
    }

    // The other hands of the biggest game (99), placed anew for each game's hand count.
    private static void BuildOtherHands(ScreenObject view, ReplayView replay)
    {
        var area = Node("ReplayHands", view, s_otherHandsArea.X, s_otherHandsArea.Y, s_otherHandsArea.Width, s_otherHandsArea.Height);
        // One fewer than the largest count, because the dealt hand has the large cards below. The
        // objects are made once for the largest game; the layout of a smaller game has places for
        // fewer of them.
        var most = GameStateManager.HandCounts.Max() - 1;
        var hands = new ScreenObject[most];
        var cards = new Image[most][];
        var frames = new Image[most];
        for (var h = 0; h < most; h++)
        {
            hands[h] = Node($"ReplayHand{h + 1}", area, 0, 0, 10, 10);
            // The frame is added before the cards, so they lie over it.
            frames[h] = Fill("Frame", hands[h], s_gold, 0, 0, 10, 10);
            cards[h] = new Image[5];
            for (var p = 0; p < 5; p++)
            {
                cards[h][p] = Picture($"Card{p}", hands[h], null, 0, 0, 10, 10);
            }
            hands[h].SetActive(false);
        }
        replay.OtherHands = hands;
        replay.OtherCards = cards;
        replay.OtherFrames = frames;
        // Layouts are keyed by the full hand count but hold one hand fewer: a count of 10 gives 9
        // arrays of 5 card boxes. A single-hand game has no other hands and gets no entry.
        foreach (var count in GameStateManager.HandCounts.Where(n => n > 1))
        {
            replay.Layouts[count] = PlaceReplayHands(count - 1, s_otherHandsArea.Width, s_otherHandsArea.Height, OtherCardMaxHeight);
        }
    }

    // The replay's other hands in an even grid: the column count that gives the largest cards,
    // each hand centred in its cell, a last row that is not full centred as well.
    private static Rect[][] PlaceReplayHands(int hands, float width, float height, float maxCardHeight)
    {
        const float Margin = 3f;
        // The width of a hand in units of its card height: five cards and the four gaps between
        // them. Dividing a cell's free width by it gives the tallest card that still fits across.
        var handShare = (5 * HandGrid.CardAspect) + (4 * HandGrid.GapRatio);
        var best = 0f;
        var bestColumns = 1;
        for (var columns = 1; columns <= hands; columns++)
        {
            // Rounds up: 98 hands in 20 columns take (98 + 19) / 20 = 5 rows. In a height of 232
            // each row gets 46.4, and the two margins of 3 leave at most 40.4 for a card, before
            // the cell's width and the cap lower it further.
            var rows = (hands + columns - 1) / columns;
            var h = MathF.Min(maxCardHeight, MathF.Min((height / rows) - (2 * Margin), ((width / columns) - (2 * Margin)) / handShare));
            // A column count must win by more than 0.01, so among equal results, such as several
            // that reach the height cap, the fewest columns are kept.
            if (h > best + 0.01f)
            {
                best = h;
                bestColumns = columns;
            }
        }
        var rowCount = (hands + bestColumns - 1) / bestColumns;
        var cellW = width / bestColumns;
        var cellH = height / rowCount;
        var handW = best * handShare;
        var result = new Rect[hands][];
        for (var i = 0; i < hands; i++)
        {
            var row = i / bestColumns;
            var column = i % bestColumns;
            // Only the last row can be short. Four hands in 3 columns leave it 4 - 3 = 1; in a
            // width of 1152 the cells are 384 wide, so that row starts at (1152 - 384) / 2 = 384
            // and its hand stands under the middle one.
            var inRow = row == rowCount - 1 ? hands - (row * bestColumns) : bestColumns;
            var left = ((width - (inRow * cellW)) / 2f) + (column * cellW) + ((cellW - handW) / 2f);
            var top = (row * cellH) + ((cellH - best) / 2f);
            var cards = new Rect[5];
            var cw = best * HandGrid.CardAspect;
            for (var c = 0; c < 5; c++)
            {
                cards[c] = new Rect(left + (c * (cw + (best * HandGrid.GapRatio))), top, cw, best);
            }
            result[i] = cards;
        }
        return result;
    }

    // A green frame and a "BEST" tag over a card of the dealt hand.
    private static ScreenObject BestMark(ScreenObject view, int position, float x)
    {
        const float T = 5f;
        var w = MainScene.MainCardWidth;
        var h = MainScene.MainCardHeight;
        var mark = Node($"ReplayBest{position}", view, x, ReplayCardsTop, w, h);
        // The four bars lie just outside the card and cover none of it; the top and bottom ones
        // are longer by 2 * T to fill the corners.
        Fill("Top", mark, s_green, -T, -T, w + (2 * T), T);
        Fill("Bottom", mark, s_green, -T, h, w + (2 * T), T);
        Fill("Left", mark, s_green, -T, 0, T, h);
        Fill("Right", mark, s_green, w, 0, T, h);
        Fill("TagPlate", mark, s_green, 20, h - 26, w - 40, 24);
        Label("Tag", mark, "BEST", 20, h - 26, w - 40, 24, 16, Rgb(4, 30, 12), bold: true);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Climbs from the replay view to the box, and from there to the object that carries the
    /// HistoryPanel. Another node put between them would make this return null and leave BACK
    /// without effect.
    /// </summary>
    private static HistoryPanel? LastPanelOf(ScreenObject view) => view.Parent?.Parent?.GetComponent<HistoryPanel>();

    /// <summary>
    /// Suits[s][i] takes the same pair of numbers as ArtPaths.SuitPicture, s from 0 to 3 and i from
    /// 0 to 14, so readers must index it in that order.
    /// </summary>
    private static ReplayCardPictures CardPictures() => new()
    {
        Suits = [.. Enumerable.Range(0, 4).Select(s => Enumerable.Range(0, 15).Select(i => Pic(ArtPaths.SuitPicture(s, i))).ToArray())],
        Joker = Pic(ArtPaths.Joker),
        Back = Pic(ArtPaths.CardBack),
    };
}
