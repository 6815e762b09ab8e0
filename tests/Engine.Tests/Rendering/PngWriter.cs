/*
 * Builds a complete PNG in memory for the texture tests. Encode filters each row, compresses the
 * result as one zlib stream and writes signature, header, optional palette and transparency, data
 * and end chunks in the order PNG requires. Paeth supplies the predictor for filter 4, and Chunk
 * frames each block.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Rendering;

/// <summary>
/// Writes test PNGs from raw top-down rows with one chosen row filter, so each filter and colour
/// layout the reader handles can be fed to it. Checksums are left zero; the reader does not check them.
/// </summary>
internal static class PngWriter
{
    public static byte[] Encode(int width, int height, int colorType, int bitDepth, byte[] rows, int filter,
        byte[]? palette = null, byte[]? transparency = null, bool interlaced = false)
    {
        // Samples per pixel: grey and palette have 1, rgb 3, grey with alpha 2, and the default
        // arm covers rgba with 4.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var bitsPerPixel = channels * bitDepth;
        // Rounds up to whole bytes: two 2-bit grey pixels are 4 bits, and (4 + 7) / 8 gives 1.
        var stride = (width * bitsPerPixel + 7) / 8;
        // Distance back to the matching byte of the pixel to the left; below 8 bits per pixel it
        // stays at 1.
        var step = Math.Max(1, bitsPerPixel / 8);
        var filtered = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            filtered.WriteByte((byte)filter);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours outside the image count as 0. They come from the unfiltered rows, as
                // the decoder sees them after undoing the filter.
                int At(int row, int col) => row < 0 || col < 0 ? 0 : rows[row * stride + col];
                int a = At(y, i - step), b = At(y - 1, i), c = At(y - 1, i - step);
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, so 5 - 10 is stored as 251 and adding the predictor
                // restores 5.
                filtered.WriteByte((byte)(rows[y * stride + i] - predictor));
            }
        }
        var idat = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true)) z.Write(filtered.ToArray());

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(png, "IHDR", header);
        if (palette != null) Chunk(png, "PLTE", palette);
        if (transparency != null) Chunk(png, "tRNS", transparency);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c; the decoder needs the same order.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        png.Write(length);
        png.Write(Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write([0, 0, 0, 0]);
    }
}
