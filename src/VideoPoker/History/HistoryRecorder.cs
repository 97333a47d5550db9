using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.History;

/// <summary>
/// Records every paid game of the table into the run's history: when the payout display starts
/// (every hand is paid and the balance stored), it copies the game from the table's session and
/// hands it to the background writer, so the frame never waits for the database.
/// </summary>
public sealed class HistoryRecorder : Component
{
    /// <summary>How long quitting waits for the games still being written.</summary>
    public static readonly TimeSpan QuitFlushTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Games handed to the writer by this table.</summary>
    public int Recorded { get; private set; }

    protected override void Awake() => Listen(EventManager.Animation.OnStartAnimatePayout, OnPayout);

    protected override void OnApplicationQuit() => GameHistory.Writer?.Flush(QuitFlushTimeout);

    private void OnPayout(long old, long balance)
    {
        if (GameHistory.Writer is not { } writer || GameManager.Instance is not { } controller)
        {
            return;
        }
        var key = GameHistory.NextKey();
        var game = GameCapture.Of(controller.Session, key, GameServices.Clock.UtcNowUnixSeconds);
        if (game is null)
        {
            GameServices.Log.LogError($"History: game {key} has no whole hands to record; not recorded");
            return;
        }
        writer.Enqueue(game);
        Recorded++;
    }
}
