using System.Collections.Concurrent;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Analysis;

/// <summary>
/// The exact analysis of one paytable of a variant: the variant's deck, its own evaluation of every
/// final hand and the paytable's pays (the variant's own, with the royal flush paying 800 per bet
/// unit at a bet of 5, or one the player edited). Gives the exact value of every hold of a dealt
/// hand, and the return and spread of perfect play.
/// </summary>
/// <remarks>
/// Building one classifies every hand of the deck once (a fraction of a second on all cores); the
/// classification is kept per variant, so another paytable of the same variant
/// (<see cref="WithPaytable"/>) only builds its tables. After that a hand's 32 holds take
/// microseconds. Thread-safe once built. <see cref="Get(Paytable)"/> keeps the most recently used
/// paytables so the table's hint and the command line do not build them twice.
/// </remarks>
public sealed class VariantAnalysis
{
    private const int CacheSize = 3;
    private const int Royal = (int)PokerHands.Hands.ROYALFLUSH;
    private static readonly ConcurrentDictionary<Paytable, Lazy<VariantAnalysis>> s_cache = new();
    private static readonly ConcurrentQueue<Paytable> s_cacheOrder = new();
    private static readonly ConcurrentDictionary<CurrentGameType, Lazy<Classification>> s_classifications = new();
    private static readonly ConcurrentQueue<CurrentGameType> s_classificationOrder = new();

    private readonly Classification _classification;
    private readonly Lazy<HoldTables> _maxBet;
    private readonly HoldTables _lowerBets;

    private VariantAnalysis(Paytable paytable, Classification classification, HoldTables? lowerBets = null, AnalysisWorkers workers = default)
    {
        Paytable = paytable;
        _classification = classification;
        var hands = classification.Hands;
        // The maximum bet differs from the lower bets only in what a royal flush pays; its tables
        // are made when a hold at that bet is first asked for (the figures need none).
        _lowerBets = lowerBets ?? HoldTables.Build(hands, PaySchedule(paytable, 1), workers);
        _maxBet = new Lazy<HoldTables>(
            () => _lowerBets.WithCategoryPay(Royal, paytable.PayPerUnit(PokerHands.Hands.ROYALFLUSH, Paytables.MaxBet)),
            LazyThreadSafetyMode.ExecutionAndPublication);
        UnpaidCategories = Enumerable.Range(0, classification.Counts.Length)
            .Where(c => classification.Counts[c] > 0 && c != (int)PokerHands.Hands.NOTHING && paytable.RowOf((PokerHands.Hands)c) < 0)
            .Select(c => (PokerHands.Hands)c)
            .ToArray();
    }

    /// <summary>The paytable analysed.</summary>
    public Paytable Paytable { get; }

    public CurrentGameType GameType => Paytable.GameType;

    /// <summary>The category of every final hand of the variant's deck.</summary>
    public FinalHandTable Hands => _classification.Hands;

    /// <summary>How many of the deck's five-card hands fall in each category (indexed by category value).</summary>
    public IReadOnlyList<long> CategoryCounts => _classification.Counts;

    /// <summary>
    /// Categories other than <c>NOTHING</c> that the variant's evaluation gives to some hand but that
    /// have no row in its paytable; such a hand pays nothing here, as its row lookup finds nothing.
    /// </summary>
    public IReadOnlyList<PokerHands.Hands> UnpaidCategories { get; }

    /// <summary>Classifies the variant's deck and builds the tables of its own paytable (uses every core).</summary>
    public static VariantAnalysis Build(CurrentGameType gameType) => Build(Paytable.Of(gameType));

    /// <summary>Classifies the deck of the paytable's variant and builds its tables (uses every core).</summary>
    public static VariantAnalysis Build(Paytable paytable) => new(paytable, Classify(paytable.GameType));

    /// <summary>The analysis of the variant's own paytable, built on first use and kept for the next calls.</summary>
    public static VariantAnalysis Get(CurrentGameType gameType) => Get(Paytable.Of(gameType));

