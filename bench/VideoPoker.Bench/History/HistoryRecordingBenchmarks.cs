using BenchmarkDotNet.Attributes;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Bench.History;

/// <summary>
/// What recording one paid 100-hand game costs: the copy the table makes on its frame, and the
/// whole recording (copy, the advisor's best hold, one transaction in a history file).
/// </summary>
[MemoryDiagnoser]
public class HistoryRecordingBenchmarks
{
    private string _folder = null!;
    private SqliteHistoryStore _store = null!;
    private HistoryWriter _writer = null!;
    private TableSession _session = null!;
    private long _games;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("videopoker-bench-").FullName;
        _store = SqliteHistoryStore.OpenFile(Path.Combine(_folder, HistoryDatabase.FileName));
        // The writer's thread stays idle: the benchmark records on its own thread, as the writer would.
        _writer = new HistoryWriter(_store, NullDiagnosticLog.Instance);
        _session = new TableSession(CurrentGameType.kDeucesWild, new MemoryWallet(100_000_000, 100), () => 0.25m,
            new SystemRandomSource(3), NullDiagnosticLog.Instance)
        { Bet = 5, Phase = TablePhase.ReadyToStart };
        _session.Decks.ShuffleAllDecks();
        _session.Deal();
        _session.DealShown();
        _session.Hold(0);
        _session.Hold(1);
        // The draw and the payout as the table plays them; the shuffle for the next game waits.
        _session.Draw();
        // The variant's analysis is built once per run, before the first game is advised.
        _writer.ToRecord(GameCapture.Of(_session, "warm-up", 0)!);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _writer.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The table's share, on its frame: the game copied for the writer.</summary>
    [Benchmark]
    public GameCapture? CopyOnTheFrame() => GameCapture.Of(_session, "copy", 1);

    /// <summary>The whole recording of a 100-hand game: copied, advised and committed in its own transaction.</summary>
    [Benchmark]
    public long RecordHundredHandGame() =>
        _store.Add(_writer.ToRecord(GameCapture.Of(_session, "game-" + ++_games, 1)!));
}
