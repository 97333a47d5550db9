using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The hands: the main panel (always shown, placed and scaled by the layout) and one panel per
// layout with the other hands in a grid over the felt above it. Each hand's cards sit in a holder
// inside a row object, next to the slot of its win label, so a win never covers its cards.
public static partial class MainScene
{
    /// <summary>Card size and spacing of the main hand, in the main panel's own units.</summary>
    public const float MainCardWidth = 100f;
    public const float MainCardHeight = 140f;
    public const float MainCardPitch = 114f;

    /// <summary>
    /// The main panel's rows, top to bottom: the tag strip (the HELD tags and the hint's BEST
    /// tags, and the hand's win label over them after the draw), the cards, the hold buttons.
    /// </summary>
    public const float TagStripHeight = 26f;
    public const float MainCardsTop = 30f;
    public const float HoldTop = 176f;
    public const float HoldHeight = 30f;
    public const float MainPanelHeight = 206f;

    private const float MainPanelWidth = 600f;
    private const float MainCardsLeft = (MainPanelWidth - (4 * MainCardPitch) - MainCardWidth) / 2f;

    /// <summary>The felt inside its gold rim: every hand, label, banner and panel of the play lies in it.</summary>
    public static readonly Rect FeltInside = new(24f, 230f, 1232f, 382f);

    /// <summary>Largest card height of the other hands.</summary>
    private const float OtherCardMaxHeight = 140f;

    /// <summary>Room between the other hands and the main panel.</summary>
    private const float AboveMainGap = 6f;

    /// <summary>
    /// One hand layout: the main panel's scale and top, the grid of the other hands (columns and
    /// where their labels go), and where the game-over banner and the advice panel sit beside the
    /// main hand (top-left corner and scale).
    /// </summary>
    private sealed record HandLayout(
        float MainScale, float MainTop, int Columns, HandGrid.LabelSide Labels,
        Vector2 BannerAt, float BannerScale, Vector2 AdviceAt, float AdviceScale)
    {
        public Vector2 MainAt => new((CanvasSize.Width - (MainPanelWidth * MainScale)) / 2f, MainTop);

        public Rect OtherHandsArea => new(FeltInside.X, FeltInside.Y, FeltInside.Width, MainTop - AboveMainGap - FeltInside.Y);
    }

    // One hand gets large cards in the middle of the felt; more hands share the felt above a main
    // hand that shrinks as they grow, the banner and the advice panel on either side of it.
    private static readonly HandLayout[] s_layouts =
    [
        new(1.3f, 285f, 1, HandGrid.LabelSide.Below, new(27, 372), 0.78f, new(1010, 350), 0.8f),
        new(1f, FeltInside.Bottom - MainPanelHeight, 1, HandGrid.LabelSide.Below, new(30, 450), 1f, new(946, 430), 1f),
        new(1f, FeltInside.Bottom - MainPanelHeight, 2, HandGrid.LabelSide.Below, new(30, 450), 1f, new(946, 430), 1f),
        new(1f, FeltInside.Bottom - MainPanelHeight, 4, HandGrid.LabelSide.Below, new(30, 450), 1f, new(946, 430), 1f),
        new(1f, FeltInside.Bottom - MainPanelHeight, 5, HandGrid.LabelSide.Below, new(30, 450), 1f, new(946, 430), 1f),
        new(0.8f, FeltInside.Bottom - (MainPanelHeight * 0.8f), 8, HandGrid.LabelSide.Below, new(40, 470), 1f, new(930, 447), 1f),
        new(0.65f, FeltInside.Bottom - (MainPanelHeight * 0.65f), 7, HandGrid.LabelSide.Beside, new(50, 490), 1f, new(900, 480), 0.8f),
        new(0.53f, FeltInside.Bottom - (MainPanelHeight * 0.53f), 10, HandGrid.LabelSide.Beside, new(60, 500), 1f, new(960, 497), 0.7f),
    ];

    private sealed record HandSlot(CardsDisplayList Cards, ScreenObject Glow);

    private static void BuildHands(ScreenObject root, TableScreen ui)
    {
        ui.Hands.SingleWinItem = WinLabelTemplate(root);
        ui.Hands.CompactFaces = CompactFaces();
        var (mainPanel, main) = BuildMainPanel(root, ui);
        ui.Hands.CardPanels = [mainPanel];
        ui.Hands.LayoutPlaces.Add(Follow(mainPanel, l => l.MainAt, l => l.MainScale));
        var cardLists = new List<List<CardsDisplayList>>();
        var glowLists = new List<List<ScreenObject>>();
        var handCounts = GameStateManager.HandCounts;
        for (var layout = 0; layout < handCounts.Count; layout++)
        {
            var hands = handCounts[layout];
            var cards = new List<CardsDisplayList> { main.Cards };
            var glows = new List<ScreenObject> { main.Glow };
            if (layout > 0)
            {
                var shape = s_layouts[layout];
                var area = shape.OtherHandsArea;
                var panel = Node($"Hands{hands}", root, area.X, area.Y, area.Width, area.Height);
                var places = HandGrid.Place(hands - 1, new Rect(0, 0, area.Width, area.Height), shape.Columns, shape.Labels, OtherCardMaxHeight);
                for (var h = 0; h < places.Length; h++)
                {
                    var slot = BuildOtherHand(panel, ui, $"Hand{h + 1}", places[h]);
                    cards.Add(slot.Cards);
                    glows.Add(slot.Glow);
                }
                panel.SetActive(false);
                ui.Hands.CardPanels.Add(panel);
            }
            cardLists.Add(cards);
            glowLists.Add(glows);
        }
        (ui.Hands.SingleCardList, ui.Hands.TwoCardList, ui.Hands.ThreeCardList, ui.Hands.FiveCardList) = (cardLists[0], cardLists[1], cardLists[2], cardLists[3]);
        (ui.Hands.TenCardList, ui.Hands.TwentyFiveCardList, ui.Hands.FiftyCardList, ui.Hands.HundredCardList) = (cardLists[4], cardLists[5], cardLists[6], cardLists[7]);
        (ui.Hands.SingleGlow, ui.Hands.TwoCardGlow, ui.Hands.ThreeCardGlow, ui.Hands.FiveCardGlow) = (glowLists[0], glowLists[1], glowLists[2], glowLists[3]);
        (ui.Hands.TenCardGlow, ui.Hands.TwentyCardGlow, ui.Hands.FiftyCardGlow, ui.Hands.HundredCardGlow) = (glowLists[4], glowLists[5], glowLists[6], glowLists[7]);
    }

