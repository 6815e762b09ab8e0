/*
 * Turns PNG bytes into a size and a pixel array in one pass, keeping no state between calls. Read
 * loads a file and hands it to Decode, which walks the chunks, inflates the joined image data and
 * then rebuilds the rows one at a time. Unfilter has to finish a row before Texel reads it, and
 * rows go in file order because a filter may refer to the row above. Texel builds each colour from
 * raw values taken by Sample, which ToByte scales to 8 bits.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Decodes non-interlaced PNG files of every colour type and bit depth into 8-bit RGBA, bottom row
/// first. Enough for the textures content ships; anything else fails with the file's path.
/// </summary>
internal static class PngReader
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Pixels holds Width * Height entries; the pixel in column x, y rows up from the bottom, is at
    /// y * Width + x.
    /// </summary>
    public readonly record struct Image(int Width, int Height, Color32[] Pixels);

    /// <summary>
    /// Failures caused by the content are rethrown with the path in front; a missing or unreadable
    /// file passes through as its own I/O exception.
    /// </summary>
    public static Image Read(string file)
    {
        try
        {
            return Decode(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }

    public static Image Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, bitDepth = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        // A chunk needs at least 8 bytes for its length and type, so a shorter tail ends the walk.
        while (at + 8 <= data.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            var type = System.Text.Encoding.ASCII.GetString(data.Slice(at + 4, 4));
            // A length that runs past the data, or turns negative in the cast, makes Slice throw
            // an ArgumentOutOfRangeException, which Read reports as bad data.
            var body = data.Slice(at + 8, length);
            // The 12 covers the 4-byte length, the 4-byte type and the 4-byte checksum after the
            // body. Chunk types without a case are skipped by this step alone.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    if (body[12] != 0) throw new InvalidDataException("interlaced PNG files are not supported");
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": transparency = body.ToArray(); break;
                // One zlib stream may be split over several IDAT chunks at any byte, so the bodies
                // are joined before inflating.
                case "IDAT": compressed.Write(body); break;
                case "IEND": at = data.Length; break;
            }
        }
        // The starting values 0, 0 and -1 survive when no IHDR was met, so this catches a missing
        // header as well as an empty size.
        if (width < 1 || height < 1 || colorType < 0) throw new InvalidDataException("no image header");

        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"unknown colour type {colorType}"),
        };
        if (colorType == 3 && palette == null) throw new InvalidDataException("palette image without a palette");
        var bitsPerPixel = channels * bitDepth;
        // Rows are padded to whole bytes: 3 pixels of 4 bits are 12 bits, and (12 + 7) / 8 gives 2
        // bytes.
        var stride = (width * bitsPerPixel + 7) / 8;
        // Filters look back one whole pixel in bytes, but at least one byte when several pixels
        // share a byte.
        var filterStep = Math.Max(1, bitsPerPixel / 8);

        compressed.Position = 0;
        // Each row is preceded by its filter byte, hence stride + 1; a 2×2 RGBA image of 8 bits
        // inflates to (8 + 1) * 2 = 18 bytes.
        var raw = new byte[(stride + 1) * height];
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress))
            inflate.ReadExactly(raw);

        var pixels = new Color32[width * height];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // then swap after each row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var line = raw.AsSpan(y * (stride + 1), stride + 1);
            Unfilter(line[0], line[1..], previous, row, filterStep);
            // PNG rows run top-down; textures are stored bottom row first.
            var target = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
                pixels[target + x] = Texel(row, x, colorType, bitDepth, channels, palette, transparency);
            (previous, row) = (row, previous);
        }
        return new Image(width, height, pixels);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, ReadOnlySpan<byte> up, Span<byte> row, int step)
    {
        for (var i = 0; i < row.Length; i++)
        {
            // a is the byte to the left, b the one above, c the one above left. a comes from the
            // rebuilt row, so the loop must run left to right.
            int a = i >= step ? row[i - step] : 0, b = up[i], c = i >= step ? up[i - step] : 0;
            var predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
            // The sum wraps at 256 by design of the format: 250 + 10 gives 4.
            row[i] = (byte)(line[i] + predictor);
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b = 60,
    /// c = 50 the estimate is 60, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color32 Texel(ReadOnlySpan<byte> row, int x, int colorType, int bitDepth, int channels, byte[]? palette, byte[]? transparency)
    {
        if (colorType == 3)
        {
            var index = Sample(row, x, 0, 1, bitDepth);
            // The tRNS table may be shorter than the palette; entries past its end are opaque.
            var alpha = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
            return new Color32(palette![index * 3], palette[index * 3 + 1], palette[index * 3 + 2], alpha);
        }
        switch (colorType)
        {
            case 0:
                {
                    var gray = Channel(row, x, 0, channels, bitDepth);
                    // The key is compared with the raw sample, before scaling: 16-bit values
                    // 0x1234 and 0x12FF both become 0x12 and could no longer be told apart.
                    var keyed = transparency is { Length: >= 2 } && Sample(row, x, 0, 1, bitDepth) == BinaryPrimitives.ReadUInt16BigEndian(transparency);
                    return new Color32(gray, gray, gray, keyed ? (byte)0 : (byte)255);
                }
            case 2:
                {
                    var keyed = transparency is { Length: >= 6 }
                                && Sample(row, x, 0, 3, bitDepth) == BinaryPrimitives.ReadUInt16BigEndian(transparency)
                                && Sample(row, x, 1, 3, bitDepth) == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2))
                                && Sample(row, x, 2, 3, bitDepth) == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4));
                    return new Color32(Channel(row, x, 0, channels, bitDepth), Channel(row, x, 1, channels, bitDepth), Channel(row, x, 2, channels, bitDepth), keyed ? (byte)0 : (byte)255);
                }
            case 4:
                return new Color32(Channel(row, x, 0, channels, bitDepth), Channel(row, x, 0, channels, bitDepth), Channel(row, x, 0, channels, bitDepth), Channel(row, x, 1, channels, bitDepth));
            // Only colour type 6 gets here, as Decode has refused unknown types.
            default:
                return new Color32(Channel(row, x, 0, channels, bitDepth), Channel(row, x, 1, channels, bitDepth), Channel(row, x, 2, channels, bitDepth), Channel(row, x, 3, channels, bitDepth));
        }
    }

    private static byte Channel(ReadOnlySpan<byte> row, int x, int channel, int channels, int bitDepth) =>
        ToByte(Sample(row, x, channel, channels, bitDepth), bitDepth);

    /// <summary>The raw value of one channel of pixel <paramref name="x"/> at any bit depth.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int x, int channel, int channels, int bitDepth)
    {
        var sample = x * channels + channel;
        switch (bitDepth)
        {
            case 8: return row[sample];
            case 16: return (row[sample * 2] << 8) | row[sample * 2 + 1];
            default:
                // Pixels are packed from the high bits down. At 2 bits, sample 5 starts at bit 10,
                // so it is in byte 1 with shift 8 - 2 - 2 = 4.
                var bit = sample * bitDepth;
                var shift = 8 - bitDepth - bit % 8;
                return (row[bit / 8] >> shift) & ((1 << bitDepth) - 1);
        }
    }

    /// <summary>
    /// Low depths stretch to the full range, so a 4-bit 7 becomes 7 * 255 / 15 = 119; 16-bit values
    /// keep their high byte. Palette indices must not pass through here.
    /// </summary>
    private static byte ToByte(int value, int bitDepth) => bitDepth switch
    {
        8 => (byte)value,
        16 => (byte)(value >> 8),
        _ => (byte)(value * 255 / ((1 << bitDepth) - 1)),
    };
}
