using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// One paytable row, or one win label beside a winning hand: the category name, its amount in
/// bet units and, for a row, how many hands hit it in the current game.
/// </summary>
/// <remarks>
/// A row that was hit lights up (<see cref="lit"/>) and shows its count on a plate of its own
/// (<see cref="hitPlate"/>); a row may carry a small note (the royal flush's top award) that
/// gives way to the count.
/// </remarks>
public sealed class WinItem : Component
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Image bgImage = null!;
    public Image titleBg = null!;
    public Text title = null!;
    public Text winAmount = null!;
    public Text rewardAmount = null!;
    public int winCount;

    /// <summary>The glow over a row that was hit this game; null on a win label.</summary>
    public ScreenObject? lit;

    /// <summary>The plate behind the hit count; shown with it.</summary>
    public ScreenObject? hitPlate;

    /// <summary>A small note on the row, shown while the row has no hits.</summary>
    public Text? note;
#pragma warning restore IDE1006

    /// <summary>True while the row shows a hit count.</summary>
    public bool IsLit => winCount > 0;

    public void UpdateItem(PokerHands.Hands hand, long winAmt, Picture? bg, bool isWin)
    {
        bgImage.Picture = bg;
        title.Value = HandDisplayNames.ForScreen(hand);
        winAmount.Value = MoneyText.Credits(winAmt);
        if (!isWin)
        {
            ResetCount();
        }
    }

    public void UpdateWinScore(long score) => winAmount.Value = MoneyText.Credits(score);

    /// <summary>One more hand hit this row; the argument is not used.</summary>
    public void UpdateReward(int reward)
    {
        _ = reward;
        winCount += 1;
        rewardAmount.Value = "* " + winCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowCount(true);
    }

    public void ResetCount()
    {
        winCount = 0;
        rewardAmount.Value = "";
        ShowCount(false);
    }

    /// <summary>Sets the row's note; empty hides it.</summary>
    public void ShowNote(string text)
    {
        if (note is null)
        {
            return;
        }
        note.Value = text ?? "";
        note.ScreenObject.SetActive(note.Value.Length > 0 && !IsLit);
    }

    private void ShowCount(bool shown)
    {
        rewardAmount.ScreenObject.SetActive(shown);
        hitPlate?.SetActive(shown);
        lit?.SetActive(shown);
        note?.ScreenObject.SetActive(!shown && note.Value.Length > 0);
    }
}
