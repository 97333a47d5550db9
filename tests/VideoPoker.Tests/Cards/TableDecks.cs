using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Tests.Play;

namespace VideoPoker.Tests.Cards;

/// <summary>
/// A bare table for deck tests: an engine, a recording log, the statics of decks and variants
/// reset before and after, and helpers to add the deck manager and the debug object.
/// </summary>
internal sealed class TableDecks : IDisposable
{
    public TableDecks(CurrentGameType variant = CurrentGameType.kJacksOrBetter, IRandomSource? random = null)
    {
        ResetStatics();
        Engine = new Engine { ThrowOnComponentException = true };
        GameServices.Log = Log;
        GameServices.Random = random ?? new SystemRandomSource(1234);
        Variant = variant;
        SelectedVariant.Lookup = () => Variant;
    }

    public Engine Engine { get; }

    public RecordingLog Log { get; } = new();

    public CurrentGameType Variant { get; set; }

    public IEnumerable<string> Lines => Log.Lines.Select(l => l.Line);

    public DeckManager AddDeckManager() => new ScreenObject("DeckManager").AddComponent<DeckManager>();

    /// <summary>A debug object; with no cards and debug mode on, decks keep their building order.</summary>
    public DebugObject AddDebugObject(bool debugMode, Card.Rank[]? ranks = null, Card.Suit[]? suits = null)
    {
        var debug = new ScreenObject("DebugObject").AddComponent<DebugObject>();
        debug.DEBUG_MODE = debugMode;
        debug.debugCardRanks = ranks ?? [];
        debug.debugCardSuits = suits ?? [];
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
        GameServices.Reset();
    }
}

/// <summary>The main hand of a test: five cards and their hold flags.</summary>
internal sealed class FixedMainHand(Card?[] cards, bool[] held) : IMainHand
{
    public bool IsCardHeld(int index) => held[index];

    public Card? MainHandCard(int index) => cards[index];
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
