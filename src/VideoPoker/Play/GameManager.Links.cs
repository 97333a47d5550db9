/*
 * Passes the controller's requests to the session's presentation and the run's live audio, and
 * records a balance too short for a game.
 */
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Play;

// Where the controller meets the sound and the table's screen.
public sealed partial class GameManager
{
    /// <summary>
    /// Read afresh on each use, so a presentation replaced on the session takes effect at once.
    /// </summary>
    private ITablePresentation Screen => Session.Presentation;

    private void StopLobbyMusic() => AudioController.LiveIn(GameRun)?.StopLobbyMusic();

    private void OpenStore(long cost)
    {
        GameRun.Log.Log($"Balance {Credits} credits does not cover the cost of {cost} credits: opening the store");
        StoreRequests++;
        Screen.ShowStore(cost, Credits);
        // Raised last, so handlers already see the increased StoreRequests.
        StoreRequested?.Invoke();
    }

    private void ShowBetPerHand() => Screen.ShowBetPerHand(CurrentBet);
}
