using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using VideoPoker.Evaluation;

namespace VideoPoker.Pay;

/// <summary>
/// One paytable as a value: the variant whose hands it pays, its rows (the paying categories,
/// top row first), the pay of each row per bet unit and the pay per bet unit of a royal flush at
/// the maximum bet. Either a variant's own table (<see cref="Of"/>) or one the player edited.
/// </summary>
/// <remarks>
/// Immutable: every change makes a new value. Two paytables are equal when variant, rows, pays
/// and royal pay all are; <see cref="Fingerprint"/> is a short text that differs whenever any of
/// them differs, so figures worked out for one paytable can be kept beside it and checked.
/// </remarks>
public sealed class Paytable : IEquatable<Paytable>
{
    /// <summary>The largest pay per bet unit a row (or the royal at the maximum bet) may have.</summary>
    public const int MaxPay = 1_000_000;

    private static readonly Paytable[] s_originals = [.. Enumerable.Range(0, Paytables.Count)
        .Select(v => new Paytable((CurrentGameType)v, [.. Paytables.Rows((CurrentGameType)v)],
            [.. Paytables.Pays((CurrentGameType)v).Take(Paytables.Rows((CurrentGameType)v).Count)], Paytables.MaxBetRoyalPay))];

    private readonly PokerHands.Hands[] _rows;
    private readonly int[] _pays;

    private Paytable(CurrentGameType gameType, PokerHands.Hands[] rows, int[] pays, int maxBetRoyalPay)
    {
        GameType = gameType;
        _rows = rows;
        _pays = pays;
        MaxBetRoyalPay = maxBetRoyalPay;
        Fingerprint = FingerprintOf(gameType, rows, pays, maxBetRoyalPay);
    }

    /// <summary>The variant whose deck and evaluation the paytable pays.</summary>
    public CurrentGameType GameType { get; }

    /// <summary>The paying categories, top row first.</summary>
    public IReadOnlyList<PokerHands.Hands> Rows => _rows;

    /// <summary>The pay per bet unit of each row (one entry per row, no trailing 0).</summary>
    public IReadOnlyList<int> Pays => _pays;

    /// <summary>What a royal flush pays per bet unit at a bet of <see cref="Paytables.MaxBet"/> (800 in every variant's own table).</summary>
    public int MaxBetRoyalPay { get; }

    /// <summary>True when the variant has a <c>ROYALFLUSH</c> row, so that <see cref="MaxBetRoyalPay"/> can apply.</summary>
    public bool HasRoyalRow => Array.IndexOf(_rows, PokerHands.Hands.ROYALFLUSH) >= 0;

    /// <summary>Sixteen hexadecimal digits that change with the variant, any row's pay or the royal's pay.</summary>
    public string Fingerprint { get; }

    /// <summary>True when this is the variant's own paytable.</summary>
    public bool IsOriginal => Equals(Of(GameType));

    /// <summary>The variant's own paytable; a value outside 1 to 42 gets the default table (of <c>kNone</c>).</summary>
    public static Paytable Of(CurrentGameType gameType) =>
        s_originals[(int)gameType >= 1 && (int)gameType < s_originals.Length ? (int)gameType : 0];

    /// <summary>
    /// The variant's rows with the given pays; false with the reason when a count or a pay is
    /// wrong (one pay per row, each and the royal's from 0 to <see cref="MaxPay"/>).
    /// </summary>
    public static bool TryCreate(CurrentGameType gameType, IReadOnlyList<int> pays, int maxBetRoyalPay, out Paytable paytable, out string problem)
    {
        var original = Of(gameType);
        paytable = original;
        if (pays.Count != original._rows.Length)
        {
            problem = $"{original.GameType} has {original._rows.Length} rows, not {pays.Count}";
            return false;
        }
        for (var row = 0; row < pays.Count; row++)
        {
            if (!IsPay(pays[row]))
            {
                problem = $"the pay of {original._rows[row]} must be a whole number from 0 to {MaxPay}, not {pays[row]}";
                return false;
            }
        }
        if (!IsPay(maxBetRoyalPay))
        {
            problem = $"the pay of a royal flush at bet 5 must be a whole number from 0 to {MaxPay}, not {maxBetRoyalPay}";
            return false;
        }
        paytable = new Paytable(original.GameType, original._rows, [.. pays], maxBetRoyalPay);
        problem = "";
        return true;
    }

