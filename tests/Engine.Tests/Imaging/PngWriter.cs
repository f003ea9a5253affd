/*
 * Builds a PNG in memory, with its chunks in the order a decoder expects. Encode sends the samples
 * through Filter and then Compress, and Chunk frames each part with its length and checksum. Bit
 * depth and interlace change only the header, so a test can declare a format that the pixel data
 * does not follow.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PosePatrol.Engine.Tests.Imaging;

/// A tiny PNG encoder for tests: 8-bit samples in the colour type's own layout, one filter for all rows
/// (or -1 to cycle through the five filters row by row).
public static class PngWriter
{
    public static byte[] Encode(int width, int height, int colorType, byte[] samples, int filter = 0,
        byte[]? palette = null, byte[]? transparency = null, int bitDepth = 8, int interlace = 0)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        header[12] = (byte)interlace;
        Chunk(png, "IHDR", header);
        if (palette != null) Chunk(png, "PLTE", palette);
        if (transparency != null) Chunk(png, "tRNS", transparency);
        // An ancillary chunk in every file, which a decoder must get past to reach the pixels.
        Chunk(png, "tEXt", Encoding.ASCII.GetBytes("Comment\0skipped"));
        Chunk(png, "IDAT", Compress(Filter(width, height, Channels(colorType), samples, filter)));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static int Channels(int colorType) => colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    private static byte[] Filter(int width, int height, int bpp, byte[] samples, int filter)
    {
        int stride = width * bpp;
        // Each row gains a leading filter byte: 7 RGBA pixels take 1 + 28 bytes.
        var output = new byte[height * (stride + 1)];
        for (int y = 0; y < height; y++)
        {
            int type = filter < 0 ? y % 5 : filter;
            output[y * (stride + 1)] = (byte)type;
            for (int i = 0; i < stride; i++)
            {
                int x = samples[y * stride + i];
                // Neighbours are read from the unfiltered samples, as a decoder has rebuilt them
                // by then; outside the image they count as 0.
                int a = i >= bpp ? samples[y * stride + i - bpp] : 0;
                int b = y > 0 ? samples[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? samples[(y - 1) * stride + i - bpp] : 0;
                // The cast wraps modulo 256: 5 - 10 is stored as 251, and adding 10 back gives 5.
                output[y * (stride + 1) + 1 + i] = (byte)(x - Predict(type, a, b, c));
            }
        }
        return output;
    }

    private static int Predict(int type, int a, int b, int c)
    {
        switch (type)
        {
            case 0: return 0;
            case 1: return a;
            case 2: return b;
            case 3: return (a + b) / 2;
            default:
                // Paeth takes the neighbour nearest to a + b - c, with ties going to a, then b.
                // For 10, 20, 12 the estimate is 18 and the distances 8, 2, 6, so b wins.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // Disposing the zlib stream flushes its last block and checksum, so this must happen
        // before ToArray.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The checksum covers type and data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Compute(typed));
        png.Write(word);
    }
}
