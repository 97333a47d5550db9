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
/// A row that was hit lights up (<see cref="Lit"/>) and shows its count on a plate of its own
/// (<see cref="HitPlate"/>); a row may carry a small note (the royal flush's top award) that
/// gives way to the count.
/// </remarks>
public sealed class WinItem : Component
{
    public Image BgImage { get; set; } = null!;
    public Image TitleBg { get; set; } = null!;
    public Text Title { get; set; } = null!;
    public Text WinAmount { get; set; } = null!;
    public Text RewardAmount { get; set; } = null!;
    public int WinCount { get; set; }

    /// <summary>The glow over a row that was hit this game; null on a win label.</summary>
    public ScreenObject? Lit { get; set; }

    /// <summary>The plate behind the hit count; shown with it.</summary>
    public ScreenObject? HitPlate { get; set; }

    /// <summary>A small note on the row, shown while the row has no hits.</summary>
    public Text? Note { get; set; }

    /// <summary>True while the row shows a hit count.</summary>
    public bool IsLit => WinCount > 0;

    public void UpdateItem(PokerHands.Hands hand, long winAmt, Picture? bg, bool isWin)
    {
        BgImage.Picture = bg;
        Title.Value = HandDisplayNames.ForScreen(hand);
        WinAmount.Value = MoneyText.Credits(winAmt);
        if (!isWin)
        {
            ResetCount();
        }
    }

    public void UpdateWinScore(long score) => WinAmount.Value = MoneyText.Credits(score);

    /// <summary>One more hand hit this row.</summary>
    public void CountHit()
    {
        WinCount += 1;
        RewardAmount.Value = "* " + WinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowCount(true);
    }

    public void ResetCount()
    {
        WinCount = 0;
        RewardAmount.Value = "";
        ShowCount(false);
    }

    /// <summary>Sets the row's note; empty hides it.</summary>
    public void ShowNote(string text)
    {
        if (Note is null)
        {
            return;
        }
        Note.Value = text ?? "";
        Note.ScreenObject.SetActive(Note.Value.Length > 0 && !IsLit);
    }

    private void ShowCount(bool shown)
    {
        RewardAmount.ScreenObject.SetActive(shown);
        HitPlate?.SetActive(shown);
        Lit?.SetActive(shown);
        Note?.ScreenObject.SetActive(!shown && Note.Value.Length > 0);
    }
}
