using System.Globalization;
using System.Numerics;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

/// <summary>
/// The paytable panel: one row per category of the seated paytable with what it pays at the
/// current bet and how many hands hit it this game, the bet markers above the rows, and the
/// variant's paytable picture.
/// </summary>
public sealed class PaytableView : Component, IShowsGame
{
    /// <summary>The note on the royal flush's row while the bet is below the maximum.</summary>
    public static readonly string RoyalNote =
        "BET " + TableSession.MaxBet.ToString(CultureInfo.InvariantCulture) + " PAYS " + MoneyText.Credits(TableSession.MaxBetRoyalFlushUnits);

    /// <summary>The game the rows are priced for (scene data).</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    /// <summary>The bet markers 1 to 5; a click on one chooses that bet (scene data).</summary>
    public Image[] PayoutDisplays { get; set; } = [];

    public Color PayoutHighlightColor { get; set; } = new(1f, 0f, 0f, 1f);

    public Color PayoutNormalColor { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The row slots of the left and the right column (scene data).</summary>
    public List<ScreenObject> LeftItems { get; set; } = [];

    public List<ScreenObject> RightItems { get; set; } = [];

    /// <summary>The rows of the seated paytable, best first.</summary>
    public List<WinItem> AllWinItems { get; set; } = [];

    /// <summary>The height the paytable rows of the longer column share, below the header rule (scene data).</summary>
    public float PaytableRowsHeight { get; set; }

    /// <summary>The backgrounds of the rows, best first (scene data).</summary>
    public Picture[] WinBgs { get; set; } = [];

    public Image PayTableImage { get; set; } = null!;

    public Text GameName { get; set; } = null!;

    /// <summary>
    /// Builds one paytable row per category of the current paytable, first half on the left. The
    /// rows keep the scene's scale while the longer column fits <see cref="PaytableRowsHeight"/>,
    /// and shrink together just enough to fit it otherwise, so every row lies inside the frame.
    /// </summary>
    public void CreateWinItems()
    {
        AllWinItems = [];
        var n = Game.PaytableRows.Count;
        var half = n / 2;
        var scale = RowScaleFor(n);
        for (var i = 0; i < n; i++)
        {
            var slot = i < half ? LeftItems[i] : RightItems[i - half];
            if (scale is { } s)
            {
                slot.Transform.Scale = new Vector2(s);
            }
            slot.SetActive(true);
            var item = slot.GetComponent<WinItem>()!;
            item.UpdateItem(Game.PaytableRows[i], Multiplier(i), WinBackground(i), false);
            AllWinItems.Add(item);
        }
        ShowRowPays(Game.CurrentBet);
    }

    /// <summary>The row scale for <paramref name="rows"/> categories, or null to keep the scene's.</summary>
    public float? RowScaleFor(int rows)
    {
        var longest = rows - (rows / 2);
        var slot = LeftItems.Count > 0 ? LeftItems[0] : null;
        if (slot is null || PaytableRowsHeight <= 0f || longest == 0)
        {
            return null;
        }
        var fit = PaytableRowsHeight / (longest * slot.Transform.SizeDelta.Y);
        return fit < slot.Transform.Scale.Y ? fit : null;
    }

    /// <summary>The bet per hand: its marker lit, every row's pay at that bet, and the hit counts started over.</summary>
    public void ShowBet(long bet)
    {
        foreach (var marker in PayoutDisplays)
        {
            marker.Color = PayoutNormalColor;
        }
        if (bet >= 1 && bet <= PayoutDisplays.Length)
        {
            PayoutDisplays[bet - 1].Color = PayoutHighlightColor;
        }
        ResetWinTexts();
        ShowRowPays(bet);
    }

    /// <summary>One more hand hit row <paramref name="row"/> this game (no row: nothing).</summary>
    public void CountHit(int row)
    {
        if (row >= 0 && row < AllWinItems.Count)
        {
            AllWinItems[row].CountHit();
        }
    }

    /// <summary>Every row's hit count back to none.</summary>
    public void ResetWinTexts()
    {
        foreach (var item in AllWinItems)
        {
            item.ResetCount();
        }
    }

    /// <summary>A click on bet marker <paramref name="bet"/>: that bet per hand, between games.</summary>
    public void ChooseBet(int bet)
    {
        Game.PlaySfx("tap", 1);
        Game.ChooseBet(bet);
    }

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

    /// <summary>The background of row <paramref name="row"/>, or null past the last.</summary>
    public Picture? WinBackground(int row) => row >= 0 && row < WinBgs.Length ? WinBgs[row] : null;

    /// <summary>The resource path of the current variant's paytable picture; six variants also name <see cref="GameName"/>.</summary>
    public string GetPathForPaytable()
    {
        var (path, name) = Game.GameType switch
        {
            CurrentGameType.kJacksOrBetter => ("Paytable/jacksorbetter_pt", "JACKS OR BETTER"),
            CurrentGameType.kDeucesWild => ("Paytable/Deuces wild_pt", "DEUCES WILD"),
            CurrentGameType.kJokerPoker => ("Paytable/jokerpoker_pt", "JOKER POKER"),
            CurrentGameType.kAllAmerican => ("Paytable/allamerican_pt", "ALL AMERICAN"),
            CurrentGameType.kDoubleDeucesWild => ("Paytable/DoubleDeuces_pt", "DOUBLE DEUCES WILD"),
            CurrentGameType.kTensOrBetter => ("Paytable/tensorbetter_pt", "TENS OR BETTER"),
            _ => ("Paytable/jokerpoker_pt", (string?)null),
        };
        if (name is not null)
        {
            GameName.Value = name;
        }
        return path;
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

    private int Multiplier(int row) =>
        row >= 0 && row < Game.PaytablePays.Count ? Game.PaytablePays[row] : 0;
}
