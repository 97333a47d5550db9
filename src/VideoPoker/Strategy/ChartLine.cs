using VideoPoker.Analysis;

namespace VideoPoker.Strategy;

/// <summary>One line of a strategy chart: a kind of hold, how often it is the line a deal plays and what it brings.</summary>
/// <param name="Number">The line's number, from 1 at the top.</param>
/// <param name="Kind">The kind of hold the line keeps.</param>
/// <param name="Frequency">The share of all deals on which this is the first line the deal has.</param>
/// <param name="Contribution">What those deals return per bet unit, over all deals (the lines' contributions add up to the chart's return).</param>
public sealed record ChartLine(int Number, HoldKind Kind, ExactRatio Frequency, ExactRatio Contribution)
{
    /// <summary>The line as a hint names it: "line 6: 4 to a flush, 1 high card".</summary>
    public string Label => $"line {Number}: {Kind.Name}";
}
