using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The hands: the main panel (always shown, moved by the hand count) and one panel per layout
// with the other hands. Each hand's cards sit in a holder inside a row object; the table puts
// a win box into the row, centred on the row's origin, so each row is placed and scaled so
// that the table's win-box offsets land on the hand.
public static partial class MainScene
{
    /// <summary>Card size and spacing of the main hand.</summary>
    public const float MainCardWidth = 100f;
    public const float MainCardHeight = 140f;
    public const float MainCardPitch = 114f;

    /// <summary>Size of the win box template (the row objects scale it).</summary>
    public static readonly Vector2 WinBoxSize = new(640f, 112f);

    private const float MainPanelWidth = 600f;
    private const float MainCardsLeft = (MainPanelWidth - (4 * MainCardPitch) - MainCardWidth) / 2f;

    /// <summary>Largest card height of the other hands.</summary>
    private const float OtherCardMaxHeight = 118f;

    private sealed record HandSlot(CardsDisplayList Cards, ScreenObject Glow);

    private static void BuildHands(ScreenObject root, UIManager ui)
    {
        ui.singleWinItem = WinBoxTemplate(root);
        var (mainPanel, main) = BuildMainPanel(root, ui);
        ui.cardPanels = [mainPanel];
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
                var panel = Node($"Hands{hands}", root, OtherHandsArea.X, OtherHandsArea.Y, OtherHandsArea.Width, OtherHandsArea.Height);
                var places = HandGrid.Place(hands - 1, OtherHandsArea.Width, OtherHandsArea.Height, OtherCardMaxHeight);
                var (boxX, boxScale) = UIManager.WinBoxPlacement(hands, mainHand: false)!.Value;
                for (var h = 0; h < places.Length; h++)
                {
                    var slot = BuildOtherHand(panel, ui, $"Hand{h + 1}", places[h], boxX, boxScale.X);
                    cards.Add(slot.Cards);
                    glows.Add(slot.Glow);
                }
                panel.SetActive(false);
                ui.cardPanels.Add(panel);
            }
            cardLists.Add(cards);
            glowLists.Add(glows);
        }
        (ui.singleCardList, ui.twoCardList, ui.threeCardList, ui.fiveCardList) = (cardLists[0], cardLists[1], cardLists[2], cardLists[3]);
        (ui.tenCardList, ui.twentyFiveCardList, ui.fiftyCardList, ui.hundredCardList) = (cardLists[4], cardLists[5], cardLists[6], cardLists[7]);
        (ui.singleGlow, ui.twoCardGlow, ui.threeCardGlow, ui.fiveCardGlow) = (glowLists[0], glowLists[1], glowLists[2], glowLists[3]);
        (ui.tenCardGlow, ui.twentyCardGlow, ui.fiftyCardGlow, ui.hundredCardGlow) = (glowLists[4], glowLists[5], glowLists[6], glowLists[7]);
    }

    private static (ScreenObject Panel, HandSlot Main) BuildMainPanel(ScreenObject root, UIManager ui)
    {
        var panel = Node("MainPanel", root, (CanvasSize.Width - MainPanelWidth) / 2f, UIManager.SingleHandPanelY, MainPanelWidth, 176);
        // The hold buttons first, so the hand's win box (made inside the row) lies over them.
        Node("HoldButtons", panel, 0, 0, MainPanelWidth, 176);
        // The win box of the main hand sits over the hold buttons, under the cards.
        var boxCentre = new Vector2(MainPanelWidth / 2f, 160f);
        var (boxX, boxScale) = UIManager.WinBoxPlacement(1, mainHand: true)!.Value;
        var cardsRect = new Rect(MainCardsLeft, 0, (4 * MainCardPitch) + MainCardWidth, MainCardHeight);
        var (holder, rowScale) = Row(panel, "MainRow", boxCentre, boxX, boxScale.X, WinBoxSize.X * boxScale.X, cardsRect);
        _ = rowScale;
        var glow = Picture("Glow", holder, Pic(ArtPaths.HandGlow), -14, -12, cardsRect.Width + 28, MainCardHeight + 24);
        glow.ScreenObject.SetActive(false);
        var list = new CardsDisplayList();
        for (var i = 0; i < 5; i++)
        {
            var card = Picture($"Card{i + 1}", holder, ui.cardBackSprite, i * MainCardPitch, 0, MainCardWidth, MainCardHeight, raycast: true);
            var click = card.ScreenObject.AddComponent<Button>();
            click.HoverTint = Color.White;
            click.PressedTint = Rgb(235, 235, 235);
            click.DisabledTint = Color.White;
            list.cardImages[i] = card;
        }
        var held = new ScreenObject[5];
        for (var i = 0; i < 5; i++)
        {
            var marker = Picture($"Held{i + 1}", panel, Pic(ArtPaths.Held), MainCardsLeft + (i * MainCardPitch) + 8, -16, MainCardWidth - 16, 30);
            marker.ScreenObject.SetActive(false);
            held[i] = marker.ScreenObject;
        }
        ui.heldDisplays = held;
        return (panel, new HandSlot(list, glow.ScreenObject));
    }

    private static HandSlot BuildOtherHand(ScreenObject panel, UIManager ui, string name, Rect[] cardRects, float boxX, float boxScale)
    {
        var first = cardRects[0];
        var last = cardRects[4];
        var handRect = new Rect(first.X, first.Y, last.Right - first.X, first.Height);
        var (holder, s) = Row(panel, name, handRect.Center, boxX, boxScale, handRect.Width * 0.94f, handRect);
        ScreenObject glow;
        if (first.Height >= 60f)
        {
            var m = 10f / s;
            glow = Picture("Glow", holder, Pic(ArtPaths.HandGlow), -m, -m, (handRect.Width / s) + (2 * m), (handRect.Height / s) + (2 * m)).ScreenObject;
        }
        else
        {
            // Small hands: a plain gold plate behind the cards reads better than a thin frame.
            var m = 2.5f / s;
            glow = Fill("Glow", holder, Rgb(255, 200, 40, 230), -m, -m, (handRect.Width / s) + (2 * m), (handRect.Height / s) + (2 * m)).ScreenObject;
        }
        glow.SetActive(false);
        var list = new CardsDisplayList();
        for (var i = 0; i < 5; i++)
        {
            var r = cardRects[i];
            list.cardImages[i] = Picture($"Card{i + 1}", holder, ui.cardBackSprite, (r.X - handRect.X) / s, 0, r.Width / s, r.Height / s);
        }
        return new HandSlot(list, glow);
    }

    /// <summary>
    /// A row object scaled so that a win box at (<paramref name="boxX"/>, -90) with scale
    /// <paramref name="boxScale"/> is <paramref name="boxWidth"/> wide and centred on
    /// <paramref name="boxCentre"/>, and a holder inside it covering <paramref name="cards"/>
    /// (both in the parent's units). Returns the holder, whose units are the row's.
    /// </summary>
    private static (ScreenObject Holder, float Scale) Row(ScreenObject parent, string name, Vector2 boxCentre, float boxX, float boxScale, float boxWidth, Rect cards)
    {
        var s = boxWidth / (WinBoxSize.X * boxScale);
        var row = new ScreenObject(name, parent);
        row.Transform.AnchorMin = Vector2.Zero;
        row.Transform.AnchorMax = Vector2.Zero;
        row.Transform.Pivot = new Vector2(0.5f, 0.5f);
        row.Transform.SizeDelta = Vector2.Zero;
        row.Transform.Scale = new Vector2(s);
        var origin = boxCentre - (s * new Vector2(boxX, UIManager.WinBoxY));
        row.Transform.AnchoredPosition = origin;
        var holder = new ScreenObject("Cards", row);
        holder.Transform.AnchorMin = new Vector2(0.5f, 0.5f);
        holder.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        holder.Transform.Pivot = Vector2.Zero;
        holder.Transform.AnchoredPosition = (new Vector2(cards.X, cards.Y) - origin) / s;
        holder.Transform.SizeDelta = new Vector2(cards.Width, cards.Height) / s;
        return (holder, s);
    }
}
