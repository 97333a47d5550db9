using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

// Every step of a game is on disk before it is shown; the session saves it (see TableSaves).
public sealed partial class GameManager
{
    private ISettingsStore Settings => GameRun.Settings;

    private IDiagnosticLog GameLog => Session.Log;

    /// <summary>The game saved for this table's current game, as last written (null between games).</summary>
    public GameInProgress? SavedGame => Session.Saves?.Saved;

    /// <summary>
    /// A quit during a game: every drawn game is paid and saved already (by its draw); a dealt game
    /// still waiting for holds stays saved for the next start, which resumes it where it was.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (IsGameRedealing)
        {
            GameLog.Log("Quit during the draw: the game was paid and saved at the draw");
        }
        else if (SavedGame is { } game && IsGameInProgress)
        {
            GameLog.Log($"Quit with a game dealt: it is kept for the next start (holds {game.HoldsText})");
        }
    }
}