    /// <summary>The analysis of <paramref name="paytable"/>, built on first use and kept for the next calls.</summary>
    /// <param name="workers">The cores the first build may use (every core by default).</param>
    public static VariantAnalysis Get(Paytable paytable, AnalysisWorkers workers = default)
    {
        var lazy = s_cache.GetOrAdd(paytable, p =>
        {
            s_cacheOrder.Enqueue(p);
            return new Lazy<VariantAnalysis>(() => new VariantAnalysis(p, ClassificationOf(p.GameType, workers), null, workers), LazyThreadSafetyMode.ExecutionAndPublication);
        });
        while (s_cacheOrder.Count > CacheSize && s_cacheOrder.TryDequeue(out var oldest))
        {
            s_cache.TryRemove(oldest, out _);
        }
        return lazy.Value;
    }

    /// <summary><see cref="Get(CurrentGameType)"/> on a worker thread, for callers that must not wait (the table).</summary>
    public static Task<VariantAnalysis> GetAsync(CurrentGameType gameType) => GetAsync(Paytable.Of(gameType));

    /// <summary>
    /// <see cref="Get(Paytable)"/> on a worker thread, for callers that must not wait (the table),
    /// on a few cores (<see cref="AnalysisWorkers.Background"/>) so the frames keep the rest.
    /// </summary>
    public static Task<VariantAnalysis> GetAsync(Paytable paytable) =>
        Task.Run(() => Get(paytable, AnalysisWorkers.Background));

    /// <summary>
    /// The analysis of another paytable of the same variant on this one's classification: only the
    /// tables are built (tens of milliseconds). Not kept by the cache.
    /// </summary>
    public VariantAnalysis WithPaytable(Paytable paytable)
    {
        if (paytable.GameType != GameType)
        {
            throw new ArgumentException($"A paytable of {paytable.GameType} cannot be played on the deck of {GameType}.", nameof(paytable));
        }
        return paytable.Equals(Paytable) ? this : new VariantAnalysis(paytable, _classification);
    }

    /// <summary>The pay per bet unit of each category at a bet of <paramref name="bet"/> (1 to 5) by the variant's own paytable.</summary>
    public static int[] PaySchedule(CurrentGameType gameType, int bet) => PaySchedule(Paytable.Of(gameType), bet);

