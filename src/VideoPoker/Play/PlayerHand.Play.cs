using VideoPoker.Cards;

namespace VideoPoker.Play;

// The deal, the holds and the draw as the table's controller has them shown, each already
// played and saved by the session.
public sealed partial class PlayerHand
{
    /// <summary>
    /// The deal: every position of every hand face down and untinted, the dealt hand turned up,
    /// the hub buttons locked; <paramref name="shown"/> is called once the dealt hand is on the screen.
    /// </summary>
    /// <remarks>
    /// A new game starts from a clean table: a card-update routine of the previous draw that is
    /// still waiting is stopped here, so its last step never tints or boxes a hand of this game.
    /// </remarks>
    public void ShowDeal(Action shown)
    {
        StopCardUpdate();
        for (var p = 0; p < HandSize; p++)
        {
            ShowBackAndUntint(p);
        }
        StartCardUpdate(isFirstDeal: true, shown);
        Screen.LockHubButtons();
    }

    /// <summary>A hold was made (or released) on the main hand: every other hand shows its copy of the card, or its back.</summary>
    public void ShowHold(int index)
    {
        var screen = Screen;
        var shown = Math.Min(screen.ShownHands, CurrentHandList.Count);
        if (Session.MainHandCard(index) is null)
        {
            return;
        }
        for (var hand = 1; hand < shown; hand++)
        {
            if (CurrentHandList[hand][index] is { } card)
            {
                screen.ShowCard(card, index, hand);
            }
            else
            {
                screen.ShowCardBack(hand, index);
            }
        }
    }

    /// <summary>The draw, dealt and paid by the session: the hands are shown one after the other; <paramref name="shown"/> once the last is.</summary>
    public void ShowDraw(Action shown) => StartCardUpdate(isFirstDeal: false, shown);

    /// <summary>Passes the last hand's category to the screen's category text.</summary>
    public void ShowCategories()
    {
        if (HandResults is [.., var last])
        {
            Screen.ShowHandCategory(last);
        }
    }

    /// <summary>
    /// Clears the main hand's holds and shows every position of every hand face down and
    /// untinted. The table screen calls it when the hand count changes.
    /// </summary>
    public void ResetCardEffects()
    {
        StopCardUpdate();
        if (IsHeldList.Count == 0 || IsHeldList.Count != CurrentHandList.Count)
        {
            Session.RefreshPlayerHands();
        }
        for (var p = 0; p < HandSize; p++)
        {
            IsHeldList[0][p] = false;
            ShowBackAndUntint(p);
        }
    }

    /// <summary>Position <paramref name="p"/> face down in every displayed hand, every card of those hands untinted.</summary>
    private void ShowBackAndUntint(int p)
    {
        var screen = Screen;
        var shown = Math.Min(CurrentHandList.Count, screen.ShownHands);
        for (var h = 0; h < shown; h++)
        {
            screen.ShowCardBack(h, p);
            screen.ShowHandUntinted(h);
        }
    }
}
