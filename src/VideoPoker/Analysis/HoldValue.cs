using System.Numerics;

namespace VideoPoker.Analysis;

/// <summary>
/// One hold of a dealt hand and its exact value: the total pay per bet unit over every equally likely
/// draw, and the number of those draws.
/// </summary>
/// <param name="Mask">Bit i set when card i of the hand (in the hand's own order) is held.</param>
/// <param name="PaySum">The sum of the pays per bet unit of every draw.</param>
/// <param name="DrawCount">The number of equally likely draws.</param>
public readonly record struct HoldValue(int Mask, long PaySum, long DrawCount)
{
    /// <summary>The exact expected pay per bet unit.</summary>
    public ExactRatio ExpectedPay => new(PaySum, DrawCount);

    /// <summary>The number of cards held.</summary>
    public int HeldCount => BitOperations.PopCount((uint)Mask);

    /// <summary>True when card <paramref name="position"/> (0 to 4) is held.</summary>
    public bool IsHeld(int position) => (Mask & (1 << position)) != 0;

    /// <summary>Five characters in the hand's order: <c>H</c> for a held card, <c>-</c> for a discarded one.</summary>
    public string MaskText => string.Create(5, Mask, (chars, mask) =>
    {
        for (var i = 0; i < 5; i++)
        {
            chars[i] = (mask & (1 << i)) != 0 ? 'H' : '-';
        }
    });

    /// <summary>
    /// Best first: the higher expected pay first; equal values (compared exactly) in a fixed order, the
    /// hold that keeps the earlier card first: compared card by card from the first card, a held card
    /// comes before a discarded one (so HHHHH, HHHH-, HHH-H, ... , -----; the order of the mask texts
    /// with H before -).
    /// </summary>
    public static int CompareBestFirst(HoldValue a, HoldValue b)
    {
        var byValue = (b.PaySum * a.DrawCount).CompareTo(a.PaySum * b.DrawCount);
        if (byValue != 0)
        {
            return byValue;
        }
        var differ = a.Mask ^ b.Mask;
        if (differ == 0)
        {
            return 0;
        }
        var first = BitOperations.TrailingZeroCount(differ);
        return (a.Mask & (1 << first)) != 0 ? -1 : 1;
    }
}
