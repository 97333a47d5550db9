/*
 * Builds the session statistics panel once, hidden, and hands its changing parts to a
 * SessionStatsPanel component. BuildStatsPanel lays out a full-canvas shade, a centred box, two
 * text blocks and a chart frame, storing in the component each label and segment whose content
 * comes later. WireStats calls it, then connects the STATS button to Open and the two returned
 * buttons to ResetStats and Close. The chart's axes, ticks, captions and segments all take their
 * positions from ChartPlot, so moving that rectangle moves them together.
 */
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;
using VideoPoker.Table.Trainer;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The STATS panel: the session's figures, the hands by category and a chart of the balance with
// its axes: cash up the left, the games along the bottom.
public static partial class MainScene
{
    /// <summary>
    /// A line through n points has n - 1 segments, so this follows the session's limit on balance
    /// points.
    /// </summary>
    private const int ChartSegments = SessionStats.MaxBalancePoints - 1;

    /// <summary>The chart's plot area inside its frame, right of the cash axis and above the games axis.</summary>
    public static readonly Rect ChartPlot = new(96f, 12f, 736f, 136f);

    /// <summary>
    /// The caller must wire reset and close, as only Escape is connected here.
    /// </summary>
    private static SessionStatsPanel BuildStatsPanel(ScreenObject root, ScreenObject owner, PlayerHand hands, out Button reset, out Button close)
    {
        var panel = Node("StatsPanel", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        // The shade takes every press meant for the table while the panel is open.
        Fill("Shade", panel, Rgb(0, 0, 0, 170), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var box = Node("Box", panel, 190, 60, 900, 600);
        Fill("Plate", box, Rgb(10, 24, 66), 0, 0, 900, 600, raycast: true);
        Fill("Rule", box, Gold, 0, 0, 900, 4);
        // The component lives on the owner, not on the panel, so hiding the panel leaves its
        // object active.
        var stats = owner.AddComponent<SessionStatsPanel>();
        stats.Hands = hands;
        stats.Panel = panel;
        panel.AddComponent<PopupEscape>().Close = stats.Close;
        Label("Title", box, "SESSION STATISTICS", 24, 12, 600, 40, 28, Gold, TextAlignment.MiddleLeft, bold: true);
        stats.Summary = Label("Summary", box, "", 24, 60, 430, 214, 19, Cream, TextAlignment.TopLeft);
        stats.Summary.ShrinkToFit = false;
        Label("CategoriesTitle", box, "HANDS", 470, 58, 400, 26, 18, Gold, TextAlignment.MiddleLeft, bold: true);
        stats.Categories = Label("Categories", box, "", 470, 86, 410, 200, 15, Cream, TextAlignment.TopLeft);
        stats.Categories.ShrinkToFit = false;

        Label("ChartTitle", box, "BALANCE OVER THE LATEST GAMES", 24, 290, 600, 26, 18, Gold, TextAlignment.MiddleLeft, bold: true);
        var chartFrame = Node("ChartFrame", box, 24, 318, 852, 196);
        Fill("ChartPlate", chartFrame, Rgb(4, 10, 30), 0, 0, 852, 196);
        var axisColor = Rgb(150, 160, 200);
        // Both axes lie just outside the plot and run 2 units past it to share a corner: this one
        // spans y 12 to 150, the games axis y 148 to 150 from x 94.
        Fill("CashAxis", chartFrame, axisColor, ChartPlot.X - 2, ChartPlot.Y, 2, ChartPlot.Height + 2);
        Fill("GamesAxis", chartFrame, axisColor, ChartPlot.X - 2, ChartPlot.Bottom, ChartPlot.Width + 2, 2);
        // Cash at the top, the middle and the bottom of the plot, each beside a tick on the axis.
        stats.ChartHigh = AxisValue(chartFrame, "High", ChartPlot.Y, axisColor);
        stats.ChartMid = AxisValue(chartFrame, "Mid", ChartPlot.Y + (ChartPlot.Height / 2f), axisColor);
        stats.ChartLow = AxisValue(chartFrame, "Low", ChartPlot.Bottom, axisColor);
        stats.ChartFirst = Label("FirstGame", chartFrame, "", ChartPlot.X - 2, ChartPlot.Bottom + 6, 200, 20, 14, Cream, TextAlignment.MiddleLeft);
        stats.ChartLast = Label("LastGame", chartFrame, "", ChartPlot.Right - 200, ChartPlot.Bottom + 6, 200, 20, 14, Cream, TextAlignment.MiddleRight);
        Label("GamesCaption", chartFrame, "GAMES", ChartPlot.X + (ChartPlot.Width / 2f) - 100, ChartPlot.Bottom + 6, 200, 20, 14, axisColor, bold: true);
        stats.ChartEmpty = Label("Empty", chartFrame, "", ChartPlot.X, ChartPlot.Y, ChartPlot.Width, ChartPlot.Height, 18, Cream);
        // This node matches the plot exactly, so segments are placed from the plot's own corner,
        // not the frame's.
        var chart = Node("Chart", chartFrame, ChartPlot.X, ChartPlot.Y, ChartPlot.Width, ChartPlot.Height);
        stats.Chart = chart;
        var segments = new Image[ChartSegments];
        for (var i = 0; i < segments.Length; i++)
        {
            // The 1 by 3 size at the corner is only a start; each segment stays hidden until it is
            // shown with real data.
            segments[i] = Fill($"Segment{i}", chart, HintGreen, 0, 0, 1, 3);
            segments[i].ScreenObject.SetActive(false);
        }
        stats.Segments = segments;

        reset = Button("StatsReset", box, ButtonColor.Red, "RESET", 24, 536, 150, 48);
        close = Button("StatsClose", box, ButtonColor.Gold, "CLOSE", 726, 536, 150, 48);
        panel.SetActive(false);
        return stats;
    }

    /// <summary>
    /// Centres a tick and its value on y: for y = 12 the tick covers 11 to 13 and the label 2 to
    /// 22. The label ends at x 86, 2 short of the tick, which meets the axis at 94.
    /// </summary>
    private static Text AxisValue(ScreenObject frame, string name, float y, Color tick)
    {
        Fill($"{name}Tick", frame, tick, ChartPlot.X - 8, y - 1, 6, 2);
        return Label($"{name}Value", frame, "", 4, y - 10, ChartPlot.X - 14, 20, 14, Cream, TextAlignment.MiddleRight);
    }
}
