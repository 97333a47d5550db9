using System.Runtime.InteropServices;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The pixels of a page in memory (premultiplied RGBA, top row first, then its smaller levels
/// when it has them), outside the garbage-collected heap: a page is freed the moment it is
/// uploaded, so pages never pile up in memory beside their textures. Shared between a worker
/// writing the cache and the window uploading: freed when the last holder disposes it.
/// </summary>
internal sealed unsafe class PagePixels : IDisposable
{
    private byte* _bytes;
    private int _holders = 1;

    /// <param name="length">Bytes, zeroed (every pixel transparent).</param>
    public PagePixels(long length)
    {
        Length = length;
        _bytes = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length));
    }

    public long Length { get; }

    /// <summary>The pixels; usable from any thread until disposed, each writer keeping to its own part.</summary>
    public Span<byte> Span => _bytes is null ? throw new ObjectDisposedException(nameof(PagePixels)) : new Span<byte>(_bytes, checked((int)Length));

    public byte* Pointer => _bytes;

    /// <summary>One more holder, who disposes it in turn.</summary>
    public PagePixels Share()
    {
        Interlocked.Increment(ref _holders);
        return this;
    }

    public void Dispose()
    {
        if (Interlocked.Decrement(ref _holders) == 0)
        {
            NativeMemory.Free(_bytes);
            _bytes = null;
        }
    }
}
