using System.Globalization;
using VideoPoker.Cards;
using VideoPoker.Platform.Services;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Play;

// Where the controller meets the wallet, the decks, the sound and the table screen.
public sealed partial class GameManager : IWalletTable
{
    /// <summary>Coins granted while the table is open go on the balance at once, through the usual side effects.</summary>
    public void SetCreditsFromWallet(long walletCredits) => Credits = walletCredits;

    private static void WalletFollows(long credits) => GameStateManager.Instance?.updateCredits(credits);

    private static long WalletCredits()
    {
        if (GameStateManager.Instance is { } wallet)
        {
            return wallet.WalletCredits;
        }
        LogError("GameManager: no wallet is live; the table reads the stored wallet");
        return WalletStorage.Load(GameServices.Settings, GameServices.Log);
    }

    private static int HandCount() => GameStateManager.Instance?.numberOfHands ?? 1;

    private static void StopLobbyMusic() => AudioController.Instance?.StopLobbyMusic();

    private static void ShuffleAllDecks() => DeckManager.Instance()?.ShuffleAllDecks();

    private static void ClearDecks() => DeckManager.Instance()?.ClearDeck();

    private void OpenStore(long cost)
    {
        GameServices.Log.Log($"Balance {Credits} credits does not cover the cost of {cost} credits: opening the store");
        storeRequests++;
        if (UIManager.Instance is { } ui)
        {
            ui.ShowStore();
        }
        StoreRequested?.Invoke();
    }

    private static void ShowBetPerHand()
    {
        if (UIManager.Instance?.betButton is { } text)
        {
            text.Value = "BET PER HAND " + CurrentBet.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetTotalWinText(string value)
    {
        if (UIManager.Instance?.totalWin is { } text)
        {
            text.Value = value;
        }
    }
}
