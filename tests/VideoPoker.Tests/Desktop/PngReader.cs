/*
 * Turns a PNG file into RGBA bytes that tests can read by pixel, count by colour or search for a
 * near match. Decode walks the chunks, takes size and colour type from IHDR and gathers the IDAT
 * data, then inflates it. Unfilter undoes the per-row prediction, with Paeth for filter 4, and
 * widens each pixel to four bytes. PngImage keeps that array and computes its answers from it on
 * each call.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace VideoPoker.Tests.Desktop;

/// <summary>A decoded PNG: 8-bit RGBA pixels, row by row from the top.</summary>
internal sealed class PngImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Four bytes a pixel, rows without padding: in an image 10 wide, x 3 and y 2 start at
            // byte 92. An x past the width lands in the next row instead of throwing, as long as
            // the array reaches that far.
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Packs the three colour bytes into one int. Alpha is left out, so pixels that differ
            // only in transparency count as one colour.
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>How many pixels of a rectangle are within <paramref name="tolerance"/> of a colour, per channel.</summary>
    public int CountNear(int x0, int y0, int width, int height, (byte R, byte G, byte B) colour, int tolerance)
    {
        // The rectangle must lie inside the image, since nothing is clipped here. The tolerance is
        // inclusive: with 5, a channel of 100 accepts 95 to 105.
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }
}

/// <summary>
/// Just enough of a PNG decoder for the screenshots the game writes: 8-bit greyscale, RGB or
/// RGBA, not interlaced. Keeps the tests free of any graphics library.
/// </summary>
internal static class PngReader
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(s_signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        int width = 0, height = 0, colourType = -1;
        using var compressed = new MemoryStream();
        var at = 8;
        // Each chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC. The
        // loop needs 8 bytes for length and type; chunk types not named in the switch are stepped
        // over.
        while (at + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colourType = data[9];
                    // Rejected here because Unfilter takes a sample to be one byte and the rows to
                    // come in order from top to bottom. Palette images (type 3) and grey with
                    // alpha (type 4) are refused too.
                    if (data[8] != 8 || data[12] != 0 || colourType is not (0 or 2 or 6))
                    {
                        throw new InvalidDataException($"unsupported PNG: depth {data[8]}, colour type {colourType}, interlace {data[12]}");
                    }
                    break;
                case "IDAT":
                    // The IDAT chunks are slices of a single zlib stream, cut at any byte, so they
                    // are joined first and inflated once after the loop.
                    compressed.Write(data);
                    break;
            }
            // 12 is the length, type and CRC fields together; the length field counts only the
            // data.
            at += 12 + length;
        }
        var channels = colourType switch { 0 => 1, 2 => 3, _ => 4 };
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its pixels. For RGB 2 wide the stride is 6
            // and a raw row 7 bytes, so row 1 has its filter at 7 and its data from 8.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // Prediction uses rows already restored, so rows must be done from the top down. The
            // first row sees zeros above it.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // Left means the same channel of the previous pixel, hence the step of channels
                // bytes, and 0 for the first pixel. The neighbours are ints so that filter 3 can
                // add two of them past 255 before halving.
                int left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                int upLeft = i >= channels ? above[i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                };
                // PNG adds modulo 256, and the cast keeps the low byte: 250 + 10 gives 4.
                row[i] = (byte)(source[i] + predicted);
            }
        }
        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            var s = p * channels;
            rgba[p * 4] = pixels[s];
            // Grey has one sample, which is repeated for green and blue.
            rgba[p * 4 + 1] = pixels[channels >= 3 ? s + 1 : s];
            rgba[p * 4 + 2] = pixels[channels >= 3 ? s + 2 : s];
            rgba[p * 4 + 3] = channels == 4 ? pixels[s + 3] : (byte)255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. With a 10, b 20 and c 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and b wins. Ties go to a, then b, then c; the PNG format fixes
    /// that order, and another would give wrong pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
