namespace PosePatrol.Engine.Tests.Imaging;

public sealed class PngDecoderTests
{
    private const int W = 7, H = 5;

    // Six palette entries; the first four carry alpha from tRNS, the rest are opaque.
    private static readonly byte[] Palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 200, 100, 50, 1, 2, 3];
    private static readonly byte[] PaletteAlpha = [0, 64, 128, 255];

    private static byte Sample(int x, int y, int c) => (byte)((x * 37 + y * 91 + c * 53 + x * y * 7) % 256);

    private static byte[] Samples(int colorType)
    {
        int n = PngWriter.Channels(colorType);
        var s = new byte[W * H * n];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                for (int c = 0; c < n; c++)
                    s[(y * W + x) * n + c] = colorType == 3 ? (byte)((x + y * 3) % 6) : Sample(x, y, c);
        return s;
    }

    // What each pixel must decode to, worked out from the samples without the decoder.
    private static (byte, byte, byte, byte) Expected(int colorType, byte[] s, int i) => colorType switch
    {
        0 => (s[i], s[i], s[i], 255),
        4 => (s[i * 2], s[i * 2], s[i * 2], s[i * 2 + 1]),
        2 => (s[i * 3], s[i * 3 + 1], s[i * 3 + 2], 255),
        3 => (Palette[s[i] * 3], Palette[s[i] * 3 + 1], Palette[s[i] * 3 + 2], s[i] < PaletteAlpha.Length ? PaletteAlpha[s[i]] : (byte)255),
        _ => (s[i * 4], s[i * 4 + 1], s[i * 4 + 2], s[i * 4 + 3]),
    };

    public static TheoryData<int, int> ColourTypesAndFilters()
    {
        var data = new TheoryData<int, int>();
        foreach (int colorType in new[] { 0, 2, 3, 4, 6 })
            foreach (int filter in new[] { 0, 1, 2, 3, 4, -1 })
                data.Add(colorType, filter);
        return data;
    }

    // Every supported colour type decodes to the right RGBA pixels under every filter (-1: all five, row by row).
    [Theory]
    [MemberData(nameof(ColourTypesAndFilters))]
    public void Decode_GivesTheEncodedPixels(int colorType, int filter)
    {
        var samples = Samples(colorType);
        var png = PngWriter.Encode(W, H, colorType, samples, filter,
            colorType == 3 ? Palette : null, colorType == 3 ? PaletteAlpha : null);
        var image = PngDecoder.Decode(png);
        Assert.Equal((W, H), (image.Width, image.Height));
        for (int i = 0; i < W * H; i++) Assert.Equal(Expected(colorType, samples, i), image.GetPixel(i % W, i / W));
    }

    // Decoded to a smaller size, each pixel is the alpha-weighted average of the source box it covers,
    // worked out here from the full decode; a side asked larger keeps the file's.
    [Theory]
    [InlineData(6, 3, 2)]
    [InlineData(6, 7, 1)]
    [InlineData(3, 1, 5)]
    [InlineData(4, 4, 4)]
    [InlineData(6, 7, 5)]
    [InlineData(0, 10, 3)]
    public void Decode_ToASmallerSize_AveragesTheBoxes(int colorType, int width, int height)
    {
        var png = PngWriter.Encode(W, H, colorType, Samples(colorType), -1,
            colorType == 3 ? Palette : null, colorType == 3 ? PaletteAlpha : null);
        var full = PngDecoder.Decode(png);
        var small = PngDecoder.Decode(png, width, height);
        int w = Math.Min(width, W), h = Math.Min(height, H);
        Assert.Equal((w, h), (small.Width, small.Height));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                Assert.Equal(BoxAverage(full, x * W / w, (x + 1) * W / w, y * H / h, (y + 1) * H / h), small.GetPixel(x, y));
    }

    private static (byte, byte, byte, byte) BoxAverage(RgbaImage image, int x0, int x1, int y0, int y1)
    {
        if (x1 - x0 == 1 && y1 - y0 == 1) return image.GetPixel(x0, y0);
        double r = 0, g = 0, b = 0, a = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = image.GetPixel(x, y);
                r += p.R * p.A; g += p.G * p.A; b += p.B * p.A; a += p.A;
            }
        byte Mean(double sum) => a == 0 ? (byte)0 : (byte)Math.Floor(sum / a + 0.5);
        return (Mean(r), Mean(g), Mean(b), (byte)Math.Floor(a / ((x1 - x0) * (y1 - y0)) + 0.5));
    }

    // A big picture decoded to a quarter of its sides never holds the full-size pixels.
    [Fact]
    public void Decode_ToASmallerSize_DoesNotMakeTheFullPicture()
    {
        const int side = 1024;
        var samples = new byte[side * side * 4];
        for (int i = 0; i < samples.Length; i++) samples[i] = (byte)(i / 4 % side / 4);
        var png = PngWriter.Encode(side, side, 6, samples, 1);
        PngDecoder.Decode(png, 16, 16);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var small = PngDecoder.Decode(png, side / 4, side / 4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(side / 4, small.Width);
        long fullPicture = (long)side * side * 4;
        Assert.True(allocated < fullPicture / 4 + png.Length, $"{allocated} B for a {fullPicture} B picture");
    }

    // A grey or RGB tRNS colour key makes exactly the matching pixels transparent.
    [Theory]
    [InlineData(0, new byte[] { 0, 7 }, new byte[] { 7, 9 })]
    [InlineData(2, new byte[] { 0, 1, 0, 2, 0, 3 }, new byte[] { 1, 2, 3, 1, 2, 4 })]
    public void Decode_ColourKeyBecomesTransparent(int colorType, byte[] key, byte[] samples)
    {
        var image = PngDecoder.Decode(PngWriter.Encode(2, 1, colorType, samples, transparency: key));
        Assert.Equal(0, image.GetPixel(0, 0).A);
        Assert.Equal(255, image.GetPixel(1, 0).A);
    }

    // A file cut short anywhere after its signature throws an error that says it is truncated.
    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(-20)]
    [InlineData(-12)]
    [InlineData(-1)]
    public void Decode_TruncatedFile_ThrowsClearError(int cut)
    {
        var png = PngWriter.Encode(W, H, 6, Samples(6), 4);
        int length = cut > 0 ? cut : png.Length + cut;
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png.AsSpan(0, length)));
        Assert.Contains("truncated", error.Message);
    }

    // Damaged or unsupported files throw errors that name the problem.
    [Theory]
    [InlineData("damaged", "CRC mismatch")]
    [InlineData("bit depth", "bit depth 16 is not supported")]
    [InlineData("interlaced", "interlaced")]
    [InlineData("signature", "not a PNG")]
    [InlineData("palette", "without a PLTE")]
    public void Decode_BadFile_ThrowsClearError(string kind, string message)
    {
        var png = kind switch
        {
            "bit depth" => PngWriter.Encode(W, H, 6, Samples(6), bitDepth: 16),
            "interlaced" => PngWriter.Encode(W, H, 6, Samples(6), interlace: 1),
            "palette" => PngWriter.Encode(W, H, 3, Samples(3)),
            _ => PngWriter.Encode(W, H, 6, Samples(6)),
        };
        if (kind == "damaged") png[40] ^= 0x55;
        if (kind == "signature") png[1] = (byte)'X';
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
        Assert.Contains(message, error.Message);
    }

    // The chunk checksum matches the value every PNG file carries for its IEND chunk.
    [Fact]
    public void Crc_MatchesKnownIendValue()
    {
        Assert.Equal(0xAE426082u, PngCrc.Compute("IEND"u8));
    }

    // Decoding from a path names the file in the error.
    [Fact]
    public void Decode_MissingPath_NamesTheFile()
    {
        string path = Path.Combine(Path.GetTempPath(), "pp-missing-" + Guid.NewGuid().ToString("N") + ".png");
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(path));
        Assert.Contains(path, error.Message);
    }
}
