using System.Collections.Concurrent;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Analysis;

/// <summary>
/// The exact analysis of one variant: its deck, its own evaluation of every final hand and its
/// paytable, with the royal flush paying 800 per bet unit at a bet of 5. Gives the exact value of
/// every hold of a dealt hand and the return of perfect play.
/// </summary>
/// <remarks>
/// Building one classifies every hand of the deck once (a fraction of a second on all cores); after
/// that a hand's 32 holds take microseconds. Thread-safe once built. <see cref="Get"/> keeps the most
/// recently used variants so the table's hint and the command line do not build them twice.
/// </remarks>
public sealed class VariantAnalysis
{
    private const int CacheSize = 2;
    private static readonly ConcurrentDictionary<CurrentGameType, Lazy<VariantAnalysis>> s_cache = new();
    private static readonly ConcurrentQueue<CurrentGameType> s_cacheOrder = new();

    private readonly HoldTables _maxBet;
    private readonly HoldTables _lowerBets;

    private VariantAnalysis(CurrentGameType gameType, FinalHandTable hands)
    {
        GameType = gameType;
        Hands = hands;
        _maxBet = HoldTables.Build(hands, PaySchedule(gameType, Paytables.MaxBet));
        _lowerBets = HoldTables.Build(hands, PaySchedule(gameType, 1));
        var counts = new long[256];
        foreach (var category in hands.CategoriesArray)
        {
            counts[category]++;
        }
        CategoryCounts = counts;
        var rows = Paytables.Rows(gameType);
        UnpaidCategories = Enumerable.Range(0, counts.Length)
            .Where(c => counts[c] > 0 && c != (int)PokerHands.Hands.NOTHING && !rows.Contains((PokerHands.Hands)c))
            .Select(c => (PokerHands.Hands)c)
            .ToArray();
    }

    public CurrentGameType GameType { get; }

    /// <summary>The category of every final hand of the variant's deck.</summary>
    public FinalHandTable Hands { get; }

    /// <summary>How many of the deck's five-card hands fall in each category (indexed by category value).</summary>
    public IReadOnlyList<long> CategoryCounts { get; }

    /// <summary>
    /// Categories other than <c>NOTHING</c> that the variant's evaluation gives to some hand but that
    /// have no row in its paytable; such a hand pays nothing here, as its row lookup finds nothing.
    /// </summary>
    public IReadOnlyList<PokerHands.Hands> UnpaidCategories { get; }

    /// <summary>Classifies the variant's deck and builds its tables (uses every core).</summary>
    public static VariantAnalysis Build(CurrentGameType gameType)
    {
        var hands = FinalHandTable.Build(VariantRules.DeckSize(gameType), () => VariantRules.ClassifierFor(gameType));
        return new VariantAnalysis(gameType, hands);
    }

    /// <summary>The analysis of <paramref name="gameType"/>, built on first use and kept for the next calls.</summary>
    public static VariantAnalysis Get(CurrentGameType gameType)
    {
        var lazy = s_cache.GetOrAdd(gameType, t =>
        {
            s_cacheOrder.Enqueue(t);
            return new Lazy<VariantAnalysis>(() => Build(t), LazyThreadSafetyMode.ExecutionAndPublication);
        });
        while (s_cacheOrder.Count > CacheSize && s_cacheOrder.TryDequeue(out var oldest))
        {
            s_cache.TryRemove(oldest, out _);
        }
        return lazy.Value;
    }

    /// <summary><see cref="Get"/> on a worker thread, for callers that must not wait (the table).</summary>
    public static Task<VariantAnalysis> GetAsync(CurrentGameType gameType) => Task.Run(() => Get(gameType));

    /// <summary>The pay per bet unit of each category at a bet of <paramref name="bet"/> (1 to 5).</summary>
    public static int[] PaySchedule(CurrentGameType gameType, int bet)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bet, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bet, Paytables.MaxBet);
        var pays = new int[(int)PokerHands.Hands.NOTHING + 1];
        for (var c = 0; c < pays.Length; c++)
        {
            pays[c] = Paytables.PayPerUnit(gameType, (PokerHands.Hands)c, bet);
        }
        return pays;
    }

    /// <summary>The subset totals for a bet of <paramref name="bet"/>: bets 1 to 4 pay alike per unit.</summary>
    public HoldTables TablesFor(int bet)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bet, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bet, Paytables.MaxBet);
        return bet == Paytables.MaxBet ? _maxBet : _lowerBets;
    }

    /// <summary>
    /// The 32 holds of <paramref name="hand"/> (five cards of the variant's deck, in display order) at a
    /// bet of <paramref name="bet"/>, best first (see <see cref="HoldValue.CompareBestFirst"/>).
    /// </summary>
    public HoldValue[] Holds(ReadOnlySpan<Card> hand, int bet) => Holds(VariantRules.IndicesOf(GameType, hand), bet);

    /// <summary>The 32 holds of a hand given as deck indices, best first.</summary>
    public HoldValue[] Holds(ReadOnlySpan<int> deal, int bet)
    {
        var tables = TablesFor(bet);
        Span<long> sums = stackalloc long[32];
        tables.Evaluate(deal, sums);
        var holds = new HoldValue[32];
        for (var mask = 0; mask < 32; mask++)
        {
            holds[mask] = new HoldValue(mask, sums[mask], tables.DrawCount(System.Numerics.BitOperations.PopCount((uint)mask)));
        }
        Array.Sort(holds, HoldValue.CompareBestFirst);
        return holds;
    }

    /// <summary>The best hold of <paramref name="hand"/> (the first in the best-first order).</summary>
    public HoldValue BestHold(ReadOnlySpan<Card> hand, int bet) => Holds(hand, bet)[0];

    /// <summary>The exact return per bet unit of perfect play at a bet of 5 and at a bet of 1 to 4.</summary>
    public (ExactRatio MaxBet, ExactRatio LowerBets) PerfectPlayReturns(IProgress<double>? progress = null)
    {
        var returns = OptimalPlay.Returns([_maxBet, _lowerBets], VariantRules.Symmetry(GameType), progress);
        return (returns[0], returns[1]);
    }
}