    /// <summary>The pay per bet unit of each category at a bet of <paramref name="bet"/> (1 to 5).</summary>
    public static int[] PaySchedule(Paytable paytable, int bet)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bet, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bet, Paytables.MaxBet);
        var pays = new int[(int)PokerHands.Hands.NOTHING + 1];
        for (var c = 0; c < pays.Length; c++)
        {
            pays[c] = paytable.PayPerUnit((PokerHands.Hands)c, bet);
        }
        return pays;
    }

    /// <summary>The subset totals for a bet of <paramref name="bet"/>: bets 1 to 4 pay alike per unit.</summary>
    public HoldTables TablesFor(int bet)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bet, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bet, Paytables.MaxBet);
        return bet == Paytables.MaxBet ? _maxBet.Value : _lowerBets;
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
    public HoldValue BestHold(ReadOnlySpan<Card> hand, int bet)
    {
        Span<int> deal = stackalloc int[5];
        return VariantRules.TryIndicesOf(GameType, hand, deal, out var problem) ? BestHold(deal, bet) : throw new ArgumentException(problem, nameof(hand));
    }

    /// <summary>
    /// The best hold of a hand given as deck indices: the one <see cref="Holds(ReadOnlySpan{int}, int)"/>
    /// lists first, found by one pass over the 32 holds without making or sorting the list.
    /// </summary>
    public HoldValue BestHold(ReadOnlySpan<int> deal, int bet)
    {
        var tables = TablesFor(bet);
        Span<long> sums = stackalloc long[32];
        tables.Evaluate(deal, sums);
        var best = new HoldValue(0, sums[0], tables.DrawCount(0));
        for (var mask = 1; mask < 32; mask++)
        {
            var hold = new HoldValue(mask, sums[mask], tables.DrawCount(System.Numerics.BitOperations.PopCount((uint)mask)));
            if (HoldValue.CompareBestFirst(hold, best) < 0)
            {
                best = hold;
            }
        }
        return best;
    }

    /// <summary>The exact return per bet unit of perfect play at a bet of 5 and at a bet of 1 to 4.</summary>
    public (ExactRatio MaxBet, ExactRatio LowerBets) PerfectPlayReturns(IProgress<double>? progress = null)
    {
        var returns = OptimalPlay.Returns([_maxBet.Value, _lowerBets], VariantRules.Symmetry(GameType), progress);
        return (returns[0], returns[1]);
    }

    /// <summary>
    /// The exact return and spread of perfect play at a bet of 5 and at a bet of 1 to 4, in one pass
    /// over the deals (the table of squared pays is built for it and dropped).
    /// </summary>
    public (PlayMoments MaxBet, PlayMoments LowerBets) PerfectPlayMoments(IProgress<double>? progress = null) =>
        PerfectPlayMoments(HoldTables.BuildSquares(Hands, PaySchedule(Paytable, 1)), progress, AnalysisWorkers.Every);

    /// <summary>
    /// <see cref="PerfectPlayMoments(IProgress{double}?)"/> of <paramref name="paytable"/> from
    /// nothing, as <c>Build(paytable).PerfectPlayMoments()</c> gives them, with the tables of its
    /// pays and of their squares built in one pass (the figures of many paytables, side by side).
    /// </summary>
    public static (PlayMoments MaxBet, PlayMoments LowerBets) PerfectPlayMomentsFromNothing(Paytable paytable, AnalysisWorkers workers = default)
    {
        var classification = Classify(paytable.GameType, workers);
        var (pays, squares) = HoldTables.BuildWithSquares(classification.Hands, PaySchedule(paytable, 1), workers);
        return new VariantAnalysis(paytable, classification, pays, workers).PerfectPlayMoments(squares, null, workers);
    }

    private (PlayMoments MaxBet, PlayMoments LowerBets) PerfectPlayMoments(HoldTables squares, IProgress<double>? progress, AnalysisWorkers workers)
    {
        // The two bets differ only in what a royal flush pays: one look-up of the lower bets'
        // tables serves both.
        long[] royal = [Paytable.PayPerUnit(PokerHands.Hands.ROYALFLUSH, Paytables.MaxBet), Paytable.PayPerUnit(PokerHands.Hands.ROYALFLUSH, 1)];
        var moments = OptimalPlay.MomentsByCategoryPay(_lowerBets, squares, Royal, royal, VariantRules.Symmetry(GameType), progress, workers);
        return (moments[0], moments[1]);
    }

    /// <summary>The figures of perfect play (<see cref="PerfectPlayMoments"/>) rounded for display and storage.</summary>
    public PaytableFigures Figures(IProgress<double>? progress = null)
    {
        var (maxBet, lowerBets) = PerfectPlayMoments(progress);
        return PaytableFigures.From(maxBet, lowerBets);
    }

    private static Classification ClassificationOf(CurrentGameType gameType, AnalysisWorkers workers)
    {
        var lazy = s_classifications.GetOrAdd(gameType, t =>
        {
            s_classificationOrder.Enqueue(t);
            return new Lazy<Classification>(() => Classify(t, workers), LazyThreadSafetyMode.ExecutionAndPublication);
        });
        while (s_classificationOrder.Count > CacheSize && s_classificationOrder.TryDequeue(out var oldest))
        {
            s_classifications.TryRemove(oldest, out _);
        }
        return lazy.Value;
    }

    private static Classification Classify(CurrentGameType gameType, AnalysisWorkers workers = default)
    {
        var hands = FinalHandTable.Build(VariantRules.DeckSize(gameType), () => VariantRules.ClassifierFor(gameType), VariantRules.Symmetry(gameType), workers);
        var counts = new long[256];
        foreach (var category in hands.CategoriesArray)
        {
            counts[category]++;
        }
        return new Classification(hands, counts);
    }

    private sealed record Classification(FinalHandTable Hands, long[] Counts);
}
