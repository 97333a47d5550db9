using System.Globalization;
using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;

namespace VideoPoker.Table;

// Table set-up: the eight hand layouts, the paytable rows, the hub buttons, the credit texts
// from the wallet, and the variant's title and paytable picture.
public sealed partial class UIManager
{
    /// <summary>Switches to the next hand layout: 1, 2, 3, 5, 10, 25, 50, 100, then 1 again.</summary>
    public void ChangeHands()
    {
        CurrentHand += 1;
        if (CurrentHand > HandsList.Length - 1)
        {
            CurrentHand = 0;
        }
        HideAllPanels();
        CardPanels[0]?.SetActive(true);
        CardPanels[CurrentHand]?.SetActive(true);
        SetHandCount(HandsList[CurrentHand]);
        Game.ReassignCurrentBet();
        PlaceForLayout(CurrentHand);
        (HandCardsList, CardsGlowList) = LayoutLists(CurrentHand);
        Game.RefreshPlayerHands();
        Game.ResetCardEffects();
        HidePostgameElements();
    }

    /// <summary>
    /// Builds one paytable row per category of the current paytable, first half on the left. The
    /// rows keep the scene's scale while the longer column fits <see cref="paytableRowsHeight"/>,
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

    /// <summary>Locks the hub buttons while a game runs (they come back when it ends).</summary>
    public void HideButtons()
    {
        foreach (var button in HubButtons)
        {
            button.Interactable = false;
        }
    }

    /// <summary>Recomputes the credit and cash texts from the wallet.</summary>
    public void RefreshScores()
    {
        // The wallet is exact, so its credits need no float rounding on the way.
        var credits = (long)decimal.Truncate(Game.WalletCoins * 100m);
        UpdateCreditText(credits);
    }

    /// <summary>The variant's title ("" for no variant or a number that is none).</summary>
    public string GetGameNameforType(CurrentGameType type) => VariantTitles.Title((int)type);

    /// <summary>The resource path of the current variant's paytable picture; six variants also set <see cref="gameName"/>.</summary>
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

    private (List<CardsDisplayList> Cards, List<ScreenObject> Glows) LayoutLists(int layout) => layout switch
    {
        0 => (SingleCardList, SingleGlow),
        1 => (TwoCardList, TwoCardGlow),
        2 => (ThreeCardList, ThreeCardGlow),
        3 => (FiveCardList, FiveCardGlow),
        4 => (TenCardList, TenCardGlow),
        5 => (TwentyFiveCardList, TwentyCardGlow),
        6 => (FiftyCardList, FiftyCardGlow),
        _ => (HundredCardList, HundredCardGlow),
    };

    /// <summary>
    /// Places the main hand's panel and the other objects that follow the layout (the game-over
    /// banner, the advice panel) where layout <paramref name="layout"/> has room for them.
    /// </summary>
    public void PlaceForLayout(int layout)
    {
        foreach (var place in LayoutPlaces)
        {
            place.Apply(layout);
        }
    }

    private void HideAllPanels()
    {
        foreach (var panel in CardPanels)
        {
            if (panel is not null && panel)
            {
                panel.SetActive(false);
            }
        }
    }

    private void SetHandCount(int hands)
    {
        Game.NumberOfHands = hands;
        HandsText.Value = MoneyText.Hands(hands);
    }

    private int Multiplier(int row) =>
        row >= 0 && row < Game.PaytablePays.Count ? Game.PaytablePays[row] : 0;

    private Platform.Drawing.Picture? WinBackground(int row) => row >= 0 && row < WinBgs.Length ? WinBgs[row] : null;
}
