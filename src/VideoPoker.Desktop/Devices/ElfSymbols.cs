using System.Buffers.Binary;
using System.Text;

namespace VideoPoker.Desktop.Devices;

/// <summary>Reads the addresses and sizes of functions and data from the symbol tables of a 64-bit little-endian ELF file (a Linux shared library).</summary>
/// <remarks>
/// Both the full symbol table and the dynamic one are read, so functions a library keeps to
/// itself (and its own static data) are found too when the file was not stripped. Values are relative to the library's
/// load address. A file that is not such an ELF file, or is cut short, has no symbols.
/// </remarks>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbols = 11;
    private const int ObjectType = 1;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The functions and data among <paramref name="names"/> that the file defines.</summary>
    public static Dictionary<string, ElfSymbol> ReadSymbols(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            return ReadSymbols(File.ReadAllBytes(path), names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public static Dictionary<string, ElfSymbol> ReadSymbols(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ElfSymbol>();
        if (file.Length < 0x40 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return found;
        }
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (entrySize < SectionHeaderSize)
        {
            return found;
        }
        for (var i = 0; i < count; i++)
        {
            if (!TrySlice(file, sectionsAt + (ulong)(i * entrySize), SectionHeaderSize, out var section))
            {
                break;
            }
            var type = BinaryPrimitives.ReadUInt32LittleEndian(section[4..]);
            if (type is not (SymbolTable or DynamicSymbols))
            {
                continue;
            }
            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (!TrySlice(file, sectionsAt + (ulong)link * entrySize, SectionHeaderSize, out var stringSection)
                || !TrySlice(file, At(section, 0x18), At(section, 0x20), out var symbols)
                || !TrySlice(file, At(stringSection, 0x18), At(stringSection, 0x20), out var strings))
            {
                continue;
            }
            ReadTable(symbols, strings, wanted, found);
        }
        return found;
    }

    private static void ReadTable(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, HashSet<string> wanted, Dictionary<string, ElfSymbol> found)
    {
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            var size = BinaryPrimitives.ReadUInt64LittleEndian(symbol[16..]);
            if ((symbol[4] & 0xF) is not (FunctionType or ObjectType) || value == 0 || nameAt >= strings.Length)
            {
                continue;
            }
            var rest = strings[(int)nameAt..];
            var end = rest.IndexOf((byte)0);
            if (end < 0)
            {
                continue;
            }
            var name = Encoding.ASCII.GetString(rest[..end]);
            if (wanted.Contains(name))
            {
                found.TryAdd(name, new ElfSymbol(value, size));
            }
        }
    }

    private static ulong At(ReadOnlySpan<byte> section, int offset) => BinaryPrimitives.ReadUInt64LittleEndian(section[offset..]);

    private static bool TrySlice(ReadOnlySpan<byte> file, ulong start, ulong length, out ReadOnlySpan<byte> slice)
    {
        if (start > (ulong)file.Length || length > (ulong)file.Length - start)
        {
            slice = default;
            return false;
        }
        slice = file.Slice((int)start, (int)length);
        return true;
    }
}

/// <summary>A symbol's value (its address relative to the library's load address) and its size in bytes.</summary>
internal readonly record struct ElfSymbol(ulong Value, ulong Size);
