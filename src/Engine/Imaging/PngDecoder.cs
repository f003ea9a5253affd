/*
 * Turns PNG bytes into an RgbaImage in two stages. First the chunks are walked in file order, each
 * checked against its CRC, with the header, palette, transparency and compressed image data
 * gathered in a State object made for that one call. Once IEND is seen, DecodeRows inflates the
 * gathered data and, row by row, undoes the filter, converts to RGBA and passes the result to an
 * IRgbaRows target. That target either copies rows or shrinks them, depending on the requested
 * size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PosePatrol.Engine;

/// Decodes 8-bit, non-interlaced PNG files (grey, grey + alpha, RGB, RGBA, palette) into RGBA.
/// A damaged or unsupported file throws <see cref="InvalidDataException"/> whose message says what is wrong.
public static class PngDecoder
{
    // Guards against a tiny header that claims a huge picture.
    private const long MaxPixels = 64L * 1024 * 1024;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private sealed class State
    {
        /// <summary>
        /// Set by ReadHeader, which rejects zero or negative sizes and more than MaxPixels in
        /// total, so the buffer sizes worked out from them fit an int: 67,108,864 pixels in one row
        /// of 4 bytes give 268,435,456.
        /// </summary>
        public int Width, Height, ColorType;
        public byte[]? Palette;
        public byte[]? PaletteAlpha;
        public int[]? KeyColor; // tRNS of grey/RGB: the one fully transparent colour
        // The image data is never longer than the file: one buffer, not a growing one.
        public readonly MemoryStream Data;
        /// <summary>
        /// SeenHeader lets HandleChunk refuse chunks that come before IHDR; SeenEnd stops the chunk
        /// loop, so bytes after IEND are not read.
        /// </summary>
        public bool SeenHeader, SeenEnd;

        public State(int fileLength) => Data = new MemoryStream(fileLength);
    }

    /// Decodes a PNG file.
    public static RgbaImage Decode(string path) => Decode(path, int.MaxValue, int.MaxValue);

    /// Decodes a PNG file scaled down to at most <paramref name="width"/> × <paramref name="height"/>
    /// (as <see cref="RgbaShrink"/> does), a row at a time: the full-size picture is never held.
    public static RgbaImage Decode(string path, int width, int height)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"PNG: cannot read '{path}': {e.Message}", e);
        }
        // Decoding errors are thrown again with the path added, because the byte overload does not
        // know which file it works on.
        try { return Decode(bytes, width, height); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{e.Message} (file '{path}')", e); }
    }

    /// Decodes PNG bytes.
    public static RgbaImage Decode(ReadOnlySpan<byte> png) => Decode(png, int.MaxValue, int.MaxValue);

    /// Decodes PNG bytes scaled down to at most <paramref name="width"/> × <paramref name="height"/>.
    public static RgbaImage Decode(ReadOnlySpan<byte> png, int width, int height)
    {
        // The length is tested first, since slicing a shorter input would throw an out-of-range
        // exception instead of InvalidDataException.
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("PNG: not a PNG file (bad signature).");
        var state = new State(png.Length);
        int pos = Signature.Length;
        while (!state.SeenEnd)
        {
            // Only an exact end is caught here; a leftover of 1 to 11 bytes is reported by
            // ReadChunk as a truncated header.
            if (pos == png.Length) throw new InvalidDataException("PNG: file ends before the IEND chunk (truncated).");
            pos = ReadChunk(png, pos, state);
        }
        if (!state.SeenHeader) throw new InvalidDataException("PNG: missing IHDR chunk.");
        // Both limits must cover the picture for a plain copy: 100x50 with limits 200x40 goes to
        // the shrinker. The int.MaxValue defaults of the other overloads therefore mean full size.
        IRgbaRows rows = width >= state.Width && height >= state.Height
            ? new RgbaRowCopy(state.Width, state.Height)
            : new RgbaShrinkRows(state.Width, state.Height, width, height);
        DecodeRows(state, rows);
        return rows.Image;
    }

    /// <summary>
    /// Reads the chunk at pos and returns the position of the next one. A chunk is length (4), type
    /// (4), data and CRC (4), so IHDR at 8 with 13 data bytes returns 33.
    /// </summary>
    private static int ReadChunk(ReadOnlySpan<byte> png, int pos, State state)
    {
        if (png.Length - pos < 12) throw new InvalidDataException($"PNG: truncated chunk header at byte {pos}.");
        uint length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
        string type = Encoding.ASCII.GetString(png.Slice(pos + 4, 4));
        // Subtracting from the bytes left, rather than adding length to pos, cannot overflow, and
        // the check above keeps the result from going negative. After this test the casts of
        // length to int lose nothing.
        if (length > int.MaxValue || png.Length - pos - 12 < length)
            throw new InvalidDataException($"PNG: chunk {type} at byte {pos} needs {length} bytes, the file is truncated.");
        var data = png.Slice(pos + 8, (int)length);
        uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
        // The CRC covers type and data but not the length field, hence the start at pos + 4 and
        // the 4 extra bytes.
        if (PngCrc.Compute(png.Slice(pos + 4, 4 + (int)length)) != crc)
            throw new InvalidDataException($"PNG: chunk {type} at byte {pos} is damaged (CRC mismatch).");
        HandleChunk(type, data, state);
        return pos + 12 + (int)length;
    }

    private static void HandleChunk(string type, ReadOnlySpan<byte> data, State state)
    {
        if (type != "IHDR" && !state.SeenHeader) throw new InvalidDataException($"PNG: chunk {type} comes before IHDR.");
        switch (type)
        {
            case "IHDR": ReadHeader(data, state); break;
            case "PLTE": state.Palette = data.ToArray(); break;
            case "tRNS": ReadTransparency(data, state); break;
            // Several IDAT chunks form one zlib stream that may be split at any byte, so they are
            // joined here and inflated only after the last chunk.
            case "IDAT": state.Data.Write(data); break;
            case "IEND": state.SeenEnd = true; break;
            default:
                // Upper-case first letter: a critical chunk we cannot skip.
                if (char.IsUpper(type[0])) throw new InvalidDataException($"PNG: unsupported critical chunk {type}.");
                break;
        }
    }

    private static void ReadHeader(ReadOnlySpan<byte> data, State state)
    {
        if (data.Length != 13) throw new InvalidDataException("PNG: IHDR has the wrong length.");
        state.Width = BinaryPrimitives.ReadInt32BigEndian(data);
        state.Height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        int bitDepth = data[8], colorType = data[9], interlace = data[12];
        // A size with its top bit set reads as negative and is refused here. The product is taken
        // as long because 65536 x 65536 would wrap to 0 in an int and pass.
        if (state.Width <= 0 || state.Height <= 0 || (long)state.Width * state.Height > MaxPixels)
            throw new InvalidDataException($"PNG: unsupported size {state.Width}x{state.Height}.");
        if (colorType is not (0 or 2 or 3 or 4 or 6)) throw new InvalidDataException($"PNG: invalid colour type {colorType}.");
        if (bitDepth != 8) throw new InvalidDataException($"PNG: bit depth {bitDepth} is not supported (only 8 bits per channel).");
        if (data[10] != 0 || data[11] != 0) throw new InvalidDataException("PNG: unknown compression or filter method.");
        if (interlace != 0) throw new InvalidDataException("PNG: interlaced (Adam7) files are not supported.");
        state.ColorType = colorType;
        state.SeenHeader = true;
    }

    /// <summary>
    /// The meaning of the data depends on the colour type, which is why IHDR must have been read.
    /// Types 4 and 6 carry their own alpha and ignore the chunk, as do grey and RGB when it is too
    /// short.
    /// </summary>
    private static void ReadTransparency(ReadOnlySpan<byte> data, State state)
    {
        switch (state.ColorType)
        {
            case 3: state.PaletteAlpha = data.ToArray(); break;
            case 0 when data.Length >= 2: state.KeyColor = [BinaryPrimitives.ReadUInt16BigEndian(data)]; break;
            case 2 when data.Length >= 6:
                state.KeyColor = [BinaryPrimitives.ReadUInt16BigEndian(data), BinaryPrimitives.ReadUInt16BigEndian(data[2..]), BinaryPrimitives.ReadUInt16BigEndian(data[4..])];
                break;
        }
    }

    /// <summary>
    /// Samples per pixel, which at 8 bits each is also bytes per pixel; a palette pixel is a single
    /// index.
    /// </summary>
    private static int Channels(int colorType) => colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    // Inflates, unfilters and converts one row at a time, handing each to the rows' target.
    private static void DecodeRows(State state, IRgbaRows into)
    {
        int bpp = Channels(state.ColorType);
        int stride = state.Width * bpp;
        // Each inflated row has one filter byte before its pixels: an RGB picture 3 wide has a
        // stride of 9 and a line of 10.
        var line = new byte[stride + 1];
        var row = new byte[stride];
        // Holds the previous row after unfiltering, which the filters refer to. The two buffers
        // swap after each row, and UnfilterRow overwrites the whole of the reused one.
        var prior = new byte[stride];
        var rgba = new byte[state.Width * 4];
        long total = (long)state.Height * (stride + 1);
        // Writing left the position at the end, so it must be rewound before inflating.
        state.Data.Position = 0;
        using var z = new ZLibStream(state.Data, CompressionMode.Decompress);
        for (int y = 0; y < state.Height; y++)
        {
            int read = ReadLine(z, line);
            if (read < line.Length)
                throw new InvalidDataException($"PNG: image data ends after {(long)y * line.Length + read} of {total} bytes (truncated).");
            UnfilterRow(line[0], line.AsSpan(1), row, y > 0 ? prior : Span<byte>.Empty, bpp, y);
            ToRgba(row, rgba, state);
            into.Row(y, rgba);
            (row, prior) = (prior, row);
        }
    }

    private static int ReadLine(ZLibStream z, byte[] line)
    {
        // A single read from a ZLibStream may return less than asked for; ReadAtLeast keeps
        // reading, so a short count means the data ended.
        try { return z.ReadAtLeast(line, line.Length, throwOnEndOfStream: false); }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"PNG: compressed image data is damaged ({e.Message}).", e);
        }
    }

    /// <summary>
    /// Adds back the prediction the encoder subtracted. It must run left to right, because later
    /// bytes use the already restored ones in the same row.
    /// </summary>
    private static void UnfilterRow(int filter, ReadOnlySpan<byte> src, Span<byte> row, ReadOnlySpan<byte> prior, int bpp, int y)
    {
        if (filter > 4) throw new InvalidDataException($"PNG: row {y} has unknown filter type {filter}.");
        for (int i = 0; i < row.Length; i++)
        {
            // a is the same channel one pixel to the left, b the byte above, c the one above left;
            // neighbours outside the picture count as 0.
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prior.IsEmpty ? 0 : prior[i];
            int c = i >= bpp && !prior.IsEmpty ? prior[i - bpp] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            // The sum is kept modulo 256, as the format requires: 200 + 100 gives 44.
            row[i] = (byte)(src[i] + predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. The order must
        // match the encoder's. For a=10, b=20, c=12, p is 18, the distances are 8, 2 and 6, and b
        // is returned.
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void ToRgba(ReadOnlySpan<byte> px, Span<byte> rgba, State state)
    {
        for (int i = 0; i < state.Width; i++)
        {
            var (r, g, b, a) = PixelAt(px, i, state);
            rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b; rgba[i * 4 + 3] = a;
        }
    }

    private static (byte, byte, byte, byte) PixelAt(ReadOnlySpan<byte> px, int i, State state)
    {
        switch (state.ColorType)
        {
            case 0:
            {
                byte v = px[i];
                // The key is a 16-bit value compared with an 8-bit sample, so a key above 255
                // matches no pixel.
                return (v, v, v, state.KeyColor != null && state.KeyColor[0] == v ? (byte)0 : (byte)255);
            }
            case 4: return (px[i * 2], px[i * 2], px[i * 2], px[i * 2 + 1]);
            case 2:
            {
                byte r = px[i * 3], g = px[i * 3 + 1], b = px[i * 3 + 2];
                bool key = state.KeyColor is { } k && k[0] == r && k[1] == g && k[2] == b;
                return (r, g, b, key ? (byte)0 : (byte)255);
            }
            case 3: return PaletteColor(px[i], state);
            default: return (px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]);
        }
    }

    private static (byte, byte, byte, byte) PaletteColor(int index, State state)
    {
        var palette = state.Palette ?? throw new InvalidDataException("PNG: palette image without a PLTE chunk.");
        // All three bytes of the entry must exist: index 2 uses bytes 6 to 8 and needs a palette
        // of at least 9.
        if (index * 3 + 2 >= palette.Length) throw new InvalidDataException($"PNG: palette index {index} is out of range.");
        // The alpha table may be shorter than the palette; entries beyond its end are opaque.
        byte a = state.PaletteAlpha != null && index < state.PaletteAlpha.Length ? state.PaletteAlpha[index] : (byte)255;
        return (palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], a);
    }
}
