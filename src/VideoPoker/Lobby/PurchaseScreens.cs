using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The screen a purchase or a reward reports to: the lobby when the lobby link is present,
/// otherwise the table screen when it is live (<see cref="TableScreenLink"/>), otherwise none
/// (nothing is shown).
/// </summary>
public static class PurchaseScreens
{
    /// <summary>Shows the message pop-up of the screen showing.</summary>
    public static void ShowAlert(GameRun run, string text)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (Timer.LobbyIn(run) is { } lobby)
        {
            lobby.ShowAlert(text);
        }
        else
        {
            TableScreenLink.Of(run).Live?.ShowAlert(text);
        }
    }

    /// <summary>Shows the processing screen of the screen showing.</summary>
    public static void ShowProcessing(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (Timer.LobbyIn(run) is { } lobby)
        {
            lobby.ShowProcessing();
        }
        else
        {
            TableScreenLink.Of(run).Live?.ShowProcessing();
        }
    }

    /// <summary>Hides the processing screen of the screen showing.</summary>
    public static void HideProcessing(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (Timer.LobbyIn(run) is { } lobby)
        {
            lobby.HideProcessing();
        }
        else
        {
            TableScreenLink.Of(run).Live?.HideProcessing();
        }
    }
}
