using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Painted pages kept on disk, one file a page in a folder of the data folder, so a later
/// start uploads them instead of painting them. The cache holds nothing the game cannot paint
/// again: a page whose file is missing, cut short, damaged or painted from other pictures (its
/// key differs) is painted again and written over, and a folder that cannot be written is
/// simply not used (every start paints). Safe to use from several threads at once.
/// </summary>
/// <remarks>
/// A file: "VPPAGE01", the page's key (<see cref="PageKey"/>), its width and height, the
/// length of its pixels and of their compressed form, the SHA-256 of the compressed bytes,
/// then the pixels (premultiplied RGBA, top row first, the full-size level only) deflated.
/// Files are written whole under a temporary name and then renamed, so a reader never sees
/// half a file, whichever process wrote it.
/// </remarks>
internal sealed class PageCache(string folder, IDiagnosticLog log)
{
    /// <summary>The cache's folder in the data folder (beside the settings).</summary>
    public const string FolderName = "cache";

    private static ReadOnlySpan<byte> Magic => "VPPAGE01"u8;

    private const int HeaderLength = 8 + PageKey.Length + 4 * 4 + 32;

    // The piece a file is read in: small enough to stay out of the large-object heap.
    private const int ReadPiece = 64 * 1024;

    private int _unwritable;

    public string Folder => folder;

    /// <summary>False once a write failed: the folder is left alone for the rest of the run.</summary>
    public bool Writable => Volatile.Read(ref _unwritable) == 0;

    /// <summary>The file of a page.</summary>
    public string PathOf(PagePlan plan) => Path.Combine(folder, plan.Name + ".page");

    /// <summary>
    /// The page's pixels (level 0, in a block of <paramref name="capacity"/> bytes) when its
    /// file holds this key; null (with a log line saying why, unless there is no file) otherwise.
    /// </summary>
    public PagePixels? TryRead(PagePlan plan, byte[] key, long capacity) =>
        Read(plan, key, capacity, wantPixels: true, out var pixels) ? pixels : null;

    /// <summary>
    /// True when the page's file holds the page under this key, whole and undamaged (read and
    /// checked, its pixels not unpacked); false (with a log line saying why, unless there is no file) otherwise.
    /// </summary>
    public bool Verify(PagePlan plan, byte[] key) => Read(plan, key, 0, wantPixels: false, out _);

    private bool Read(PagePlan plan, byte[] key, long capacity, bool wantPixels, out PagePixels? pixels)
    {
        pixels = null;
        var path = PathOf(plan);
        string? problem;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }
            // Read in pieces, never as one large block: the file is checked whole, then unpacked
            // straight into the page.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            problem = Check(file, key, plan, capacity, wantPixels, out pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Picture cache: {plan.Name} could not be read ({e.Message}); painting it again");
            return false;
        }
        if (problem is not null)
        {
            log.Log($"Picture cache: {plan.Name} is {problem}; painting it again");
            return false;
        }
        return true;
    }

    /// <summary>
    /// True when the page's file is there under this key and of its full length (its pixels are
    /// not checked: a page no screen shows yet is read, and checked, only when one does).
    /// </summary>
    public bool Holds(PagePlan plan, byte[] key)
    {
        try
        {
            using var file = new FileStream(PathOf(plan), FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (file.Length < HeaderLength || file.Read(header) != HeaderLength)
            {
                return false;
            }
            var packed = BinaryPrimitives.ReadInt32LittleEndian(header[(8 + PageKey.Length + 12)..]);
            return header[..8].SequenceEqual(Magic) && header.Slice(8, PageKey.Length).SequenceEqual(key) && packed == file.Length - HeaderLength;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes a painted page (level 0 of <paramref name="pixels"/>); a failure turns the cache off for the run, with one log line.</summary>
    public void Write(PagePlan plan, byte[] key, ReadOnlySpan<byte> pixels)
    {
        if (!Writable)
        {
            return;
        }
        var length = plan.Width * plan.Height * 4;
        var temp = PathOf(plan) + $".{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var packed = new MemoryStream(length / 4);
            using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            {
                deflate.Write(pixels[..length]);
            }
            var body = packed.GetBuffer().AsSpan(0, (int)packed.Length);
            var header = new byte[HeaderLength];
            Magic.CopyTo(header);
            key.CopyTo(header, 8);
            var at = 8 + PageKey.Length;
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), plan.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 4), plan.Height);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 8), length);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 12), body.Length);
            SHA256.HashData(body, header.AsSpan(at + 16));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(body);
            }
            File.Move(temp, PathOf(plan), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (Interlocked.Exchange(ref _unwritable, 1) == 0)
            {
                log.Log($"Picture cache: {folder} cannot be written ({e.Message}); the pictures are painted at every start");
            }
        }
    }

    // Null when the file holds the page under this key (pixels set when wanted), else what is wrong with it.
    private static string? Check(FileStream file, byte[] key, PagePlan plan, long capacity, bool wantPixels, out PagePixels? pixels)
    {
        pixels = null;
        var fileLength = file.Length;
        Span<byte> header = stackalloc byte[HeaderLength];
        if (fileLength < HeaderLength)
        {
            return "cut short";
        }
        file.ReadExactly(header);
        if (!header[..8].SequenceEqual(Magic))
        {
            return "not a page file";
        }
        if (!header.Slice(8, PageKey.Length).SequenceEqual(key))
        {
            return "out of date (painted from other pictures)";
        }
        var at = 8 + PageKey.Length;
        var width = BinaryPrimitives.ReadInt32LittleEndian(header[at..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 4)..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 8)..]);
        var packed = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 12)..]);
        if (width != plan.Width || height != plan.Height || length != width * height * 4)
        {
            return "out of date (another size)";
        }
        if (packed != fileLength - HeaderLength)
        {
            return packed > fileLength - HeaderLength ? "cut short" : "damaged (longer than written)";
        }
        using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            var piece = new byte[ReadPiece];
            int read;
            while ((read = file.Read(piece)) > 0)
            {
                hash.AppendData(piece, 0, read);
            }
            Span<byte> sum = stackalloc byte[32];
            hash.GetHashAndReset(sum);
            if (!sum.SequenceEqual(header.Slice(at + 16, 32)))
            {
                return "damaged (its checksum differs)";
            }
        }
        if (!wantPixels)
        {
            return null;
        }
        file.Position = HeaderLength;
        var result = new PagePixels(Math.Max(capacity, length));
        try
        {
            using var inflate = new ZLibStream(new BufferedStream(file, ReadPiece), CompressionMode.Decompress, leaveOpen: true);
            inflate.ReadExactly(result.Span[..length]);
            if (inflate.ReadByte() >= 0)
            {
                result.Dispose();
                return "damaged (more pixels than its size)";
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            result.Dispose();
            return "damaged (its pixels cannot be read)";
        }
        pixels = result;
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of the page uses another name and the rename replaces the page.
        }
    }
}
