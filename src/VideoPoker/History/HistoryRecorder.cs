using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.History;

/// <summary>
/// Records every paid game of the table into the run's history: when the table's session has paid
/// a game and saved it (inside the draw, before the screen shows it), it copies the game from the
/// session and hands it to the background writer, so the frame never waits for the database.
/// </summary>
public sealed class HistoryRecorder : Component
{
    /// <summary>How long quitting waits for the games still being written.</summary>
    public static readonly TimeSpan QuitFlushTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Games handed to the writer by this table.</summary>
    public int Recorded { get; private set; }

    private TableSession? _session;

    /// <summary>The session whose games are recorded (the table scene's builder hands it over).</summary>
    public TableSession? Session
    {
        get => _session;
        set
        {
            if (_session is { } old)
            {
                old.GamePaid -= OnGamePaid;
            }
            _session = value;
            if (value is not null)
            {
                value.GamePaid += OnGamePaid;
            }
        }
    }

    protected override void OnDestroy() => Session = null;

    protected override void OnApplicationQuit() => GameHistory.Of(GameRun).Writer?.Flush(QuitFlushTimeout);

    private void OnGamePaid(TableSession session)
    {
        if (GameHistory.Of(GameRun).Writer is not { } writer)
        {
            return;
        }
        var key = GameHistory.Of(GameRun).NextKey();
        var game = GameCapture.Of(session, key, GameRun.Clock.UtcNowUnixSeconds);
        if (game is null)
        {
            GameRun.Log.LogError($"History: game {key} has no whole hands to record; not recorded");
            return;
        }
        writer.Enqueue(game);
        Recorded++;
    }
}
