using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The lobby screen as the long-lived objects and the denomination chooser see it. The lobby
/// registers itself as <see cref="Timer.Lobby"/> on its first frame.
/// </summary>
public interface ILobbyScreen : IWalletDisplay
{
    /// <summary>The index of the selected denomination, as the lobby shows it.</summary>
    int CoinIndex { get; set; }

    /// <summary>Shows the denomination label.</summary>
    void UpdateBetText(string text);

    /// <summary>Shows the wallet counted in bet units ("CREDITS " followed by the figure).</summary>
    void UpdateCreditsText(string text);

    /// <summary>Plays "tap" and shows the lobby's coin store.</summary>
    void StoreAction();

    /// <summary>Shows the wallet's cash again.</summary>
    void UpdateCoinsText();

    /// <summary>Puts <paramref name="text"/> into the lobby's message pop-up and shows it.</summary>
    /// <remarks>The lobby screen implements this; the empty default serves screens without a pop-up.</remarks>
    void ShowAlert(string text)
    {
    }

    /// <summary>Shows the lobby's processing screen (a purchase is under way).</summary>
    void ShowProcessing()
    {
    }

    /// <summary>Hides the lobby's processing screen (the purchase is done or failed).</summary>
    void HideProcessing()
    {
    }
}
