/*
 * Checks the ELF symbol reader against the real raylib library, then against copies of it damaged
 * in memory, for which the reader must return an empty result and not throw. The damage is done by
 * patching single header fields at their fixed ELF64 offsets, so the rest of each copy stays
 * genuine.
 */
using VideoPoker.Desktop.Devices;

namespace VideoPoker.Tests.Desktop;

/// <summary>Reading raylib's own function addresses from the Linux library the game ships, and files that are not such a library.</summary>
public sealed class ElfSymbolsTests
{
    private static readonly string s_library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private static readonly string[] s_hookFunctions =
        ["glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwGetCurrentContext", "MouseButtonCallback", "KeyCallback"];

    [Fact]
    public void TheShippedLibraryNamesTheExportedAndTheInternalFunctionsTheWindowHookNeeds()
    {
        var found = ElfSymbols.ReadSymbols(s_library, [.. s_hookFunctions, "InitWindow", "NoSuchFunction"]);

        // NoSuchFunction was asked for but must be absent from the result, not present with an
        // empty address. Both sides are sorted, so the reader's order does not matter.
        Assert.Equal([.. s_hookFunctions.Append("InitWindow").Order(StringComparer.Ordinal)], found.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(found.Count, found.Values.Select(s => s.Value).Distinct().Count());
        // In ELF an undefined symbol has the value 0, so a zero here would mean an import was
        // taken for a definition.
        Assert.DoesNotContain(0ul, found.Values.Select(s => s.Value));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut after the header")]
    [InlineData("32-bit")]
    [InlineData("big-endian")]
    [InlineData("section table past the end")]
    [InlineData("symbol table past the end")]
    public void AFileThatIsNotAWholeLibraryHasNoSymbols(string damage)
    {
        var bytes = File.ReadAllBytes(s_library);
        // Byte 4 of an ELF file is its class (1 is 32-bit) and byte 5 its byte order (2 is
        // big-endian). Offset 0x28 holds the eight-byte little-endian position of the section
        // table, so 0x7F in its last byte makes that position huge but still positive as a signed
        // number.
        bytes = damage switch
        {
            "text" => "not a library\n"u8.ToArray(),
            "cut after the header" => bytes[..4096],
            "32-bit" => With(bytes, 4, 1),
            "big-endian" => With(bytes, 5, 2),
            "section table past the end" => With(bytes, 0x28 + 7, 0x7F),
            "symbol table past the end" => WithSymbolTablesAt(bytes, (ulong)bytes.Length),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

        Assert.Empty(ElfSymbols.ReadSymbols(bytes, s_hookFunctions));
    }

    [Fact]
    public void AMissingFileHasNoSymbols() =>
        Assert.Empty(ElfSymbols.ReadSymbols(Path.Combine(AppContext.BaseDirectory, "no-such-library.so"), s_hookFunctions));

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    // Points the offset of every symbol table section at the end of the file.
    private static byte[] WithSymbolTablesAt(byte[] bytes, ulong offset)
    {
        var copy = (byte[])bytes.Clone();
        var sections = (int)BitConverter.ToUInt64(copy, 0x28);
        var size = BitConverter.ToUInt16(copy, 0x3A);
        var count = BitConverter.ToUInt16(copy, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + (i * size);
            // Type 2 is the full symbol table and 11 the dynamic one. Both are moved, since
            // exported names could still be found through whichever was left intact.
            if (BitConverter.ToUInt32(copy, header + 4) is 2 or 11)
            {
                // The section's file offset is at 0x18 in its header. The caller passes the file's
                // length, so even the first entry lies past the last byte.
                BitConverter.TryWriteBytes(copy.AsSpan(header + 0x18), offset);
            }
        }
        return copy;
    }
}
