using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Scenes;

/// <summary>
/// The table's game as its screen reads and drives it: the session's hand count, variant, bet,
/// phase and hands, the wallet, the chosen denomination, the table's sounds and adverts. The
/// table scene's builder hands one to the screen.
/// </summary>
public sealed class LiveTableGame(GameManager controller, PlayerHand hands) : ITableGame
{
    private TableSession Session => controller.Session;

    public TableEvents Events => Session.Events;

    public void ShowOn(ITablePresentation screen) => Session.Presentation = screen;

    public void StopShowingOn(ITablePresentation screen)
    {
        if (ReferenceEquals(Session.Presentation, screen))
        {
            Session.Presentation = NoPresentation.Instance;
        }
    }

    public int NumberOfHands
    {
        get => Session.NumberOfHands;
        set => Session.NumberOfHands = value;
    }

    public CurrentGameType GameType => Session.GameType;

    public decimal WalletCoins => Money.ToCoins(Session.Credits);

    public int CurrentBet => Session.Bet;

    public int CurrentHandIndex => Session.CurrentHandIndex;

    public void NextHandCount()
    {
        if (Component.IsLive(controller))
        {
            controller.PressHands();
        }
    }

    public void ReassignCurrentBet()
    {
        if (Component.IsLive(controller))
        {
            controller.SetBet(Session.Bet);
        }
    }

    /// <remarks>A chosen bet is the player's: the next Bet One press goes on from it rather than starting over at 1.</remarks>
    public bool ChooseBet(int bet)
    {
        if (!Component.IsLive(controller) || !controller.IsGameReadyToStart || bet is < 1 or > TableSession.MaxBet)
        {
            return false;
        }
        controller.ShouldResetCurrentBet = false;
        controller.SetBet(bet);
        return true;
    }

    public int GetIndexForWiningHand(PokerHands.Hands result) => Session.RowOf(result);

    public IReadOnlyList<PokerHands.Hands> PaytableRows => Session.PaytableRows;

    public IReadOnlyList<int> PaytablePays => Session.PaytablePays;

    public bool IsCardHeld(int index) => Session.IsCardHeld(index);

    public void RefreshPlayerHands() => Live(hands)?.RefreshPlayerHands();

    public void ResetCardEffects() => Live(hands)?.ResetCardEffects();

    public decimal DenominationValue => Session.Denomination;

    public void SetUpDenominations(ScreenObject coinsSelection)
    {
        if (coinsSelection.GetComponent<CoinsDenominations>() is { } chooser)
        {
            chooser.SetValues();
        }
    }

    public void PlaySfx(string name, int slot) => AudioController.LiveIn(controller.GameRun)?.PlaySfx(name, slot);

    public void ShowInterstitial()
    {
        if (Admanager.LiveIn(controller.GameRun) is { } adverts)
        {
            adverts.ShowInterstitial();
        }
        else
        {
            controller.GameRun.Log.LogError("No advert handler is live at the table");
        }
    }

    private static PlayerHand? Live(PlayerHand hands) => Component.IsLive(hands) ? hands : null;
}
