using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// Finds functions and data inside raylib's native library that it does not export (the GLFW
/// calls that set the window's input callbacks, the sound device's start and stop), through the
/// symbol table the Linux build of the library keeps.
/// </summary>
/// <remarks>
/// The library's load address comes from two exported functions: each one's address minus its
/// value in the file's table must give the same address, or nothing is trusted. Elsewhere than
/// on Linux, or with a stripped library, nothing is found.
/// </remarks>
internal static class RaylibInternals
{
    private static readonly string[] s_anchors = ["InitWindow", "PollInputEvents"];

    public static bool TryFind(IReadOnlyList<string> names, out nint[] addresses, out string why)
    {
        return TryFind(names, out addresses, out _, out why);
    }

    /// <summary>As <see cref="TryFind(IReadOnlyList{string}, out nint[], out string)"/>, with each symbol's size in bytes.</summary>
    public static bool TryFind(IReadOnlyList<string> names, out nint[] addresses, out ulong[] sizes, out string why)
    {
        addresses = [];
        sizes = [];
        if (!OperatingSystem.IsLinux())
        {
            why = "raylib's own symbols are read on Linux only";
            return false;
        }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
        {
            why = "raylib's native library is not loaded";
            return false;
        }
        try
        {
            var anchors = s_anchors.Select(a => NativeLibrary.TryGetExport(library, a, out var p) ? p : 0).ToArray();
            var path = anchors[0] == 0 ? null : MappedFile(anchors[0]);
            if (path is null)
            {
                why = "raylib's native library file was not found";
                return false;
            }
            var symbols = ElfSymbols.ReadSymbols(path, [.. names, .. s_anchors]);
            if (!s_anchors.All(symbols.ContainsKey))
            {
                why = $"{path} has no symbol table";
                return false;
            }
            var bases = s_anchors.Select((a, i) => anchors[i] - (nint)symbols[a].Value).Distinct().ToList();
            if (bases.Count != 1)
            {
                why = $"{path} is not the library that was loaded";
                return false;
            }
            var missing = names.Where(n => !symbols.ContainsKey(n)).ToList();
            if (missing.Count > 0)
            {
                why = $"{path} does not define {string.Join(", ", missing)}";
                return false;
            }
            addresses = [.. names.Select(n => bases[0] + (nint)symbols[n].Value)];
            sizes = [.. names.Select(n => symbols[n].Size)];
            why = "";
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = fields[0].Split('-');
                if (fields.Length == 6 && range.Length == 2
                    && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                    && (ulong)address >= start && (ulong)address < end)
                {
                    var path = fields[5].Trim();
                    return path.StartsWith('/') ? path : null;
                }
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
