using VideoPoker.Table;

namespace VideoPoker.Lobby;

/// <summary>
/// The screen a purchase or a reward reports to: the lobby when the lobby link is present,
/// otherwise the table screen when it is live, otherwise none (nothing is shown).
/// </summary>
public static class PurchaseScreens
{
    /// <summary>Shows the message pop-up of the screen showing.</summary>
    public static void ShowAlert(string text)
    {
        if (Timer.CurrentLobby is { } lobby)
        {
            lobby.ShowAlert(text);
        }
        else if (LiveTable() is { } ui)
        {
            ui.ShowAlert(text);
        }
    }

    /// <summary>Shows the processing screen of the screen showing.</summary>
    public static void ShowProcessing() => SetProcessing(true);

    /// <summary>Hides the processing screen of the screen showing.</summary>
    public static void HideProcessing() => SetProcessing(false);

    private static void SetProcessing(bool shown)
    {
        if (Timer.CurrentLobby is { } lobby)
        {
            if (shown)
            {
                lobby.ShowProcessing();
            }
            else
            {
                lobby.HideProcessing();
            }
        }
        else if (LiveTable() is { processingAlert: { } processing })
        {
            processing.SetActive(shown);
        }
    }

    private static UIManager? LiveTable() => UIManager.Instance is { } ui && ui ? ui : null;
}
