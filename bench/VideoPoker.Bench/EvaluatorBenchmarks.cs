/*
 * Walks every five-card combination of a variant's deck and asks the evaluator for each hand's
 * value, counting the hands that pay. A setup tied to each benchmark fills the shared deck and
 * table through Setup, and the benchmark then runs EveryHand over them. Setup must come first,
 * because the deck is empty until then.
 */
using BenchmarkDotNet.Attributes;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Bench;

/// <summary>
/// <see cref="PokerHands.CalculateHandValue(ReadOnlySpan{Card}, int)"/> over every five-card hand
/// of a variant's deck, as the table calls it: a live deck manager carries the wild budget and the
/// log is at its default level. One operation is one hand.
/// </summary>
[MemoryDiagnoser]
public class EvaluatorBenchmarks
{
    /// <summary>
    /// 52 choose 5, that is 52·51·50·49·48 / 120. It must be a compile-time constant, since it is
    /// used in an attribute, so Setup checks it against the real deck.
    /// </summary>
    private const int HandsOf52 = 2598960;
    private const int HandsOf53 = 2869685;

    private Card[] _deck = [];
    private Engine? _engine;
    private TableSession? _table;

    [GlobalSetup(Target = nameof(JacksOrBetter))]
    public void SetupJacksOrBetter() => Setup(CurrentGameType.kJacksOrBetter);

    [GlobalSetup(Target = nameof(DeucesWild))]
    public void SetupDeucesWild() => Setup(CurrentGameType.kDeucesWild);

    [GlobalSetup(Target = nameof(JokerPoker))]
    public void SetupJokerPoker() => Setup(CurrentGameType.kJokerPoker);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _table = null;
    }

    /// <summary>No wild card, 52 cards.</summary>
    [Benchmark(OperationsPerInvoke = HandsOf52)]
    public int JacksOrBetter() => EveryHand();

    /// <summary>Four wild deuces, 52 cards.</summary>
    [Benchmark(OperationsPerInvoke = HandsOf52)]
    public int DeucesWild() => EveryHand();

    /// <summary>One joker, 53 cards.</summary>
    [Benchmark(OperationsPerInvoke = HandsOf53)]
    public int JokerPoker() => EveryHand();

    /// <summary>
    /// Needs a deck of 52 or 53 cards: any other length is compared with the 53-card count, so 54
    /// cards (3,162,510 hands) would throw rather than report a wrong time per hand.
    /// </summary>
    private void Setup(CurrentGameType variant)
    {
        _engine = new Engine();
        var table = new TableSession(variant, new MemoryWallet(0));
        table.Decks.ShuffleAllDecks();
        _table = table;
        _deck = VariantDeck.CardsFor(variant);
        if (HandTally.Combinations(_deck.Length) != (_deck.Length == 52 ? HandsOf52 : HandsOf53))
        {
            throw new InvalidOperationException("The operation count does not match the deck of " + variant);
        }
    }

    private int EveryHand()
    {
        var deck = _deck;
        var n = deck.Length;
        // One stack buffer serves all hands; each loop rewrites only its own slot, so the
        // evaluator must be given a complete hand only in the innermost loop.
        Span<Card> hand = stackalloc Card[5];
        var paying = 0;
        // Each bound leaves room for the cards still to pick: with 52 cards, a stops at 47, whose
        // only hand is 47 to 51. Rising indexes give each combination once.
        for (var a = 0; a < n - 4; a++)
        {
            hand[0] = deck[a];
            for (var b = a + 1; b < n - 3; b++)
            {
                hand[1] = deck[b];
                for (var c = b + 1; c < n - 2; c++)
                {
                    hand[2] = deck[c];
                    for (var d = c + 1; d < n - 1; d++)
                    {
                        hand[3] = deck[d];
                        for (var e = d + 1; e < n; e++)
                        {
                            hand[4] = deck[e];
                            paying += PokerHands.CalculateHandValue(_table, hand, 0) == PokerHands.Hands.NOTHING ? 0 : 1;
                        }
                    }
                }
            }
        }
        // Returning the count keeps the evaluations from being optimised away as unused work.
        return paying;
    }
}
