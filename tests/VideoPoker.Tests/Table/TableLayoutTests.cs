/*
 * Checks the geometry of the table in each hand layout and the texts that depend on the layout or
 * the variant. A test builds a TableFixture or a PlayedTable, switches to the wanted number of
 * hands, then compares world rectangles for overlap and for staying inside an area. World
 * rectangles already include the scale and position of the parent panels, so objects from
 * different panels can be compared directly. The remaining tests follow the Hands button through
 * its cycle, the total bet, and the title and paytable picture per variant.
 */
using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

/// <summary>
/// Rectangles are read after ShowHands, because changing the layout moves and scales the main panel
/// and swaps the panel of the other hands.
/// </summary>
public sealed class TableLayoutTests
{
    /// <summary>
    /// The counts stand in the order in which the Hands button steps through them; each theory
    /// builds a fresh table per count and reaches it from 1 hand.
    /// </summary>
    public static TheoryData<int> HandCounts => [1, 2, 3, 5, 10, 25, 50, 100];

    [Theory]
    [MemberData(nameof(HandCounts))]
    public void EveryLayoutShowsItsHandsWithoutOverlapsInsideTheirArea(int hands)
    {
        using var t = new TableFixture();
        t.ShowHands(hands);
        var ui = t.Ui;
        // Both lists must follow the layout: a leftover entry from the one-hand layout the table
        // opens with would make the count differ.
        Assert.Equal(hands, ui.Hands.HandCardsList.Count);
        Assert.Equal(hands, ui.Hands.CardsGlowList.Count);
        var rects = new List<Rect>();
        foreach (var hand in ui.Hands.HandCardsList)
        {
            Assert.Equal(5, hand.CardImages.Length);
            foreach (var image in hand.CardImages)
            {
                Assert.True(image.ScreenObject.ActiveInHierarchy, "every card of the layout is shown");
                var r = image.Transform.GetWorldRect();
                Assert.True(r.Width > 8 && r.Height > 12, $"card too small: {r}");
                Assert.True(r.Left >= 0 && r.Right <= CanvasSize.Width && r.Top >= 0 && r.Bottom <= CanvasSize.Height, $"off the canvas: {r}");
                rects.Add(r);
            }
        }
        // Cards of all hands go into one list, so the check covers neighbours inside a hand as
        // well as cards of different hands; 100 hands give 500 rectangles.
        ScreenRects.AssertNoOverlaps(rects);

        // Cards stay clear of the paytable, the status line and the button bar.
        var paytable = t.Engine.Find("Table/Paytable")!.Transform.GetWorldRect();
        var status = t.Engine.Find("Table/StatusBar")!.Transform.GetWorldRect();
        var bar = t.Engine.Find("Table/ButtonBar")!.Transform.GetWorldRect();
        foreach (var r in rects)
        {
            Assert.False(ScreenRects.Overlap(r, paytable), $"card {r} over the paytable");
            Assert.False(ScreenRects.Overlap(r, status), $"card {r} over the status line");
            Assert.False(ScreenRects.Overlap(r, bar), $"card {r} over the button bar");
        }

        // Only the main panel and this layout's panel are shown.
        for (var k = 0; k < ui.Hands.CardPanels.Count; k++)
        {
            // Panel 0 holds the main hand and stays on in each layout. With one hand CurrentHand
            // is 0 too, so a single panel is expected; otherwise there are two.
            var expected = k == 0 || k == ui.CurrentHand;
            Assert.Equal(expected, ui.Hands.CardPanels[k]!.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(HandCounts))]
    public void AWallOfWinsKeepsEveryCardReadableAndEveryLabelOffTheCardsInsideTheFelt(int hands)
    {
        // Tags, hint marks and the advice panel are looked up by name further down, so this test
        // uses the played table.
        using var t = new PlayedTable();
        t.ShowHands(hands);
        var ui = t.Ui;
        for (var h = 0; h < hands; h++)
        {
            // A win in each hand puts a label on each of them, the most crowded state for the
            // layout: 100 hands must show 100 labels.
            ui.Hands.UpdateResult(h, PokerHands.Hands.FULLHOUSE);
        }
        var felt = MainScene.FeltInside;
        // Each image is paired with its hand's CompactFaces flag, because the share of the card
        // height taken by rank and suit depends on which face is drawn.
        var cards = ui.Hands.HandCardsList.SelectMany(l => l.CardImages.Select(i => (Image: i, l.CompactFaces))).ToList();
        var cardRects = cards.Select(c => c.Image.Transform.GetWorldRect()).ToList();
        foreach (var (image, compact) in cards)
        {
            var r = image.Transform.GetWorldRect();
            Assert.True(ScreenRects.Inside(r, felt), $"card {r} outside the felt");
            // The rank and the suit of every card are at least about 9 pixels tall.
            Assert.True(r.Height * CardArt.GlyphShare(compact) >= 9f, $"{hands} hands: a card {r.Height:0.0} high shows glyphs of {r.Height * CardArt.GlyphShare(compact):0.0}");
        }
        var labels = ui.Hands.RewardItems.Select(b => b.Transform.GetWorldRect()).ToList();
        Assert.Equal(hands, labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            Assert.True(ScreenRects.Inside(labels[i], felt), $"label {i} {labels[i]} outside the felt");
            Assert.DoesNotContain(cardRects, c => ScreenRects.Overlap(c, labels[i]));
            var title = ui.Hands.RewardItems[i].GetComponent<WinItem>()!.Title;
            // M22 is the vertical scale in the world matrix, so the product is the text height on
            // the canvas: a font of 18 at scale 0.5 gives exactly the 9 that is still accepted.
            Assert.True(title.FontSize * title.Transform.WorldMatrix.M22 >= 9f, $"label {i} writes at {title.FontSize * title.Transform.WorldMatrix.M22:0.0} pixels");
        }
        ScreenRects.AssertNoOverlaps(labels);

        // The main hand: its label clear of the hold buttons, the HELD and BEST tags clear of its cards.
        var main = ui.Hands.HandCardsList[0].CardImages.Select(i => i.Transform.GetWorldRect()).ToList();
        var holds = t.Built.Controls.Hold.Select(b => b.Transform.GetWorldRect()).ToList();
        // Label 0 belongs to the main hand, whose cards are likewise first in HandCardsList; the
        // checks below rely on that order.
        Assert.DoesNotContain(holds, b => ScreenRects.Overlap(b, labels[0]));
        // HeldDisplays come first, then the Tag child of HintMark1 to HintMark5. Tags are compared
        // with the main hand's cards only.
        var tags = ui.Hands.HeldDisplays.Concat(Enumerable.Range(1, 5).Select(i => t.Game.Find($"HintMark{i}").Find("Tag")!)).Select(o => o.Transform.GetWorldRect());
        foreach (var tag in tags)
        {
            Assert.DoesNotContain(main, c => ScreenRects.Overlap(c, tag));
        }
        // The banner and the advice panel sit beside the main hand, on no card or label.
        foreach (var side in new[] { ui.Meters.GameOverObject, t.Game.Find("AdvicePanel") })
        {
            var r = side.Transform.GetWorldRect();
            Assert.True(ScreenRects.Inside(r, felt), $"{side.Name} {r} outside the felt");
            Assert.DoesNotContain(cardRects.Concat(labels).Concat(holds), c => ScreenRects.Overlap(c, r));
        }
        // The other hands are spread evenly: their grid is centred on the felt.
        if (hands > 1)
        {
            // Skipping five cards and one label removes the main hand, which has its own place.
            // Labels count towards the width, so the grid is centred with its labels, not by its
            // cards alone.
            var others = cardRects.Skip(5).Concat(labels.Skip(1)).ToList();
            var (left, right) = (others.Min(r => r.Left), others.Max(r => r.Right));
            // The midpoint of the outermost edges is compared to one decimal place, which leaves
            // room for float rounding in the world matrices.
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
            // The main hand's cards are buttons as well, since a click holds them. They sit under
            // Cards and are left out here; the card rectangles have their own test.
            if (o.GetComponent<Button>() is not null && o.Parent?.Name != "Cards")
            {
                rects.Add((o.Path, o.Transform.GetWorldRect()));
            }
        }
        var ui = t.Ui;
        // Hidden texts are dropped, as they may share a place with a visible one without
        // disturbing the player.
        foreach (var text in new[] { ui.Meters.GameTitle, ui.Meters.HandsText, ui.Meters.BetPerHandText, ui.Meters.CashText, ui.Meters.WinText, ui.Meters.HandText, ui.Meters.BetText, ui.Meters.CreditText }.Where(t => t.ScreenObject.ActiveInHierarchy))
        {
            rects.Add((text.ScreenObject.Path, text.Transform.GetWorldRect()));
        }
        // Held markers are added whether or not they are active, so their places must be free even
        // before a card is held.
        foreach (var marker in ui.Hands.HeldDisplays)
        {
            rects.Add((marker.Path, marker.Transform.GetWorldRect()));
        }
        for (var i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a rectangle with itself; 4
            // rectangles make 6 comparisons.
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(ScreenRects.Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
    }

    [Fact]
    public void TheHandButtonCyclesThroughTheEightLayoutsAndPlacesTheMainPanel()
    {
        using var t = new TableFixture();
        Assert.Equal("1 HAND", t.Ui.Meters.HandsText.Value);
        var seen = new List<string>();
        // Eight presses lead through the seven other layouts and back to 1 hand, so the
        // wrap-around is covered and CurrentHand must end at 0.
        for (var i = 0; i < 8; i++)
        {
            Assert.True(t.Controls.Hands.Press());
            seen.Add(t.Ui.Meters.HandsText.Value);
            // The main panel follows the layout: large in the middle for one hand, lower and smaller as hands grow.
            var main = t.Ui.Hands.CardPanels[0]!.Transform;
            Assert.Same(t.Ui.Hands.CardPanels[0], t.Ui.Hands.LayoutPlaces[0].Target);
            // Positions and Scales are indexed by CurrentHand, so both arrays need an entry per
            // layout, in the order of the cycle.
            Assert.Equal(t.Ui.Hands.LayoutPlaces[0].Positions[t.Ui.CurrentHand], main.AnchoredPosition);
            Assert.Equal(t.Ui.Hands.LayoutPlaces[0].Scales[t.Ui.CurrentHand], main.Scale.X);
        }
        Assert.Equal(["2 HANDS", "3 HANDS", "5 HANDS", "10 HANDS", "25 HANDS", "50 HANDS", "100 HANDS", "1 HAND"], seen);
        Assert.Equal(0, t.Ui.CurrentHand);
    }

    [Fact]
    public void ChangingTheHandCountWithABetOfThreeRecomputesTheTotalBet()
    {
        using var t = new TableFixture();
        t.Game.CurrentBet = 3;
        t.ShowHands(10);
        // The total is bet times hands: 3 x 10 = 30. The next layout has 25 hands, and 3 x 25 = 75
        // shows that the bet of three survives the change.
        Assert.Equal("BET 30", t.Ui.Meters.BetText.Value);
        t.Ui.ChangeHands();
        Assert.Equal("BET 75", t.Ui.Meters.BetText.Value);
    }

    /// <summary>
    /// Bonus Poker and Super Double Double Bonus Poker keep their own title, yet both show the
    /// jokerpoker_pt picture and the plain name PAYTABLE.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kBonusPoker, "Bonus Poker", "Paytable/jokerpoker_pt", "PAYTABLE")]
    [InlineData(CurrentGameType.kDeucesWild, "Deuces Wild", "Paytable/Deuces wild_pt", "DEUCES WILD")]
    [InlineData(CurrentGameType.kJacksOrBetter, "Jacks Or Better", "Paytable/jacksorbetter_pt", "JACKS OR BETTER")]
    [InlineData(CurrentGameType.kSuperDoubleDoubleBonusPoker, "Super Double Double Bonus Poker", "Paytable/jokerpoker_pt", "PAYTABLE")]
    public void EnteringTheTableShowsTheVariantsTitleAndPaytablePicture(CurrentGameType type, string title, string picture, string gameName)
    {
        using var t = new TableFixture(type);
        Assert.Equal(title, t.Ui.Meters.GameTitle.Value);
        Assert.Equal(picture, ((VideoPoker.Platform.Drawing.Picture)t.Ui.Paytable.PayTableImage.Picture!).Name);
        Assert.Equal(gameName, t.Ui.Paytable.GameName.Value);
        // Neither 43, one past the last variant number 42, nor kNone has a name; both must give an
        // empty text instead of throwing.
        Assert.Equal("", t.Ui.Meters.GetGameNameForType((CurrentGameType)43));
        Assert.Equal("", t.Ui.Meters.GetGameNameForType(CurrentGameType.kNone));
    }

    /// <summary>
    /// ActiveInHierarchy also rules out objects that are active themselves but sit below a hidden
    /// parent.
    /// </summary>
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
}
