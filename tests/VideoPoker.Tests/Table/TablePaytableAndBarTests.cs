/*
 * Checks that paytable rows fit their frame at each length a variant uses, and that buttons and
 * rows stay readable. The paytable test replaces the game's rows and pays, has the screen rebuild
 * its items, and then measures them. The button test collects the visible buttons of the bar and
 * of the aids group and checks their size, font and spacing. Colours are judged by the Contrast
 * helper at the end.
 */
using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

/// <summary>The paytable's rows inside their frame, and the button bar and the aids readable.</summary>
public sealed class TablePaytableAndBarTests
{
    /// <summary>Every length a variant's paytable has, the longest among them.</summary>
    public static TheoryData<int> PaytableLengths =>
        [.. Enumerable.Range(1, 42).Select(v => VideoPoker.Pay.Paytables.Rows((CurrentGameType)v).Count).Distinct().Order()];

    /// <summary>
    /// Lengths come from the real paytables of variants 1 to 42, without duplicates and in
    /// ascending order, so a variant with a new length is covered without editing the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaytableLengths))]
    public void PaytableRowsSplitIntoTwoColumnsInsideTheFrameBelowTheHeaderRule(int n)
    {
        using var t = new TableFixture();
        // The first n enum values serve as rows; only their number and names matter here. The pays
        // carry one extra 0 at the end, giving n + 1 entries.
        t.Game.PaytableRows = [.. Enumerable.Range(0, n).Select(i => (PokerHands.Hands)i)];
        t.Game.PaytablePays = [.. Enumerable.Range(0, n).Select(i => 100 - i), 0];
        t.Ui.Paytable.CreateWinItems();
        // The right column takes the odd row: 9 rows give half = 4, so rows 0 to 3 go left and 4
        // to 8 go right.
        var half = n / 2;
        Assert.Equal(n, t.Ui.Paytable.AllWinItems.Count);
        var rects = new List<Rect>();
        // The area built from this rectangle starts 1 below the header rule and ends 5 above the
        // panel's bottom edge: the height loses PaytableRuleY + 1 at the top and 5 below.
        var panel = t.Engine.Find("Table/Paytable")!.Transform.GetWorldRect();
        // The picture's gold frame is 5 wide; its header rule lies 31 below the top.
        var inside = new Rect(panel.Left + 5, panel.Top + MainScene.PaytableRuleY + 1, panel.Width - 10, panel.Height - MainScene.PaytableRuleY - 6);
        for (var i = 0; i < n; i++)
        {
            var slot = i < half ? t.Ui.Paytable.LeftItems[i] : t.Ui.Paytable.RightItems[i - half];
            Assert.Same(slot.GetComponent<WinItem>(), t.Ui.Paytable.AllWinItems[i]);
            Assert.True(slot.ActiveSelf);
            Assert.Equal(HandDisplayNames.ForScreen((PokerHands.Hands)i), t.Ui.Paytable.AllWinItems[i].Title.Value);
            // The row and its light when hit.
            foreach (var r in new[] { slot.Transform.GetWorldRect(), slot.Find("Lit")!.Transform.GetWorldRect() })
            {
                Assert.True(r.Top >= inside.Top && r.Bottom <= inside.Bottom && r.Left >= inside.Left && r.Right <= inside.Right, $"row {i} {r} outside {inside}");
            }
            rects.Add(slot.Transform.GetWorldRect());
        }
        ScreenRects.AssertNoOverlaps(rects);
        // Slots outlive a rebuild, so the first one past the left column must be switched off.
        Assert.False(t.Ui.Paytable.LeftItems[half].ActiveSelf);
        // Short tables keep the scene's size; only a column too long to fit shrinks.
        Assert.Equal(n - half <= 6 ? MainScene.RowScale : MainScene.RowsHeight / ((n - half) * MainScene.RowSize.Y), t.Ui.Paytable.LeftItems[0].Transform.Scale.Y, 4);
    }

    [Fact]
    public void TheButtonBarAndTheAidsGroupGiveEveryLabelRoomAndContrast()
    {
        using var t = new PlayedTable();
        var buttons = t.Game.Find("Table/ButtonBar").ChildList.Concat(t.Game.Find("Table/AidsLayer/AidsGroup").ChildList)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null).ToList();
        // The bar contributes seven buttons and the group one per aid. The exact count keeps a
        // hidden or missing button from slipping past the checks below.
        Assert.Equal(7 + t.Built.Aids!.ByName.Count, buttons.Count);
        var rects = buttons.Select(b => b.Transform.GetWorldRect()).ToList();
        ScreenRects.AssertNoOverlaps(rects);
        foreach (var b in buttons)
        {
            var label = TableKit.LabelOf(b.GetComponent<Button>()!);
            Assert.True(b.Transform.GetWorldRect().Width >= 88f, $"{b.Name} is too narrow");
            Assert.True(label.FontSize >= 13f, $"{b.Name} writes at {label.FontSize}");
        }
        // Room for every aid the group is meant to take, at the same width.
        var slot = (MainScene.AidsArea.Width - ((MainScene.MaxAids - 1) * 6f)) / MainScene.MaxAids;
        // Aids are appended after the bar, so the last rectangle is an aid. MaxAids slots have
        // MaxAids - 1 gaps of 6 between them, which are taken off before dividing.
        Assert.Equal(rects[^1].Width, slot, 2);
        foreach (var skin in Enum.GetValues<ButtonColor>())
        {
            Assert.True(Contrast(ButtonArt.Label(skin), ButtonArt.Body(skin)) >= 4.5, $"{skin} label contrast {Contrast(ButtonArt.Label(skin), ButtonArt.Body(skin)):0.00}");
        }
        // Names and amounts read on every paytable row colour.
        for (var i = 0; i < ArtPaths.WinBgCount; i++)
        {
            var plate = TableArt.RowTopShade(i);
            Assert.True(Contrast(new VideoPoker.Platform.Drawing.Color32(255, 255, 255), plate) >= 4.5, $"row {i} name");
            Assert.True(Contrast(new VideoPoker.Platform.Drawing.Color32(255, 214, 80), plate) >= 4.5, $"row {i} amount");
        }
    }

    /// <summary>
    /// Returns the ratio of the lighter to the darker luminance, whichever order the colours come
    /// in. Equal colours give 1; white on black gives (1 + 0.05) / (0 + 0.05) = 21. The added 0.05
    /// also keeps black from causing a division by zero.
    /// </summary>
    private static double Contrast(VideoPoker.Platform.Drawing.Color32 a, VideoPoker.Platform.Drawing.Color32 b)
    {
        static double Channel(byte c)
        {
            // Bytes are scaled to 0..1 and made linear before they are weighted; 0 stays 0 and 255
            // becomes 1.
            var v = c / 255.0;
            return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        static double Luminance(VideoPoker.Platform.Drawing.Color32 c) => (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
