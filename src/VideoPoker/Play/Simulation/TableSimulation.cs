using System.Collections.Concurrent;
using VideoPoker.Cards;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play.Simulation;

/// <summary>
/// Plays whole games without a screen on table sessions of their own: the table's decks, hands,
/// evaluation and payout, with every game checked against an account kept here from the
/// paytable, to the credit.
/// </summary>
/// <remarks>
/// <para>
/// Games are played in parallel over the machine's cores, each worker on its own session. Game i
/// deals from fresh decks shuffled by a random stream seeded from the run's seed and i, so a run
/// gives the same result, to the credit, whatever the number of cores.
/// </para>
/// <para>
/// The table sits at the smallest denomination, where one bet unit is one credit. Nothing shared
/// by the game is touched: no scene, no event channel, no service.
/// </para>
/// </remarks>
public static partial class TableSimulation
{
    /// <summary>Credits of one bet unit at the denomination the simulated table plays (0.01 coins).</summary>
    public const long CreditsPerBetUnit = 1;

    // Games per unit of work: the units, not the cores, fix how the sums are added up.
    private const int ChunkGames = 2048;

    // Chunks played between two additions to the report (two million games).
    private const int ChunksPerBatch = 1024;

    /// <summary>Plays <see cref="SimulationRequest.Games"/> games, holding as <paramref name="chooseHolds"/> says.</summary>
    /// <param name="gamesDone">Told the number of games played so far, now and then (from any thread).</param>
    /// <param name="workers">Threads to play on; null for one per core.</param>
    /// <param name="stop">
    /// Asks the workers to stop: each ends at its next game boundary, and the report covers the
    /// games played until then (<see cref="SimulationReport.Interrupted"/>).
    /// </param>
    /// <exception cref="ArgumentException">The request cannot be played (<see cref="SimulationRequest.Problem"/>).</exception>
    public static SimulationReport Run(SimulationRequest request, HoldChooser chooseHolds, IProgress<long>? gamesDone = null, int? workers = null,
        CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(chooseHolds);
        if (request.Problem is { } problem)
        {
            throw new ArgumentException(problem, nameof(request));
        }
        var chunks = (request.Games + ChunkGames - 1) / ChunkGames;
        var report = new SimulationReport(request);
        // The chunks are played a batch at a time and their tallies added in chunk order, so the
        // sums come out the same on any number of cores while a run of any length keeps only
        // one batch of tallies.
        var tallies = new Tally[(int)Math.Min(chunks, ChunksPerBatch)];
        var idle = new ConcurrentBag<Player>();
        var played = 0L;
        var stopped = false;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, workers ?? Environment.ProcessorCount) };
        for (var batchStart = 0L; batchStart < chunks && !stopped; batchStart += ChunksPerBatch)
        {
            var batchChunks = (int)Math.Min(ChunksPerBatch, chunks - batchStart);
            Array.Clear(tallies);
            Parallel.For(0, batchChunks, options, () => idle.TryTake(out var player) ? player : new Player(request, chooseHolds), (index, _, player) =>
            {
                var first = (batchStart + index) * ChunkGames;
                var count = (int)Math.Min(ChunkGames, request.Games - first);
                var tally = player.Play(first, count, stop);
                tallies[index] = tally;
                if (tally.Stopped)
                {
                    stopped = true;
                }
                if (gamesDone is not null && tally.Games > 0)
                {
                    gamesDone.Report(Interlocked.Add(ref played, tally.Games));
                }
                return player;
            }, idle.Add);
            for (var i = 0; i < batchChunks; i++)
            {
                report.Add(tallies[i]);
            }
            stopped |= stop.IsCancellationRequested && batchStart + batchChunks < chunks;
        }
        report.Interrupted = stopped;
        report.StartingBalance = report.GamesPlayed * request.Hands * request.Bet * CreditsPerBetUnit;
        report.FinalBalance = report.StartingBalance - report.AmountBet + report.AmountWon;
        return report;
    }

    /// <summary>
    /// Plays the request's games one after the other on one session, as <see cref="Run"/> plays
    /// each of them, and shows <paramref name="played"/> the session after every game's draw (its
    /// hands, results and win), for a game-by-game look at what a seed deals.
    /// </summary>
    public static void PlayInOrder(SimulationRequest request, HoldChooser chooseHolds, Action<TableSession> played)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(chooseHolds);
        ArgumentNullException.ThrowIfNull(played);
        if (request.Problem is { } problem)
        {
            throw new ArgumentException(problem, nameof(request));
        }
        var player = new Player(request, chooseHolds);
        for (var game = 0L; game < request.Games; game++)
        {
            var tally = new Tally();
            player.PlayOne(game, ref tally);
            played(player.Session);
        }
    }

    /// <summary>One worker: a session of its own, played game after game.</summary>
    private sealed class Player
    {
        private readonly SimulationRequest _request;
        private readonly HoldChooser _chooseHolds;
        private readonly MemoryWallet _wallet;
        private readonly TableSession _session;
        private readonly Card[] _dealt = new Card[TableSession.HandSize];
        private readonly long _cost;

        public Player(SimulationRequest request, HoldChooser chooseHolds)
        {
            _request = request;
            _chooseHolds = chooseHolds;
            _cost = request.Bet * request.Hands * CreditsPerBetUnit;
            // The balance only has to cover the next game; every game is accounted for on its own.
            _wallet = new MemoryWallet(0, request.Hands);
            _session = new TableSession(request.Variant, _wallet, static () => 0.01m, log: NullDiagnosticLog.Instance, shuffleSeed: request.Seed)
            {
                Paytable = request.Paytable,
                Bet = request.Bet,
            };
            // Built once here, so no game's draws are spent building decks.
            _session.Decks.ShuffleAllDecks();
        }

        /// <summary>Plays the games from <paramref name="firstGame"/> on, or fewer when <paramref name="stop"/> is asked between two games.</summary>
        public Tally Play(long firstGame, int games, CancellationToken stop)
        {
            var tally = new Tally();
            var g = 0;
            for (; g < games && !stop.IsCancellationRequested; g++)
            {
                PlayOne(firstGame + g, ref tally);
            }
            tally.Stopped = g < games;
            return tally;
        }

        public TableSession Session => _session;

        public void PlayOne(long game, ref Tally tally)
        {
            var session = _session;
            // Game i deals from stream i of the seed, as a table seated with the same seed deals its game i.
            session.NextGame = game;
            session.GetReady();
            _wallet.SetCredits(_cost);
            if (session.Deal() != StepOutcome.Played || _wallet.Credits != 0 || session.LastGameCost != _cost)
            {
                tally.Fail($"game {game + 1}: the deal charged {session.LastGameCost} credits from {_cost}, leaving {_wallet.Credits}");
                return;
            }
            session.DealShown();
            var main = session.HandCards[0];
            for (var p = 0; p < _dealt.Length; p++)
            {
                _dealt[p] = main[p] ?? default;
            }
            var mask = _chooseHolds(_dealt, _request.Bet, session.GameRandom!) & 31;
            for (var p = 0; p < _dealt.Length; p++)
            {
                if ((mask & (1 << p)) != 0)
                {
                    session.Hold(p);
                }
            }
            if (session.HeldMask() != mask)
            {
                tally.Fail($"game {game + 1}: holds {session.HeldMask()} taken for {mask}");
            }
            var paid = session.Draw() == StepOutcome.Played ? session.LastGameWin : 0;
            session.DrawShown();
            tally.Record(game, session.HandResults, _request, _cost, paid, _wallet.Credits);
        }
    }
}
