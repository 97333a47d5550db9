using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Play;
using VideoPoker.Tests.Play;

namespace VideoPoker.Tests.Cards;

/// <summary>
/// A bare table for deck tests: an engine, a recording log, the statics of decks and variants
/// reset before and after, and helpers to add the deck manager and the debug object.
/// </summary>
internal sealed class TableDecks : IDisposable
{
    public TableDecks(CurrentGameType variant = CurrentGameType.kJacksOrBetter, IRandomSource? random = null, IDiagnosticLog? log = null)
    {
        ResetStatics();
        Engine = new Engine(new GameRun { Log = log ?? Log, Random = random ?? new SystemRandomSource(1234) }) { ThrowOnComponentException = true };
        Variant = variant;
        Set = new DeckSet(VariantDeck.JokersIn(variant));
        Context = new VariantContext(this);
    }

    public Engine Engine { get; }

    /// <summary>The table the evaluator classifies for: its variant, paytable and decks.</summary>
    public VariantContext Context { get; }

    public RecordingLog Log { get; } = new();

    public CurrentGameType Variant { get; set; }

    /// <summary>The table's decks, for the variant.</summary>
    public DeckSet Set { get; }

    /// <summary>A deck of the table's set (its variant's cards), not yet built.</summary>
    public Deck NewDeck() => new(Set);

    public IEnumerable<string> Lines => Log.Lines.Select(l => l.Line);

    /// <summary>A deck manager holding the table's decks; the evaluator's budget decks are its decks.</summary>
    public DeckManager AddDeckManager()
    {
        var manager = new ScreenObject(Engine, "DeckManager").AddComponent<DeckManager>();
        manager.Decks = Set;
        return manager;
    }

    /// <summary>A debug object; with no cards and debug mode on, decks keep their building order.</summary>
    public DebugObject AddDebugObject(bool debugMode, Rank[]? ranks = null, Suit[]? suits = null)
    {
        var debug = new ScreenObject(Engine, "DebugObject").AddComponent<DebugObject>();
        debug.DebugMode = debugMode;
        debug.DebugCardRanks = ranks ?? [];
        debug.DebugCardSuits = suits ?? [];
        return debug;
    }

    public void Dispose()
    {
        Engine.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        StaticSlots.ResetAll();

    }
}

/// <summary>The evaluator's view of a test table: its variant and paytable, and its decks as the budget decks.</summary>
internal sealed class VariantContext(TableDecks table, IDiagnosticLog? log = null) : IEvaluationContext
{
    public CurrentGameType GameType => table.Variant;

    public PokerHands.Hands[] PaytableRows { get; set; } = Paytables.CopyRows(table.Variant);

    public int[] PaytablePays { get; set; } = Paytables.CopyPays(table.Variant);

    public Deck? BudgetDeck(int index) => table.Set.DeckAt(index);

    public IDiagnosticLog Log => log ?? table.Log;
}

/// <summary>A random source that records every range asked for and answers from a script (else the lowest value).</summary>
internal sealed class ScriptedRandom(params int[] answers) : IRandomSource
{
    private int _next;

    public List<(int Min, int Max)> Calls { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Calls.Add((minInclusive, maxExclusive));
        return _next < answers.Length ? answers[_next++] : minInclusive;
    }
}
