using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// One paytable row, or one win box on a winning hand: the category name, its amount in bet
/// units and, for a row, how many hands hit it in the current game.
/// </summary>
public sealed class WinItem : Component
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Image bgImage = null!;
    public Image titleBg = null!;
    public Text title = null!;
    public Text winAmount = null!;
    public Text rewardAmount = null!;
    public int winCount;
#pragma warning restore IDE1006

    public void UpdateItem(PokerHands.Hands hand, int winAmt, Picture? bg, bool isWin)
    {
        bgImage.Picture = bg;
        title.Value = HandDisplayNames.ForPaytable(hand);
        winAmount.Value = winAmt.ToString(CultureInfo.InvariantCulture);
        if (!isWin)
        {
            ResetCount();
        }
    }

    public void UpdateWinScore(long score) => winAmount.Value = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>One more hand hit this row; the argument is not used.</summary>
    public void UpdateReward(int reward)
    {
        _ = reward;
        winCount += 1;
        rewardAmount.Value = "* " + winCount.ToString(CultureInfo.InvariantCulture);
        rewardAmount.ScreenObject.SetActive(true);
    }

    public void ResetCount()
    {
        winCount = 0;
        rewardAmount.Value = "";
        rewardAmount.ScreenObject.SetActive(false);
    }
}
