using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// The CPU half of a font atlas: glyph metrics and the atlas picture (one byte a texel), made
/// on any thread; <see cref="Upload"/> turns it into a drawable font on the main thread.
internal sealed unsafe class FontAtlasImage
{
    // raylib's own padding for TrueType atlases, so bitmap text looks as it always has.
    private const int BitmapPadding = 4;

    private Font _font;
    private Raylib_cs.Image _atlas;
    private bool _taken;

    // raylib lays the atlas out as white with the glyphs in alpha: only the alpha byte is kept.
    private FontAtlasImage(Font font, Raylib_cs.Image atlas, bool distanceField)
    {
        _font = font;
        _atlas = CoveragePicture.AlphaOf(atlas);
        RL.UnloadImage(atlas);
        DistanceField = distanceField;
    }

    /// Whether the picture holds glyph distances (drawn with the distance-field shader).
    public bool DistanceField { get; }

    /// Pixel height the glyphs were made at.
    public int BaseSize => _font.BaseSize;

    /// The atlas picture's size and bytes (one a texel: coverage or distance) before the upload.
    internal (int Width, int Height, byte[] Bytes) Picture()
    {
        int length = RL.GetPixelDataSize(_atlas.Width, _atlas.Height, _atlas.Format);
        return (_atlas.Width, _atlas.Height, new ReadOnlySpan<byte>(_atlas.Data, length).ToArray());
    }

    /// Glyph <paramref name="index"/>'s code point, offsets and advance.
    internal (int Codepoint, int OffsetX, int OffsetY, int AdvanceX) Glyph(int index)
    {
        var g = _font.Glyphs[index];
        return (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX);
    }

    /// A coverage atlas of <paramref name="size"/> pixels; null when the file has no glyphs. No mip levels:
    /// text is drawn from the atlas of its own size (at most 8% smaller), so they would never be read.
    public static FontAtlasImage? Bitmap(byte[] file, int size, int[] codepoints)
    {
        var glyphs = LoadGlyphs(file, size, codepoints, FontType.Default);
        if (glyphs == null) return null;
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = BitmapPadding, Glyphs = glyphs };
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, BitmapPadding, 0);
        font.Recs = recs;
        DropGlyphPictures(font);
        return new FontAtlasImage(font, atlas, false);
    }

    /// The distance-field atlas (<see cref="RaylibFonts.SdfBaseSize"/> pixels); its glyphs are
    /// made in parallel, a share of the code points each. Null when the file has no glyphs.
    public static FontAtlasImage? DistanceFieldOf(byte[] file, int[] codepoints)
        => DistanceFieldOf(file, codepoints, Math.Clamp(Environment.ProcessorCount - 1, 1, 4));

    /// <see cref="DistanceFieldOf(byte[], int[])"/> in <paramref name="parts"/> parallel parts.
    internal static FontAtlasImage? DistanceFieldOf(byte[] file, int[] codepoints, int parts)
    {
        int size = RaylibFonts.SdfBaseSize;
        int share = (codepoints.Length + parts - 1) / parts;
        var pieces = new Task<nint>[parts];
        for (int p = 0; p < parts; p++)
        {
            int from = p * share, count = Math.Min(share, codepoints.Length - from);
            pieces[p] = Task.Run(() => (nint)LoadGlyphs(file, size, codepoints.AsSpan(from, count).ToArray(), FontType.Sdf));
        }
        Task.WaitAll(pieces);
        if (pieces.Any(t => t.Result == 0))
        {
            for (int p = 0; p < parts; p++)
                if (pieces[p].Result != 0) RL.UnloadFontData((GlyphInfo*)pieces[p].Result, Math.Min(share, codepoints.Length - p * share));
            return null;
        }
        // One glyph array in raylib's memory, as UnloadFont frees it; the pieces' glyph pictures move over.
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(sizeof(GlyphInfo) * codepoints.Length));
        for (int p = 0; p < parts; p++)
        {
            int from = p * share, count = Math.Min(share, codepoints.Length - from);
            Buffer.MemoryCopy((void*)pieces[p].Result, glyphs + from, sizeof(GlyphInfo) * count, sizeof(GlyphInfo) * count);
            RL.MemFree((void*)pieces[p].Result);
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 0, Glyphs = glyphs };
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 0, 1);
        font.Recs = recs;
        DropGlyphPictures(font);
        return new FontAtlasImage(font, atlas, true);
    }

    /// The font with its atlas uploaded (main thread only); call once.
    public Font Upload()
    {
        _taken = true;
        _font.Texture = CoveragePicture.Upload(_atlas);
        RL.UnloadImage(_atlas);
        _atlas = default;
        RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        return _font;
    }

    /// Frees an atlas that was never uploaded.
    public void Free()
    {
        if (_taken) return;
        _taken = true;
        RL.UnloadImage(_atlas);
        RL.UnloadFont(_font);
    }

    private static GlyphInfo* LoadGlyphs(byte[] file, int size, int[] codepoints, FontType type)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            return RL.LoadFontData(data, file.Length, size, cps, codepoints.Length, type);
        }
    }

    // The text is drawn from the atlas alone: the single glyph pictures are not kept.
    private static void DropGlyphPictures(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
