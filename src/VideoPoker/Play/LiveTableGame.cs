using VideoPoker.Evaluation;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Play;

/// <summary>
/// The running game as the table screen reads and drives it: the wallet, the live controller
/// and its multi-hand state, the stored denomination and the sound controller. The controller
/// links it (<see cref="TableLinks.Game"/>) while it is live.
/// </summary>
/// <remarks>Every member looks its object up when asked, so it always answers for what is live then.</remarks>
public sealed class LiveTableGame : ITableGame
{
    public int NumberOfHands
    {
        get => GameStateManager.Instance?.numberOfHands ?? 1;
        set
        {
            if (GameStateManager.Instance is { } wallet)
            {
                wallet.numberOfHands = value;
            }
        }
    }

    public CurrentGameType GameType => GameStateManager.Instance?.gameType ?? CurrentGameType.kNone;

    public decimal WalletCoins => GameStateManager.Instance?.gameCoins ?? 0m;

    public int CurrentBet => GameManager.CurrentBet;

    public bool IsGameStarting => GameManager.Instance is { isGameStarting: true };

    public int CurrentHandIndex => Hands()?.currentHandIndex ?? 0;

    public void ReassignCurrentBet() => GameManager.CurrentBet = GameManager.CurrentBet;

    public int GetIndexForWiningHand(PokerHands.Hands result) => GameManager.GetIndexForWiningHand(result);

    public bool IsCardHeld(int index) => Hands()?.IsCardHeld(index) ?? false;

    public void ResetTexts() => Hands()?.ResetTexts();

    public void RefreshPlayerHands() => Hands()?.RefreshPlayerHands();

    public void ResetCardEffects() => Hands()?.ResetCardEffects();

    /// <summary>The stored denomination, exact.</summary>
    public decimal DenominationValue => Denominations.Current();

    public void SetUpDenominations(ScreenObject coinsSelection)
    {
        if (coinsSelection.GetComponent<CoinsDenominations>() is { } chooser)
        {
            chooser.SetValues();
        }
    }

    public void playSfx(string name, int slot) => AudioController.Instance?.playSfx(name, slot);

    public void ShowInterstitial()
    {
        if (Admanager.Instance is { } adverts)
        {
            adverts.ShowInterstitial();
        }
        else
        {
            GameServices.Log.LogError("No advert handler is live at the table");
        }
    }

    private static PlayerHand? Hands() =>
        GameManager.Instance?.playerHandInstance is { } hands && Component.IsLive(hands) ? hands : null;
}
