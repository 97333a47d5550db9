/*
 * Holds a fraction of two BigIntegers, so sums, differences, products and comparisons carry no
 * rounding error. Each result passes through the constructor, which divides out the common factor
 * and keeps the sign in the numerator. Equality and hashing rely on that single reduced form, and
 * ordering relies on the positive denominator. Rounding happens only in the conversions to text,
 * decimal and double.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace VideoPoker.Analysis;

/// <summary>
/// An exact rational number, kept reduced, turned into decimals only for display. The analysis's
/// figures are non-negative; differences of them (a variance) may be worked out with the operators.
/// </summary>
public readonly struct ExactRatio : IComparable<ExactRatio>, IEquatable<ExactRatio>
{
    public ExactRatio(BigInteger numerator, BigInteger denominator)
    {
        // A negative denominator is refused, not flipped: CompareTo multiplies across by
        // denominators, which would reverse the order if one were negative.
        if (denominator.Sign <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(denominator), "The denominator must be positive.");
        }
        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (gcd.IsZero)
        {
            gcd = BigInteger.One;
        }
        // 6/4 has the divisor 2 and is stored as 3/2; zero over anything becomes 0/1.
        _numerator = numerator / gcd;
        _denominator = denominator / gcd;
    }

    private readonly BigInteger _numerator;
    // Zero only in the default value, which reads as 0/1.
    private readonly BigInteger _denominator;

    public BigInteger Numerator => _numerator;

    /// <summary>
    /// Code must read this property, not the field, so that a default value equals, hashes and
    /// divides like 0/1.
    /// </summary>
    public BigInteger Denominator => _denominator.IsZero ? BigInteger.One : _denominator;

    /// <summary>The value rounded to <paramref name="decimals"/> places, halves away from zero.</summary>
    public string ToDecimalString(int decimals)
    {
        var scale = BigInteger.Pow(10, decimals);
        var negative = Numerator.Sign < 0;
        var scaled = BigInteger.Abs(Numerator) * scale;
        var whole = BigInteger.DivRem(scaled, Denominator, out var remainder);
        // Rounds on the magnitude: 1/8 to 2 places gives 100 / 8 = 12 remainder 4, and 4 * 2
        // reaches 8, so 13.
        if (remainder * 2 >= Denominator)
        {
            whole += 1;
        }
        // Padding leaves at least one digit before the point: 13 with 2 decimals becomes "013",
        // then "0.13".
        var digits = whole.ToString(CultureInfo.InvariantCulture).PadLeft(decimals + 1, '0');
        var text = new StringBuilder();
        // Tested after rounding, so -1/1000 to 2 places reads "0.00" without a minus sign.
        if (negative && !whole.IsZero)
        {
            text.Append('-');
        }
        text.Append(digits, 0, digits.Length - decimals);
        if (decimals > 0)
        {
            text.Append('.').Append(digits, digits.Length - decimals, decimals);
        }
        return text.ToString();
    }

    /// <summary>The value times 100, rounded to <paramref name="decimals"/> places.</summary>
    public string ToPercentString(int decimals) => new ExactRatio(Numerator * 100, Denominator).ToDecimalString(decimals);

    /// <summary>The nearest decimal (28 significant digits), for display and sorting by callers.</summary>
    public decimal ToDecimal()
    {
        // Digits past the 20th decimal place are rounded away here, so a magnitude below half of
        // that last place becomes 0.
        var text = ToDecimalString(20);
        return decimal.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
    }

    public double ToDouble() => (double)Numerator / (double)Denominator;

    /// <summary>
    /// Compares without dividing: 1/3 against 2/5 becomes 5 against 6, so the first is smaller.
    /// </summary>
    public int CompareTo(ExactRatio other) => (Numerator * other.Denominator).CompareTo(other.Numerator * Denominator);

    public bool Equals(ExactRatio other) => Numerator == other.Numerator && Denominator == other.Denominator;

    public override bool Equals(object? obj) => obj is ExactRatio other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Numerator, Denominator);

    public override string ToString() => $"{Numerator}/{Denominator}";

    /// <summary>
    /// 1/6 + 1/4 is built as 10/24, which the constructor reduces to 5/12.
    /// </summary>
    public static ExactRatio operator +(ExactRatio left, ExactRatio right) =>
        new((left.Numerator * right.Denominator) + (right.Numerator * left.Denominator), left.Denominator * right.Denominator);

    public static ExactRatio operator -(ExactRatio left, ExactRatio right) =>
        new((left.Numerator * right.Denominator) - (right.Numerator * left.Denominator), left.Denominator * right.Denominator);

    public static ExactRatio operator *(ExactRatio left, ExactRatio right) =>
        new(left.Numerator * right.Numerator, left.Denominator * right.Denominator);

    public static bool operator ==(ExactRatio left, ExactRatio right) => left.Equals(right);

    public static bool operator !=(ExactRatio left, ExactRatio right) => !left.Equals(right);

    public static bool operator <(ExactRatio left, ExactRatio right) => left.CompareTo(right) < 0;

    public static bool operator >(ExactRatio left, ExactRatio right) => left.CompareTo(right) > 0;

    public static bool operator <=(ExactRatio left, ExactRatio right) => left.CompareTo(right) <= 0;

    public static bool operator >=(ExactRatio left, ExactRatio right) => left.CompareTo(right) >= 0;
}
