using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table.Replay;

/// <summary>
/// One line of the history panel, made by the scene data: a pressable plate with the game's time,
/// variant and stakes, its dealt cards (the held ones bright, the drawn ones dimmed), what the
/// advisor said of the hold, and the win.
/// </summary>
public sealed class HistoryRowView
{
    public static readonly Color DrawnTint = new(0.42f, 0.42f, 0.48f);
    public static readonly Color MistakeColor = Color.FromBytes(255, 150, 60);
    public static readonly Color BestColor = Color.FromBytes(60, 230, 120);

    public required Button Button { get; init; }

    public required Text When { get; init; }

    public required Text Game { get; init; }

    public required Image[] Cards { get; init; }

    public required Text Verdict { get; init; }

    public required Text Win { get; init; }

    /// <summary>The game this line shows, or null when the line is empty.</summary>
    public HistoryRow? Row { get; private set; }

    public void Show(HistoryRow row, ReplayCardPictures pictures)
    {
        Row = row;
        Button.ScreenObject.SetActive(true);
        When.Value = HistoryTexts.When(row.PlayedAt);
        Game.Value = HistoryTexts.Variant(row.Variant) + "\n" + HistoryTexts.Stakes(row.Hands, row.Bet, row.Denomination);
        for (var p = 0; p < Cards.Length; p++)
        {
            var image = Cards[p];
            image.Picture = p < row.Dealt.Length ? pictures.For(row.Variant, row.Dealt[p]) : pictures.Back;
            image.Color = (row.HeldMask & (1 << p)) != 0 ? Color.White : DrawnTint;
        }
        Verdict.Value = HistoryTexts.Verdict(row.BestMask, row.Mistake);
        Verdict.Color = row.Mistake == true ? MistakeColor : BestColor;
        Win.Value = HistoryTexts.Win(row.WinUnits, row.Win);
    }

    public void Hide()
    {
        Row = null;
        Button.ScreenObject.SetActive(false);
    }
}
