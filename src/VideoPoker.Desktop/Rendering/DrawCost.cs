namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// How long drawing a frame takes on this machine, the driver's work included, for a frame
/// drawn whole and for one drawn in part: a frame knows before it paints how much of its time
/// the drawing will take. Each figure is the longest drawing seen lately: it follows a longer
/// drawing at once and comes down a tenth a frame after a shorter one.
/// </summary>
internal sealed class DrawCost
{
    /// <summary>What a whole frame is taken to cost before one is measured (a software renderer's).</summary>
    public static readonly TimeSpan FirstWhole = TimeSpan.FromMilliseconds(8);

    /// <summary>What a frame drawn in part is taken to cost before one is measured.</summary>
    public static readonly TimeSpan FirstPart = TimeSpan.FromMilliseconds(3);

    private const double Decay = 0.9;

    public TimeSpan Whole { get; private set; } = FirstWhole;

    public TimeSpan Part { get; private set; } = FirstPart;

    /// <summary>A frame's drawing took <paramref name="spent"/>.</summary>
    public void Measured(bool whole, TimeSpan spent)
    {
        if (spent < TimeSpan.Zero)
        {
            return;
        }
        if (whole)
        {
            Whole = Next(Whole, spent);
        }
        else
        {
            Part = Next(Part, spent);
        }
    }

    private static TimeSpan Next(TimeSpan estimate, TimeSpan spent) => spent > estimate * Decay ? spent : estimate * Decay;
}
