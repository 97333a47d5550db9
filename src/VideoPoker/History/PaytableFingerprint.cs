using System.Buffers.Binary;
using System.Security.Cryptography;
using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>
/// A stable short name of a paytable: the first 16 hex digits of the SHA-256 of its rows (the
/// paying categories, best first) and their pays per bet unit, so two games are known to have
/// been paid by the same table whatever the variant is called.
/// </summary>
/// <remarks>
/// The bytes hashed are, for every row, the category's number then the row's pay, each a 32-bit
/// little-endian integer; a pay list longer than the rows (the trailing 0) adds nothing. The same
/// rows and pays give the same fingerprint in every run and on every machine.
/// </remarks>
public static class PaytableFingerprint
{
    /// <summary>The fingerprint of a table's <paramref name="rows"/> and <paramref name="pays"/> (a row with no pay counts 0).</summary>
    public static string Of(IReadOnlyList<PokerHands.Hands> rows, IReadOnlyList<int> pays)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(pays);
        var bytes = new byte[rows.Count * 8];
        for (var r = 0; r < rows.Count; r++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(r * 8), (int)rows[r]);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan((r * 8) + 4), r < pays.Count ? pays[r] : 0);
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(bytes, hash);
        return Convert.ToHexStringLower(hash[..8]);
    }
}