    /// <summary>A place by layout for <paramref name="target"/>, from the layout table.</summary>
    private static LayoutPlace Follow(ScreenObject target, Func<HandLayout, Vector2> at, Func<HandLayout, float> scale) => new()
    {
        Target = target,
        Positions = [.. s_layouts.Select(at)],
        Scales = [.. s_layouts.Select(scale)],
    };

    private static (ScreenObject Panel, HandSlot Main) BuildMainPanel(ScreenObject root, TableScreen ui)
    {
        var first = s_layouts[0];
        var panel = Node("MainPanel", root, first.MainAt.X, first.MainAt.Y, MainPanelWidth, MainPanelHeight);
        panel.Transform.Scale = new Vector2(first.MainScale);
        // Drawn in this order: hold buttons, the hint's marks, the HELD tags, then the hand's row
        // (its glow, its cards and its win label, which covers the tags once the draw is shown).
        Node("HoldButtons", panel, 0, 0, MainPanelWidth, MainPanelHeight);
        Node("HintLayer", panel, 0, 0, MainPanelWidth, MainPanelHeight);
        var held = new ScreenObject[5];
        for (var i = 0; i < 5; i++)
        {
            var marker = Picture($"Held{i + 1}", panel, Pic(ArtPaths.Held), MainCardsLeft + (i * MainCardPitch) + 8, 0, MainCardWidth - 16, TagStripHeight);
            marker.ScreenObject.SetActive(false);
            held[i] = marker.ScreenObject;
        }
        ui.Hands.HeldDisplays = held;

        var row = Node("MainRow", panel, 0, 0, MainPanelWidth, MainPanelHeight);
        var cardsWidth = (4 * MainCardPitch) + MainCardWidth;
        var glow = Picture("Glow", row, Pic(ArtPaths.HandGlow), MainCardsLeft - 8, MainCardsTop - 4, cardsWidth + 16, MainCardHeight + 8);
        glow.ScreenObject.SetActive(false);
        var holder = Node("Cards", row, MainCardsLeft, MainCardsTop, cardsWidth, MainCardHeight);
        var list = new CardsDisplayList();
        for (var i = 0; i < 5; i++)
        {
            var card = Picture($"Card{i + 1}", holder, ui.Hands.CardBackSprite, i * MainCardPitch, 0, MainCardWidth, MainCardHeight, raycast: true);
            var click = card.ScreenObject.AddComponent<Button>();
            click.HoverTint = Color.White;
            click.PressedTint = Rgb(235, 235, 235);
            click.DisabledTint = Color.White;
            list.CardImages[i] = card;
        }
        list.LabelSlot = Node("Label", row, MainCardsLeft, 0, cardsWidth, TagStripHeight);
        return (panel, new HandSlot(list, glow.ScreenObject));
    }

    private static HandSlot BuildOtherHand(ScreenObject panel, TableScreen ui, string name, HandGrid.Hand place)
    {
        var bounds = place.Bounds;
        var row = Node(name, panel, bounds.X, bounds.Y, bounds.Width, bounds.Height);
        ScreenObject glow;
        if (!place.Compact)
        {
            glow = Picture("Glow", row, Pic(ArtPaths.HandGlow), -8, -6, bounds.Width + 16, bounds.Height + 12).ScreenObject;
        }
        else
        {
            // Small hands: a plain gold plate behind the cards reads better than a thin frame.
            glow = Fill("Glow", row, Rgb(255, 200, 40, 235), -2.5f, -2.5f, bounds.Width + 5, bounds.Height + 5).ScreenObject;
        }
        glow.SetActive(false);
        var holder = Node("Cards", row, 0, 0, bounds.Width, bounds.Height);
        var list = new CardsDisplayList { CompactFaces = place.Compact };
        for (var i = 0; i < 5; i++)
        {
            var r = place.Cards[i];
            list.CardImages[i] = Picture($"Card{i + 1}", holder, ui.Hands.CardBackSprite, r.X - bounds.X, 0, r.Width, r.Height);
        }
        var label = place.Label;
        list.LabelSlot = Node("Label", row, label.X - bounds.X, label.Y - bounds.Y, label.Width, label.Height);
        return new HandSlot(list, glow);
    }

    /// <summary>Every full card face with its compact form.</summary>
    private static Dictionary<Platform.Drawing.Picture, Platform.Drawing.Picture> CompactFaces()
    {
        var map = new Dictionary<Platform.Drawing.Picture, Platform.Drawing.Picture> { [Pic(ArtPaths.Joker)] = Pic(ArtPaths.CompactJoker) };
        for (var suit = 0; suit < 4; suit++)
        {
            for (var index = 0; index < 15; index++)
            {
                map[Pic(ArtPaths.SuitPicture(suit, index))] = Pic(ArtPaths.CompactSuitPicture(suit, index));
            }
        }
        return map;
    }
}
