/*
 * Builds the whole PNG in memory: a fixed signature, then an IHDR, an IDAT and an IEND chunk, in
 * that order. The pixel rows go through Compress first because WriteChunk needs the finished data
 * to write its length up front.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
namespace PosePatrol.Engine;

/// Writes an RGBA picture as a PNG file (8-bit RGBA, no filter, zlib compressed).
public static class PngEncoder
{
    /// The PNG bytes of <paramref name="image"/>.
    public static byte[] Encode(RgbaImage image)
    {
        using var output = new MemoryStream();
        output.Write(stackalloc byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // 8 bits per channel and colour type 6 (RGBA), matching the pixel layout; the last three
        // header bytes stay 0.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    private static byte[] Compress(RgbaImage image)
    {
        using var data = new MemoryStream();
        // The stream stays open for ToArray, which must wait until this block ends, since
        // disposing the compressor writes its last bytes.
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, true))
        {
            int stride = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                // Each row starts with its filter type, 0 for none.
                z.WriteByte(0);
                z.Write(image.Pixels, y * stride, stride);
            }
        }
        return data.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length.
        uint crc = PngCrc.Finish(PngCrc.Update(PngCrc.Update(PngCrc.Start, typeBytes), data));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
