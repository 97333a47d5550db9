using System.Numerics;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

// Each hand's outcome after the draw: a losing hand dimmed, a winning one glowing with its win
// label in the hand's label slot and a hit on its paytable row.
public sealed partial class HandsView
{
    /// <summary>Height of the win label template in its own units (the paytable row's): the label is scaled to its slot's height.</summary>
    public const float WinLabelHeight = 52f;

    /// <summary>A label slot at least this many times wider than tall gets the name and pay side by side; a narrower one the code over the pay.</summary>
    public const float WideLabelAspect = 4.5f;

    private static readonly Color s_untinted = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color s_dimmed = Color.FromBytes(150, 150, 150, 255);

    /// <summary>The win label template (scene data).</summary>
    public ScreenObject SingleWinItem { get; set; } = null!;

    /// <summary>The win labels shown this game.</summary>
    public List<ScreenObject> RewardItems { get; set; } = [];

    /// <summary>Hand <paramref name="hand"/>'s outcome: a losing hand dimmed, a winning one with its win box; every card face up.</summary>
    public void ShowOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards)
    {
        var images = HandCardsList[hand].CardImages;
        if (result == PokerHands.Hands.NOTHING)
        {
            Tint(images, s_dimmed);
        }
        else
        {
            Tint(images, s_untinted);
            UpdateResult(hand, result);
        }
        UpdateCardImageAgain(images, cards);
    }

    /// <summary>Every card of hand <paramref name="hand"/> untinted.</summary>
    public void Untint(int hand) => Tint(HandCardsList[hand].CardImages, s_untinted);

    /// <summary>
    /// Shows hand <paramref name="index"/>'s win: its glow, a label with the category and the pay in
    /// the hand's label slot (beside, above or below its cards, never over them) and one more hit
    /// on its paytable row.
    /// </summary>
    public void UpdateResult(int index, PokerHands.Hands result)
    {
        var box = Instantiate(SingleWinItem);
        box.SetActive(true);
        var hand = HandCardsList[index];
        var slot = hand.LabelSlot ?? hand.CardImages[0].ScreenObject.Parent?.Parent;
        box.SetParent(slot);
        if (CardsGlowList.Count > 0 && index < CardsGlowList.Count)
        {
            CardsGlowList[index].SetActive(true);
        }
        var row = Game.GetIndexForWiningHand(result);
        var item = box.GetComponent<WinItem>()!;
        var pay = Paytable.PayAtBet(row, Game.CurrentBet);
        item.UpdateItem(result, pay, Paytable.WinBackground(row), false);
        if (slot is not null)
        {
            FitWinLabel(item, slot.Transform.Size, result);
        }
        Paytable.CountHit(row);
        RewardItems.Add(box);
    }

    /// <summary>Shows the face of every image of a hand that still shows the back, from the card at its position.</summary>
    public void UpdateCardImageAgain(Image[] reqdCards, IReadOnlyList<Card?> targetImages)
    {
        var compact = HandCardsList.Find(h => ReferenceEquals(h.CardImages, reqdCards)) is { CompactFaces: true };
        for (var i = 0; i < reqdCards.Length; i++)
        {
            if (!IsFaceDown(reqdCards[i]))
            {
                continue;
            }
            Log.LogDebug("reset card sprite");
            if (i < targetImages.Count && targetImages[i] is { } card && PictureFor(card) is { } picture)
            {
                reqdCards[i].Picture = compact ? Compact(picture) : picture;
            }
        }
    }

    /// <inheritdoc cref="UpdateCardImageAgain(Image[], IReadOnlyList{Card?})"/>
    public void UpdateCardImageAgain(Image[] reqdCards, IReadOnlyList<Card> targetImages) =>
        UpdateCardImageAgain(reqdCards, targetImages.Select(c => (Card?)c).ToArray());

    /// <summary>The win labels of the last game taken away.</summary>
    public void ClearWinLabels()
    {
        foreach (var box in RewardItems)
        {
            Destroy(box);
        }
        RewardItems.Clear();
    }

    private static void Tint(IReadOnlyList<Image?> images, Color color)
    {
        foreach (var image in images)
        {
            if (image is not null)
            {
                image.Color = color;
            }
        }
    }

    /// <summary>
    /// Fills a slot of <paramref name="slotSize"/> with the label: scaled to the slot's height, as
    /// wide as the slot, the name and pay side by side when the slot is wide, else the category's
    /// code over the pay.
    /// </summary>
    private static void FitWinLabel(WinItem item, Vector2 slotSize, PokerHands.Hands result)
    {
        var t = item.ScreenObject.Transform;
        t.AnchorMin = new Vector2(0.5f, 0.5f);
        t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = Vector2.Zero;
        var wide = slotSize.X >= WideLabelAspect * slotSize.Y;
        // A narrow label stacks two lines, so it is drawn twice as tall in its own units.
        var height = wide ? WinLabelHeight : 2f * WinLabelHeight;
        var scale = slotSize.Y / height;
        t.Scale = new Vector2(scale);
        t.SizeDelta = new Vector2(slotSize.X / scale, height);
        var title = item.Title.Transform;
        var amount = item.WinAmount.Transform;
        if (wide)
        {
            Inset(title, 20f, 0f, 0.3f * t.SizeDelta.X, 0f);
            Inset(amount, 0.7f * t.SizeDelta.X, 0f, 20f, 0f);
            item.Title.Alignment = TextAlignment.MiddleLeft;
            item.WinAmount.Alignment = TextAlignment.MiddleRight;
        }
        else
        {
            item.Title.Value = HandDisplayNames.Code(result);
            Inset(title, 6f, 4f, 6f, WinLabelHeight);
            Inset(amount, 6f, WinLabelHeight - 4f, 6f, 4f);
            item.Title.Alignment = TextAlignment.MiddleCenter;
            item.WinAmount.Alignment = TextAlignment.MiddleCenter;
        }
    }

    // Stretches a child over its parent less the given margins (in the parent's units).
    private static void Inset(RectTransform t, float left, float top, float right, float bottom)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        t.AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
    }
}
