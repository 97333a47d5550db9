/*
 * Times reads from a SQLite history store that Setup fills with generated games in a temporary
 * folder. The random seed is fixed and the other fields follow from the game's index, so each run
 * queries the same cards and mistakes. Two benchmarks share Read with different filters, and the
 * third looks up a single game by number. Cleanup closes the store and removes the folder.
 */
using BenchmarkDotNet.Attributes;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.History;

namespace VideoPoker.Bench.History;

/// <summary>
/// The HISTORY panel's queries on a history file holding 100,000 games: what opening the panel
/// reads (the newest page, the count, the variants played), the same under both filters, and
/// one whole game for a replay.
/// </summary>
[MemoryDiagnoser]
public class HistoryQueryBenchmarks
{
    public const int Games = 100_000;

    private string _folder = null!;
    private SqliteHistoryStore _store = null!;
    private long _middle;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("videopoker-bench-").FullName;
        _store = SqliteHistoryStore.OpenFile(Path.Combine(_folder, HistoryDatabase.FileName));
        var random = new Random(5);
        var deck = VariantDeck.CardsFor(CurrentGameType.kJacksOrBetter);
        int[] handCounts = [1, 3, 5, 10, 25];
        for (var g = 0; g < Games; g++)
        {
            var hands = handCounts[g % handCounts.Length];
            // Items are drawn with replacement, so a hand may hold the same card twice; these
            // cards are only stored and read back here, not evaluated.
            var cards = random.GetItems(deck, 5 * hands);
            // Cuts the flat array into hands of five: hand 1 takes indices 5 to 9.
            var finals = Enumerable.Range(0, hands).Select(h => cards[(h * 5)..((h * 5) + 5)]).ToArray();
            // True for about one game in five. The best mask then differs from the held one: at g
            // = 31 the held mask is 31 and the best wraps round to 0.
            var mistake = random.Next(5) == 0;
            _store.Add(new GameRecord
            {
                Key = "bench-" + g,
                PlayedAt = 1_700_000_000 + g,
                Variant = (CurrentGameType)(1 + (g % 8)),
                Paytable = "0123456789abcdef",
                Hands = hands,
                Bet = 1 + (g % 5),
                Denomination = 0.25m,
                Cost = 25L * hands,
                Dealt = finals[0],
                HeldMask = g % 32,
                BestMask = (g + (mistake ? 1 : 0)) % 32,
                BestPay = 1.2,
                HeldPay = mistake ? 0.8 : 1.2,
                Mistake = mistake,
                Finals = finals,
                Categories = [.. Enumerable.Repeat(PokerHands.Hands.NOTHING, hands)],
                Win = 0,
                Balance = 1_000_000,
            });
        }
        _middle = Games / 2;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store goes first, because an open database file can block the deletion of its
        // folder.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What opening the panel reads: the newest page, how many games, which variants.</summary>
    [Benchmark(Baseline = true)]
    public int OpenThePanel() => Read(HistoryFilter.All);

    [Benchmark]
    public int OneVariantsHoldsThatWereNotBest() => Read(new HistoryFilter(CurrentGameType.kDeucesWild, MistakesOnly: true));

    [Benchmark]
    public GameRecord? OneGameForAReplay() => _store.Find(_middle);

    /// <summary>
    /// Adding the three results makes the benchmark's return value depend on every query. Only the
    /// page, of at most 8 games, and the count take the filter; the variants are read without it.
    /// </summary>
    private int Read(HistoryFilter filter) =>
        _store.Latest(filter, 8).Count + (int)_store.Count(filter) + _store.Variants().Count;
}
