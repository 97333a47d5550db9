using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

public sealed class TableLayoutTests
{
    public static TheoryData<int> HandCounts => [1, 2, 3, 5, 10, 25, 50, 100];

    [Theory]
    [MemberData(nameof(HandCounts))]
    public void EveryLayoutShowsItsHandsWithoutOverlapsInsideTheirArea(int hands)
    {
        using var t = new TableFixture();
        t.ShowHands(hands);
        var ui = t.Ui;
        Assert.Equal(hands, ui.handCardsList.Count);
        Assert.Equal(hands, ui.cardsGlowList.Count);
        var rects = new List<Rect>();
        foreach (var hand in ui.handCardsList)
        {
            Assert.Equal(5, hand.cardImages.Length);
            foreach (var image in hand.cardImages)
            {
                Assert.True(image.ScreenObject.ActiveInHierarchy, "every card of the layout is shown");
                var r = image.Transform.GetWorldRect();
                Assert.True(r.Width > 8 && r.Height > 12, $"card too small: {r}");
                Assert.True(r.Left >= 0 && r.Right <= CanvasSize.Width && r.Top >= 0 && r.Bottom <= CanvasSize.Height, $"off the canvas: {r}");
                rects.Add(r);
            }
        }
        AssertNoOverlaps(rects);

        // Cards stay clear of the paytable, the status line and the button bar.
        var paytable = t.Engine.Find("Table/Paytable")!.Transform.GetWorldRect();
        var status = t.Engine.Find("Table/StatusBar")!.Transform.GetWorldRect();
        var bar = t.Engine.Find("Table/ButtonBar")!.Transform.GetWorldRect();
        foreach (var r in rects)
        {
            Assert.False(Overlap(r, paytable), $"card {r} over the paytable");
            Assert.False(Overlap(r, status), $"card {r} over the status line");
            Assert.False(Overlap(r, bar), $"card {r} over the button bar");
        }

        // Only the main panel and this layout's panel are shown.
        for (var k = 0; k < ui.cardPanels.Count; k++)
        {
            var expected = k == 0 || k == ui.currentHand;
            Assert.Equal(expected, ui.cardPanels[k]!.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(HandCounts))]
    public void AWallOfWinsKeepsEveryCardReadableAndEveryLabelOffTheCardsInsideTheFelt(int hands)
    {
        using var t = new PlayedTable();
        t.ShowHands(hands);
        var ui = t.Ui;
        for (var h = 0; h < hands; h++)
        {
            ui.UpdateResult(h, PokerHands.Hands.FULLHOUSE);
        }
        var felt = MainScene.FeltInside;
        var cards = ui.handCardsList.SelectMany(l => l.cardImages.Select(i => (Image: i, l.compactFaces))).ToList();
        var cardRects = cards.Select(c => c.Image.Transform.GetWorldRect()).ToList();
        foreach (var (image, compact) in cards)
        {
            var r = image.Transform.GetWorldRect();
            Assert.True(Inside(r, felt), $"card {r} outside the felt");
            // The rank and the suit of every card are at least about 9 pixels tall.
            Assert.True(r.Height * CardArt.GlyphShare(compact) >= 9f, $"{hands} hands: a card {r.Height:0.0} high shows glyphs of {r.Height * CardArt.GlyphShare(compact):0.0}");
        }
        var labels = ui.rewardItems.Select(b => b.Transform.GetWorldRect()).ToList();
        Assert.Equal(hands, labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            Assert.True(Inside(labels[i], felt), $"label {i} {labels[i]} outside the felt");
            Assert.DoesNotContain(cardRects, c => Overlap(c, labels[i]));
            var title = ui.rewardItems[i].GetComponent<WinItem>()!.title;
            Assert.True(title.FontSize * title.Transform.WorldMatrix.M22 >= 9f, $"label {i} writes at {title.FontSize * title.Transform.WorldMatrix.M22:0.0} pixels");
        }
        AssertNoOverlaps(labels);

        // The main hand: its label clear of the hold buttons, the HELD and BEST tags clear of its cards.
        var main = ui.handCardsList[0].cardImages.Select(i => i.Transform.GetWorldRect()).ToList();
        var holds = MainScene.LastControls!.Hold.Select(b => b.Transform.GetWorldRect()).ToList();
        Assert.DoesNotContain(holds, b => Overlap(b, labels[0]));
        var tags = ui.heldDisplays.Concat(Enumerable.Range(1, 5).Select(i => t.Game.Find($"HintMark{i}").Find("Tag")!)).Select(o => o.Transform.GetWorldRect());
        foreach (var tag in tags)
        {
            Assert.DoesNotContain(main, c => Overlap(c, tag));
        }
        // The banner and the advice panel sit beside the main hand, on no card or label.
        foreach (var side in new[] { ui.gameOverObject, t.Game.Find("AdvicePanel") })
        {
            var r = side.Transform.GetWorldRect();
            Assert.True(Inside(r, felt), $"{side.Name} {r} outside the felt");
            Assert.DoesNotContain(cardRects.Concat(labels).Concat(holds), c => Overlap(c, r));
        }
        // The other hands are spread evenly: their grid is centred on the felt.
        if (hands > 1)
        {
            var others = cardRects.Skip(5).Concat(labels.Skip(1)).ToList();
            var (left, right) = (others.Min(r => r.Left), others.Max(r => r.Right));
            Assert.Equal(felt.Center.X, (left + right) / 2f, 1);
        }
    }

    [Theory]
    [MemberData(nameof(HandCounts))]
    public void ButtonsTextsAndMarkersDoNotOverlapEachOther(int hands)
    {
        using var t = new TableFixture();
        t.ShowHands(hands);
        var rects = new List<(string Name, Rect Rect)>();
        foreach (var o in AllShown(t.Engine.Find("Table")!))
        {
            if (o.GetComponent<Button>() is not null && o.Parent?.Name != "Cards")
            {
                rects.Add((o.Path, o.Transform.GetWorldRect()));
            }
        }
        var ui = t.Ui;
        foreach (var text in new[] { ui.gameTitle, ui.handsText, ui.betButton, ui.cashText, ui.winText, ui.handText, ui.betText, ui.creditText }.Where(t => t.ScreenObject.ActiveInHierarchy))
        {
            rects.Add((text.ScreenObject.Path, text.Transform.GetWorldRect()));
        }
        foreach (var marker in ui.heldDisplays)
        {
            rects.Add((marker.Path, marker.Transform.GetWorldRect()));
        }
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
    }

    [Fact]
    public void TheButtonBarAndTheAidsGroupGiveEveryLabelRoomAndContrast()
    {
        using var t = new PlayedTable();
        var buttons = t.Game.Find("Table/ButtonBar").ChildList.Concat(t.Game.Find("Table/AidsLayer/AidsGroup").ChildList)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null).ToList();
        Assert.Equal(7 + MainScene.LastAids!.ByName.Count, buttons.Count);
        var rects = buttons.Select(b => b.Transform.GetWorldRect()).ToList();
        AssertNoOverlaps(rects);
        foreach (var b in buttons)
        {
            var label = TableKit.LabelOf(b.GetComponent<Button>()!);
            Assert.True(b.Transform.GetWorldRect().Width >= 88f, $"{b.Name} is too narrow");
            Assert.True(label.FontSize >= 13f, $"{b.Name} writes at {label.FontSize}");
        }
        // Room for every aid the group is meant to take, at the same width.
        var slot = (MainScene.AidsArea.Width - ((MainScene.MaxAids - 1) * 6f)) / MainScene.MaxAids;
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

    private static double Contrast(VideoPoker.Platform.Drawing.Color32 a, VideoPoker.Platform.Drawing.Color32 b)
    {
        static double Channel(byte c)
        {
            var v = c / 255.0;
            return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        static double Luminance(VideoPoker.Platform.Drawing.Color32 c) => (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void TheHandButtonCyclesThroughTheEightLayoutsAndPlacesTheMainPanel()
    {
        using var t = new TableFixture();
        Assert.Equal("1 HAND", t.Ui.handsText.Value);
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            Assert.True(t.Controls.Hands.Press());
            seen.Add(t.Ui.handsText.Value);
            // The main panel follows the layout: large in the middle for one hand, lower and smaller as hands grow.
            var main = t.Ui.cardPanels[0]!.Transform;
            Assert.Same(t.Ui.cardPanels[0], t.Ui.layoutPlaces[0].target);
            Assert.Equal(t.Ui.layoutPlaces[0].positions[t.Ui.currentHand], main.AnchoredPosition);
            Assert.Equal(t.Ui.layoutPlaces[0].scales[t.Ui.currentHand], main.Scale.X);
        }
        Assert.Equal(["2 HANDS", "3 HANDS", "5 HANDS", "10 HANDS", "25 HANDS", "50 HANDS", "100 HANDS", "1 HAND"], seen);
        Assert.Equal(0, t.Ui.currentHand);
    }

    [Fact]
    public void ChangingTheHandCountWithABetOfThreeRecomputesTheTotalBet()
    {
        using var t = new TableFixture();
        t.Game.CurrentBet = 3;
        t.ShowHands(10);
        Assert.Equal("BET 30", t.Ui.betText.Value);
        t.Ui.ChangeHands();
        Assert.Equal("BET 75", t.Ui.betText.Value);
    }

    /// <summary>Every length a variant's paytable has, the longest among them.</summary>
    public static TheoryData<int> PaytableLengths =>
        [.. Enumerable.Range(1, 42).Select(v => VideoPoker.Pay.Paytables.Rows((CurrentGameType)v).Count).Distinct().Order()];

    [Theory]
    [MemberData(nameof(PaytableLengths))]
    public void PaytableRowsSplitIntoTwoColumnsInsideTheFrameBelowTheHeaderRule(int n)
    {
        using var t = new TableFixture();
        PokerHands.gameHands = [.. Enumerable.Range(0, n).Select(i => (PokerHands.Hands)i)];
        PokerHands.handMultipliers = [.. Enumerable.Range(0, n).Select(i => 100 - i), 0];
        t.Ui.CreateWinItems();
        var half = n / 2;
        Assert.Equal(n, t.Ui.allWinItems.Count);
        var rects = new List<Rect>();
        var panel = t.Engine.Find("Table/Paytable")!.Transform.GetWorldRect();
        // The picture's gold frame is 5 wide; its header rule lies 31 below the top.
        var inside = new Rect(panel.Left + 5, panel.Top + MainScene.PaytableRuleY + 1, panel.Width - 10, panel.Height - MainScene.PaytableRuleY - 6);
        for (var i = 0; i < n; i++)
        {
            var slot = i < half ? t.Ui.leftItems[i] : t.Ui.rightItems[i - half];
            Assert.Same(slot.GetComponent<WinItem>(), t.Ui.allWinItems[i]);
            Assert.True(slot.ActiveSelf);
            Assert.Equal(HandDisplayNames.ForScreen((PokerHands.Hands)i), t.Ui.allWinItems[i].title.Value);
            // The row and its light when hit.
            foreach (var r in new[] { slot.Transform.GetWorldRect(), slot.Find("Lit")!.Transform.GetWorldRect() })
            {
                Assert.True(r.Top >= inside.Top && r.Bottom <= inside.Bottom && r.Left >= inside.Left && r.Right <= inside.Right, $"row {i} {r} outside {inside}");
            }
            rects.Add(slot.Transform.GetWorldRect());
        }
        AssertNoOverlaps(rects);
        Assert.False(t.Ui.leftItems[half].ActiveSelf);
        // Short tables keep the scene's size; only a column too long to fit shrinks.
        Assert.Equal(n - half <= 6 ? MainScene.RowScale : MainScene.RowsHeight / ((n - half) * MainScene.RowSize.Y), t.Ui.leftItems[0].Transform.Scale.Y, 4);
    }

    [Theory]
    [InlineData(CurrentGameType.kBonusPoker, "Bonus Poker", "Paytable/jokerpoker_pt", "PAYTABLE")]
    [InlineData(CurrentGameType.kDeucesWild, "Deuces Wild", "Paytable/Deuces wild_pt", "DEUCES WILD")]
    [InlineData(CurrentGameType.kJacksOrBetter, "Jacks Or Better", "Paytable/jacksorbetter_pt", "JACKS OR BETTER")]
    [InlineData(CurrentGameType.kSuperDoubleDoubleBonusPoker, "Super Double Double Bonus Poker", "Paytable/jokerpoker_pt", "PAYTABLE")]
    public void EnteringTheTableShowsTheVariantsTitleAndPaytablePicture(CurrentGameType type, string title, string picture, string gameName)
    {
        using var t = new TableFixture(type);
        Assert.Equal(title, t.Ui.gameTitle.Value);
        Assert.Equal(picture, ((VideoPoker.Platform.Drawing.Picture)t.Ui.payTableImage.Picture!).Name);
        Assert.Equal(gameName, t.Ui.gameName.Value);
        Assert.Equal("", t.Ui.GetGameNameforType((CurrentGameType)43));
        Assert.Equal("", t.Ui.GetGameNameforType(CurrentGameType.kNone));
    }

    private static IEnumerable<ScreenObject> AllShown(ScreenObject root)
    {
        var list = new List<ScreenObject>();
        root.Visit(o =>
        {
            if (o.ActiveInHierarchy)
            {
                list.Add(o);
            }
        });
        return list;
    }

    private static bool Inside(Rect r, Rect area) =>
        r.Left >= area.Left - 0.01f && r.Right <= area.Right + 0.01f && r.Top >= area.Top - 0.01f && r.Bottom <= area.Bottom + 0.01f;

    private static bool Overlap(Rect a, Rect b) =>
        a.Left < b.Right - 0.01f && b.Left < a.Right - 0.01f && a.Top < b.Bottom - 0.01f && b.Top < a.Bottom - 0.01f;

    private static void AssertNoOverlaps(List<Rect> rects)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{rects[i]} overlaps {rects[j]}");
            }
        }
    }
}
