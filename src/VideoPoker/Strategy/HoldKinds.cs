using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Strategy;

/// <summary>
/// The vocabulary of a paytable's strategy chart: every kind of hold that occurs, and the kind of
/// each hold. Every one of the 32 holds of a deal is of exactly one kind, told from the held cards
/// alone: the same cards kept are the same kind whatever was discarded.
/// </summary>
/// <remarks>
/// The kind of every set of up to four cards of the deck is worked out once, when the vocabulary is
/// made (a few million sets, in parallel), and kept by the set's colexicographic rank;
/// five held cards by their category (made, or no win) and their wild cards. Thread-safe once made.
/// </remarks>
public sealed class HoldKinds
{
    // _byLevel[k][rank]: the kind of the k held cards of that colexicographic rank, k = 0 to 5.
    private readonly ushort[][] _byLevel;
    private readonly HoldKind[] _kinds;

    private HoldKinds(HoldKind[] kinds, ushort[][] byLevel, RankClasses classes)
    {
        _kinds = kinds;
        _byLevel = byLevel;
        Classes = classes;
    }

    /// <summary>Every kind, by <see cref="HoldKind.Id"/>.</summary>
    public IReadOnlyList<HoldKind> Kinds => _kinds;

    /// <summary>The rank classes the kinds of pairs and fours are named by.</summary>
    public RankClasses Classes { get; }

    /// <summary>The vocabulary of <paramref name="analysis"/>'s paytable at a bet of <paramref name="bet"/> (1 to 5).</summary>
    public static HoldKinds For(VariantAnalysis analysis, int bet) =>
        Build(analysis.GameType, analysis.Hands, [.. Enumerable.Range(0, analysis.Hands.DeckSize).Select(VariantRules.CardAt)],
            VariantAnalysis.PaySchedule(analysis.Paytable, bet));

    /// <summary>
    /// The vocabulary of a deck of <paramref name="cards"/> (deck index to card) classified in
    /// <paramref name="hands"/> under <paramref name="gameType"/>'s rules, paid by <paramref name="payByCategory"/>.
    /// </summary>
    public static HoldKinds Build(CurrentGameType gameType, FinalHandTable hands, IReadOnlyList<Card> cards, IReadOnlyList<int> payByCategory)
    {
        if (cards.Count != hands.DeckSize)
        {
            throw new ArgumentException($"The deck has {hands.DeckSize} cards, not {cards.Count}.", nameof(cards));
        }
        var classes = RankClasses.For(gameType, payByCategory);
        var classifier = new HoldClassifier(gameType, cards, classes);
        var n = hands.DeckSize;
        var keys = new KindKey[5][];
        for (var k = 0; k <= 4; k++)
        {
            var level = new KindKey[Combinatorics.ChooseInt(n, k)];
            keys[k] = level;
            if (k == 0)
            {
                level[0] = classifier.Classify([]);
                continue;
            }
            var size = k;
            Parallel.For(size - 1, n, AnalysisWorkers.Every.Options, top =>
            {
                // The sets whose highest card is top hold the ranks C(top, k) to C(top + 1, k) - 1.
                Span<int> set = stackalloc int[size];
                for (var i = 0; i < size - 1; i++)
                {
                    set[i] = i;
                }
                set[size - 1] = top;
                var rank = Combinatorics.ChooseInt(top, size);
                do
                {
                    level[rank++] = classifier.Classify(set);
                }
                while (size > 1 && Combinatorics.NextCombination(set[..(size - 1)], top));
            });
        }

        var ids = new Dictionary<KindKey, ushort>();
        var found = new List<KindKey>();
        ushort IdOf(KindKey key)
        {
            if (!ids.TryGetValue(key, out var id))
            {
                id = checked((ushort)found.Count);
                ids[key] = id;
                found.Add(key);
            }
            return id;
        }
        // Five held cards: their category, and the wild cards among them.
        var five = new KindKey[hands.HandCount];
        Parallel.For(0, hands.HandCount, AnalysisWorkers.Every.Options, () => new int[5], (rank, _, set) =>
        {
            Combinatorics.Unrank(rank, set);
            var (wilds, jokers) = classifier.WildCount(set);
            var category = hands.CategoryAt(rank);
            five[rank] = category < payByCategory.Count && payByCategory[category] > 0
                ? new KindKey(HoldFamily.MadeHand, 5, wilds, jokers, category)
                : new KindKey(HoldFamily.FiveCardsNoWin, 5, wilds, jokers);
            return set;
        }, _ => { });
        var byLevel = keys.Append(five).Select(level => level.Select(IdOf).ToArray()).ToArray();
        var wildNames = WildNames.For(gameType);
        var kinds = found.Select((key, id) => new HoldKind(id, key.Family, key.Held, key.Wilds, HoldKindNames.Of(key, classes, wildNames))).ToArray();
        return new HoldKinds(kinds, byLevel, classes);
    }

    /// <summary>The kind of holding the cards at deck indices <paramref name="sortedHeld"/> (zero to five, increasing).</summary>
    public HoldKind KindOf(ReadOnlySpan<int> sortedHeld) => _kinds[_byLevel[sortedHeld.Length][Combinatorics.Rank(sortedHeld)]];

    /// <summary>The kind id of the held set of <paramref name="heldCount"/> cards (0 to 5) of colexicographic rank <paramref name="rank"/>.</summary>
    internal int KindAt(int heldCount, int rank) => _byLevel[heldCount][rank];
}