    /// <summary>True for a pay a row may have: 0 to <see cref="MaxPay"/>.</summary>
    public static bool IsPay(long pay) => pay is >= 0 and <= MaxPay;

    /// <summary>The same paytable with row <paramref name="row"/> paying <paramref name="pay"/> (kept within 0 to <see cref="MaxPay"/>).</summary>
    public Paytable WithPay(int row, int pay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(row);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(row, _rows.Length);
        var pays = (int[])_pays.Clone();
        pays[row] = Math.Clamp(pay, 0, MaxPay);
        return new Paytable(GameType, _rows, pays, MaxBetRoyalPay);
    }

    /// <summary>The same paytable with the royal flush at the maximum bet paying <paramref name="pay"/> per bet unit.</summary>
    public Paytable WithMaxBetRoyalPay(int pay) => new(GameType, _rows, _pays, Math.Clamp(pay, 0, MaxPay));

    /// <summary>The row of <paramref name="hand"/>, searched from the top; -1 when it does not pay.</summary>
    public int RowOf(PokerHands.Hands hand) => Array.IndexOf(_rows, hand);

    /// <summary>
    /// What a hand of category <paramref name="hand"/> pays per bet unit at a bet of
    /// <paramref name="bet"/>: its row's pay, except a royal flush at the maximum bet, which pays
    /// <see cref="MaxBetRoyalPay"/>; 0 for a category without a row (and <c>NOTHING</c>).
    /// </summary>
    public int PayPerUnit(PokerHands.Hands hand, int bet)
    {
        if (hand == PokerHands.Hands.ROYALFLUSH && bet == Paytables.MaxBet)
        {
            return MaxBetRoyalPay;
        }
        var row = RowOf(hand);
        return row < 0 ? 0 : _pays[row];
    }

    /// <summary>A fresh copy of the rows (for a table's <c>PaytableRows</c>).</summary>
    public PokerHands.Hands[] CopyRows() => (PokerHands.Hands[])_rows.Clone();

    /// <summary>A fresh copy of the pays followed by the trailing 0 (for a table's <c>PaytablePays</c>).</summary>
    public int[] CopyPays() => [.. _pays, 0];

    /// <summary>The paytable as the lines of a pays file: "CATEGORY pay" per row, then "ROYALFLUSH@5 pay" when it has a royal row.</summary>
    public IEnumerable<string> ToLines()
    {
        for (var row = 0; row < _rows.Length; row++)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{_rows[row]} {_pays[row]}");
        }
        if (HasRoyalRow)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{PaytableText.MaxBetRoyalKey} {MaxBetRoyalPay}");
        }
    }

    public bool Equals(Paytable? other) =>
        ReferenceEquals(this, other) || (other is not null && GameType == other.GameType && MaxBetRoyalPay == other.MaxBetRoyalPay
        && _rows.AsSpan().SequenceEqual(other._rows) && _pays.AsSpan().SequenceEqual(other._pays));

    public override bool Equals(object? obj) => Equals(obj as Paytable);

    public override int GetHashCode() => HashCode.Combine(GameType, Fingerprint);

    public override string ToString() => $"{GameType} {string.Join(", ", ToLines())}";

    private static string FingerprintOf(CurrentGameType gameType, PokerHands.Hands[] rows, int[] pays, int maxBetRoyalPay)
    {
        var text = new StringBuilder().Append(gameType);
        for (var row = 0; row < rows.Length; row++)
        {
            text.Append(';').Append(rows[row]).Append('=').Append(pays[row].ToString(CultureInfo.InvariantCulture));
        }
        text.Append(';').Append(PaytableText.MaxBetRoyalKey).Append('=').Append(maxBetRoyalPay.ToString(CultureInfo.InvariantCulture));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexStringLower(hash, 0, 8);
    }
}
