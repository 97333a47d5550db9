using System.Globalization;
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

// The win labels beside winning hands and the pays the paytable rows show at the current bet.
public sealed partial class UIManager
{
    /// <summary>Height of the win label template in its own units (the paytable row's): the label is scaled to its slot's height.</summary>
    public const float WinLabelHeight = 52f;

    /// <summary>A label slot at least this many times wider than tall gets the name and pay side by side; a narrower one the code over the pay.</summary>
    public const float WideLabelAspect = 4.5f;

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
        var k = Game.GetIndexForWiningHand(result);
        var item = box.GetComponent<WinItem>()!;
        var pay = PayAtBet(k, Game.CurrentBet);
        item.UpdateItem(result, pay, WinBackground(k), false);
        if (slot is not null)
        {
            FitWinLabel(item, slot.Transform.Size, result);
        }
        if (k >= 0 && k < AllWinItems.Count)
        {
            AllWinItems[k].UpdateReward(1);
        }
        RewardItems.Add(box);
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

    // The hand a game's payout celebrates: of the big wins among its hands a royal flush first, else
    // the one paying most (the first such hand); NOTHING when no hand won big. The banner then
    // counts up to the game's whole win.
    private static (PokerHands.Hands Hand, long Pay) BigWinOf(GamePayout payout)
    {
        var best = PokerHands.Hands.NOTHING;
        long bestPay = 0;
        for (var h = 0; h < payout.Results.Length && h < payout.Wins.Length; h++)
        {
            var hand = payout.Results[h];
            if (!HandDisplayNames.IsBigWin(hand))
            {
                continue;
            }
            var better = best == PokerHands.Hands.NOTHING
                || (HandDisplayNames.IsRoyal(hand) != HandDisplayNames.IsRoyal(best)
                    ? HandDisplayNames.IsRoyal(hand)
                    : payout.Wins[h] > bestPay);
            if (better)
            {
                best = hand;
                bestPay = payout.Wins[h];
            }
        }
        return best == PokerHands.Hands.NOTHING ? (best, 0) : (best, payout.Units);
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

    /// <summary>The note on the royal flush's row while the bet is below the maximum.</summary>
    public static readonly string RoyalNote =
        "BET " + TableSession.MaxBet.ToString(CultureInfo.InvariantCulture) + " PAYS " + MoneyText.Credits(TableSession.MaxBetRoyalFlushUnits);

    /// <summary>
    /// What a hand of paytable row <paramref name="row"/> pays at bet <paramref name="bet"/>, in bet
    /// units, as the game pays it: the row's pay × bet, and the top award for a royal flush at bet 5.
    /// </summary>
    public long PayAtBet(int row, long bet)
    {
        var rows = Game.PaytableRows;
        var isRoyal = row >= 0 && row < rows.Count && rows[row] == PokerHands.Hands.ROYALFLUSH;
        return isRoyal && bet == TableSession.MaxBet ? TableSession.MaxBetRoyalFlushUnits : bet * Multiplier(row);
    }

    // Every row shows what the category pays for one hand at this bet; below bet 5 the royal
    // flush's row says what bet 5 would pay.
    private void ShowRowPays(long bet)
    {
        for (var i = 0; i < AllWinItems.Count; i++)
        {
            AllWinItems[i].UpdateWinScore(PayAtBet(i, bet));
            var showsTopAward = Game.PaytableRows[i] == PokerHands.Hands.ROYALFLUSH && bet < TableSession.MaxBet
                && PayAtBet(i, TableSession.MaxBet) > TableSession.MaxBet * Multiplier(i);
            AllWinItems[i].ShowNote(showsTopAward ? RoyalNote : "");
        }
    }
}
