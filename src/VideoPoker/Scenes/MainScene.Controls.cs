/*
 * Builds the table's hold buttons and button bar, then hands them to the keyboard and to the
 * component that tracks button states. BuildControls looks up the main panel, its cards and the
 * paytable columns, so the hands and the paytable have to be built before it runs. It attaches the
 * clicks that the screen itself answers; those for holding, betting, dealing and leaving are
 * attached in BindGame to the same TableControls object.
 */
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Table;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// The table's buttons: a hold button under each card of the main hand, and the button bar.
public static partial class MainScene
{
    /// <summary>The buttons of the table, for wiring and for tests.</summary>
    public sealed class TableControls
    {
        /// <summary>
        /// Left to right, so index 0 belongs to the first card; BindGame pairs the hold handlers by
        /// this index.
        /// </summary>
        public Button[] Hold { get; init; } = [];

        public Button BetOne { get; init; } = null!;

        public Button BetMax { get; init; } = null!;

        public Button Deal { get; init; } = null!;

        public Button Lobby { get; init; } = null!;

        public Button Hands { get; init; } = null!;

        public Button Coins { get; init; } = null!;

        public Button FreeCoins { get; init; } = null!;
    }

    /// <summary>
    /// The bar ends at 664 + 48 = 712, eight units above the canvas's bottom edge.
    /// </summary>
    private const float BarTop = 664f;
    private const float BarHeight = 48f;

    private static TableControls BuildControls(ScreenObject root, TableScreen ui)
    {
        // As children of the main panel, the hold buttons move and shrink with it when the layout
        // changes, so their positions are in panel units: the fifth starts at 22 + 4 * 114 = 478.
        var holdRow = ui.Hands.CardPanels[0]!.Find("HoldButtons")!;
        var hold = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            hold[i] = Button($"Hold{i}", holdRow, ButtonColor.Orange, "HOLD", MainCardsLeft + (i * MainCardPitch), HoldTop, MainCardWidth, HoldHeight, 17);
        }
        var bar = Node("ButtonBar", root, 0, BarTop, CanvasSize.Width, BarHeight);
        var controls = new TableControls
        {
            Hold = hold,
            Lobby = Button("Lobby", bar, ButtonColor.Gray, "LOBBY", 12, 0, 150, BarHeight, 22),
            Hands = Button("HandsButton", bar, ButtonColor.Purple, "HANDS", 172, 0, 150, BarHeight, 22),
            Coins = Button("CoinsButton", bar, ButtonColor.Green, "$0.25", 332, 0, 150, BarHeight, 22),
            FreeCoins = Button("FreeCoins", bar, ButtonColor.Red, "FREE COINS", 492, 0, 180, BarHeight, 22),
            BetOne = Button("BetOne", bar, ButtonColor.Blue, "BET ONE", 682, 0, 170, BarHeight, 22),
            BetMax = Button("BetMax", bar, ButtonColor.Blue, "BET MAX", 862, 0, 170, BarHeight, 22),
            Deal = Button("Deal", bar, ButtonColor.Gold, "DEAL", 1042, 0, 226, BarHeight, 26),
        };
        ui.Bar.SelectedBetText = LabelOf(controls.Coins);
        ui.Bar.HubButtons = [controls.Lobby, controls.Hands, controls.Coins, controls.FreeCoins];
        controls.Hands.OnClick.AddListener(ui.ChangeHands);
        for (var i = 0; i < ui.Paytable.PayoutDisplays.Length; i++)
        {
            // A fresh copy for each pass: the lambda would otherwise see the loop variable's final
            // value. Column 0 bets 1.
            var bet = i + 1;
            ui.Paytable.PayoutDisplays[i].ScreenObject.GetComponent<Button>()!.OnClick.AddListener(() => ui.Paytable.ChooseBet(bet));
        }
        controls.Coins.OnClick.AddListener(ui.Bar.ShowCoins);
        controls.FreeCoins.OnClick.AddListener(ui.Bar.ShowAd);
        // A click on a card of the main hand is a press of its hold button.
        var mainCards = ui.Hands.SingleCardList[0].CardImages;
        for (var i = 0; i < 5; i++)
        {
            // Going through the hold button keeps one path for both clicks. Every layout's list
            // starts with this same main hand, so wiring it once serves all hand counts.
            var holdButton = hold[i];
            mainCards[i].ScreenObject.GetComponent<Button>()!.OnClick.AddListener(() => holdButton.Press());
        }
        return controls;
    }

    private static void WireControls(ScreenObject root, TableScreen ui, TableControls controls)
    {
        var o = new ScreenObject("Controls", root);
        var keys = o.AddComponent<TableKeyboard>();
        keys.HoldButtons = controls.Hold;
        keys.DealButton = controls.Deal;
        keys.BetOneButton = controls.BetOne;
        keys.BetMaxButton = controls.BetMax;
        keys.HandsButton = controls.Hands;
        var states = o.AddComponent<TableButtonStates>();
        states.HoldButtons = controls.Hold;
        // The paytable columns also place bets, so they join the two bet buttons here.
        states.BetButtons = [controls.BetOne, controls.BetMax, .. ui.Paytable.PayoutDisplays.Select(m => m.ScreenObject.GetComponent<Button>()!)];
        states.DealButton = controls.Deal;
        states.BetMaxButton = controls.BetMax;
        states.DealLabel = LabelOf(controls.Deal);
        states.Game = ui.Game;
        ui.Bar.States = states;
    }
}
