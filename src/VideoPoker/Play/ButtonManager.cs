using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Play;

/// <summary>
/// The table's buttons: each press goes to the table's controller. It decides nothing about the
/// game: which phase accepts which press, and whether the player can pay, is the session's.
/// </summary>
/// <remarks>
/// Bet One, Bet Max, Deal and the lobby button play "tap" on sound slot 1 on every press, also
/// when the controller then ignores the press; the hold buttons play nothing.
/// </remarks>
public sealed class ButtonManager : Component
{
    /// <summary>The scene the lobby button loads.</summary>
    public const string LobbySceneName = "Lobby";

    /// <summary>The table's controller the presses go to (the scene's builder wires it).</summary>
    public GameManager? Controller { get; set; }

    public void OnCard1HoldPressed() => Live?.PressHold(0);

    public void OnCard2HoldPressed() => Live?.PressHold(1);

    public void OnCard3HoldPressed() => Live?.PressHold(2);

    public void OnCard4HoldPressed() => Live?.PressHold(3);

    public void OnCard5HoldPressed() => Live?.PressHold(4);

    public void OnBetOnePressed()
    {
        Tap();
        Live?.PressBetOne();
    }

    public void OnBetMaxPressed()
    {
        Tap();
        Live?.PressBetMax();
    }

    public void OnDealPressed()
    {
        Tap();
        Live?.PressDeal();
    }

    private GameManager? Live => IsLive(Controller) ? Controller : null;

    /// <summary>
    /// Back to the lobby. The lobby button is one of the hub buttons, locked from the deal until
    /// the game ends; a press that still arrives during a game is ignored, so a game is never
    /// abandoned with its cost paid and its hands unpaid.
    /// </summary>
    public void OnLobbyPressed()
    {
        Tap();
        if (Live is { IsGameInProgress: true })
        {
            GameRun.Log.Log("Lobby button ignored: a game is in progress");
            return;
        }
        Scenes.LoadScene(LobbySceneName);
        LobbyRequested?.Invoke();
    }

    /// <summary>Raised when the lobby button loads the lobby (the lobby's offers look in then).</summary>
    public event Action? LobbyRequested;

    private void Tap() => AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
}
