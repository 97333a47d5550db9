using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>
/// A strategy chart: kinds of hold in order, best first. On a dealt hand the chart plays the first
/// line the hand has a hold of; where the hand has several holds of that line's kind it keeps the
/// one worth most (ties as <see cref="HoldValue.CompareBestFirst"/>). Made by <see cref="ChartMaker"/>,
/// with its exact return over every deal beside perfect play's.
/// </summary>
/// <remarks>
/// Only lines that some deal plays are kept, so every line is used. Thread-safe.
/// </remarks>
public sealed class StrategyChart
{
    private readonly HoldTables _tables;
    private readonly int[] _lineOfKind;

    internal StrategyChart(CurrentGameType gameType, int bet, HoldKinds vocabulary, HoldTables tables, ChartLine[] lines, ExactRatio chartReturn, ExactRatio perfectReturn)
    {
        GameType = gameType;
        Bet = bet;
        Vocabulary = vocabulary;
        _tables = tables;
        Lines = lines;
        Return = chartReturn;
        PerfectReturn = perfectReturn;
        _lineOfKind = Enumerable.Repeat(-1, vocabulary.Kinds.Count).ToArray();
        foreach (var line in lines)
        {
            _lineOfKind[line.Kind.Id] = line.Number - 1;
        }
    }

    public CurrentGameType GameType { get; }

    /// <summary>The bet per hand (1 to 5) the chart is made for.</summary>
    public int Bet { get; }

    /// <summary>The kinds the chart's lines are chosen from.</summary>
    public HoldKinds Vocabulary { get; }

    /// <summary>The lines, best first.</summary>
    public IReadOnlyList<ChartLine> Lines { get; }

    /// <summary>The exact return per bet unit of playing by the chart.</summary>
    public ExactRatio Return { get; }

    /// <summary>The exact return per bet unit of perfect play on the same paytable and bet.</summary>
    public ExactRatio PerfectReturn { get; }

    /// <summary>What the chart gives up against perfect play, per bet unit.</summary>
    public ExactRatio Shortfall => PerfectReturn - Return;

    /// <summary>
    /// What the chart plays on <paramref name="hand"/> (five cards of the variant's deck in display
    /// order); false when the hand is not five different cards of that deck.
    /// </summary>
    public bool TryChoose(ReadOnlySpan<Card> hand, out ChartChoice choice)
    {
        Span<int> deal = stackalloc int[5];
        if (!VariantRules.TryIndicesOf(GameType, hand, deal, out _))
        {
            choice = default;
            return false;
        }
        choice = Choose(deal);
        return true;
    }

    /// <summary>What the chart plays on a deal given as five different deck indices (bit i of the hold: index i as given).</summary>
    public ChartChoice Choose(ReadOnlySpan<int> deal)
    {
        Span<long> sums = stackalloc long[32];
        _tables.Evaluate(deal, sums);
        Span<int> held = stackalloc int[5];
        var bestLine = int.MaxValue;
        HoldValue best = default;
        for (var mask = 0; mask < 32; mask++)
        {
            var count = 0;
            for (var i = 0; i < 5; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    held[count++] = deal[i];
                }
            }
            held[..count].Sort();
            var line = _lineOfKind[Vocabulary.KindOf(held[..count]).Id];
            if (line < 0 || line > bestLine)
            {
                continue;
            }
            var hold = new HoldValue(mask, sums[mask], _tables.DrawCount(count));
            if (line < bestLine || HoldValue.CompareBestFirst(hold, best) < 0)
            {
                bestLine = line;
                best = hold;
            }
        }
        return new ChartChoice(Lines[bestLine], best);
    }
}
