/*
 * Decodes a PNG file into plain RGB bytes that tests can query by pixel. Load walks the file's
 * chunks, joins and inflates the image data, undoes the row filters and drops any alpha; the
 * private constructor makes it the only way in. At and Count then read the finished array, which
 * nothing changes afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>Reads an 8-bit RGB or RGBA PNG (not interlaced) into pixels, enough to check screenshots.</summary>
internal sealed class PngPixels
{
    /// <summary>
    /// Three bytes a pixel, row after row from the top, with no padding.
    /// </summary>
    private readonly byte[] rgb;

    private PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green and blue at (x, y) from the top left, each 0..1.</summary>
    public (float R, float G, float B) At(int x, int y)
    {
        // In an image 1280 wide, (2, 1) starts at (1280 + 2) * 3 = 3846. Keep x below Width: a
        // larger one lands in a later row instead of failing.
        var i = ((y * Width) + x) * 3;
        return (rgb[i] / 255f, rgb[i + 1] / 255f, rgb[i + 2] / 255f);
    }

    /// <summary>How many pixels of the box from (x0, y0) to (x1, y1), ends excluded, <paramref name="match"/> accepts.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<float, float, float, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = At(x, y);
                if (match(r, g, b))
                {
                    n++;
                }
            }
        }
        return n;
    }

    public static PngPixels Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G')
        {
            throw new InvalidDataException($"{path} is not a PNG");
        }
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Chunks begin after the 8-byte signature.
        var pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 is the bit depth, 9 the colour type (2 is RGB, 6 is RGBA) and 12 the
                // interlace method. The unfiltering below relies on whole-byte channels and rows
                // in plain order.
                if (data[8] != 8 || data[12] != 0 || (data[9] != 2 && data[9] != 6))
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA, not interlaced");
                }
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks at any byte, so the
                // pieces are joined before inflating.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Besides its data a chunk holds 12 bytes: length, type and a trailing checksum, four
            // each. The checksum is skipped.
            pos += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one byte naming its filter, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        var read = 0;
        // A single Read may return fewer bytes than asked for, so it repeats until the buffer is
        // full.
        while (read < raw.Length)
        {
            var n = z.Read(raw, read, raw.Length - read);
            if (n == 0)
            {
                throw new InvalidDataException($"{path}: image data ends early");
            }
            read += n;
        }
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above the first counts as all zeros.
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The neighbours are bytes already decoded: a is the same channel one pixel to the
                // left, b the one above, c the one above left. Rows must therefore be decoded top
                // down and left to right.
                int a = i >= channels ? row[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"{path}: bad row filter {filter}"),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 is stored as 44.
                row[i] = (byte)(src[i] + predictor);
            }
        }
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            rgb[(i * 3) + 0] = pixels[(i * channels) + 0];
            rgb[(i * 3) + 1] = pixels[(i * channels) + 1];
            rgb[(i * 3) + 2] = pixels[(i * channels) + 2];
        }
        return new PngPixels(width, height, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
