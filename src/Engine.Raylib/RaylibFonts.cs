using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// TrueType fonts rasterised on demand, one atlas per font and pixel size (bilinear, no mip
/// levels), so text is drawn near 1:1 at every size. Main thread only.
internal sealed unsafe class RaylibFonts : IDisposable
{
    /// Largest bitmap atlas size (text above it is drawn from it scaled up when it cannot use the distance field).
    public const int MaxAtlasSize = 192;

    /// Text bigger than this is drawn from the one distance-field atlas of its font: a big title
    /// costs no atlas of its own (an 89 px bitmap atlas is 2048 × 1024).
    public const int DistanceFieldAbove = 30;

    /// Atlases kept at once: what the screens draw (two or three fonts at a dozen sizes) with room to spare;
    /// beyond it the least recently used one goes, and comes back when it is drawn again.
    public const int MaxAtlases = 40;

    /// Pixel size of the distance-field atlases.
    public const int SdfBaseSize = 64;

    // Marks drawn beside ASCII: the game's texts and numbers use a few of them.
    private const string Marks = "•…–—‘’‚“”„€™×÷°²·−←→↑↓★☆♥✓✔✕✖";

    /// Key bit of an atlas that also holds Latin-1.
    private const int WideBit = 1 << 30;

    private readonly List<byte[]?> _files = new() { null };
    private readonly List<string> _paths = new() { "" };
    private readonly Dictionary<long, Font> _atlases = new();
    private readonly RecentlyUsed<long> _atlasUse = new(MaxAtlases);

    /// Code points every atlas holds: ASCII and the marks, half the area of one with Latin-1.
    public static readonly int[] BasicCodepoints = BuildCodepoints(latin1: false);

    /// Code points of the wider atlas a line with any other character is drawn from (Latin-1 too);
    /// a character in neither draws as '?'.
    public static readonly int[] WideCodepoints = BuildCodepoints(latin1: true);

    private static readonly HashSet<int> Basic = new(BasicCodepoints);

    /// Whether every code point of a line is in <see cref="BasicCodepoints"/>.
    public static bool AllBasic(ReadOnlySpan<int> codepoints)
    {
        foreach (int c in codepoints)
            if ((c < 32 || c > 126) && !Basic.Contains(c)) return false;
        return true;
    }

    /// Memory the atlases take.
    public long AtlasBytes { get; private set; }

    /// Registers a font file; 0 (the built-in font) when it cannot be read or is not TrueType.
    public FontHandle Load(string path)
    {
        for (int i = 1; i < _paths.Count; i++) if (_paths[i] == path) return new FontHandle(i);
        try
        {
            byte[] data = File.ReadAllBytes(path);
            if (data.Length < 12) throw new IOException("file too short");
            _files.Add(data);
            _paths.Add(path);
            return new FontHandle(_files.Count - 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Render] cannot read font {path}: {e.Message}; using the built-in font");
            return default;
        }
    }

    /// The atlas to draw <paramref name="font"/> at <paramref name="pixelSize"/> with (loaded on first use);
    /// <paramref name="wide"/> asks for the atlas with Latin-1 too; <paramref name="distanceField"/>
    /// says it needs the distance-field shader.
    public Font Get(FontHandle font, float pixelSize, bool allowDistanceField, bool wide, out bool distanceField)
    {
        distanceField = false;
        if (font.Id <= 0 || font.Id >= _files.Count || _files[font.Id] == null) return RL.GetFontDefault();
        int size = AtlasKey(pixelSize, allowDistanceField);
        bool sdf = size == 0;
        long key = ((long)font.Id << 32) | (uint)(size | (wide ? WideBit : 0));
        if (!_atlases.TryGetValue(key, out var cached))
        {
            cached = Make(font.Id, size, sdf, wide);
            _atlases[key] = cached;
            AtlasBytes += BytesOf(cached);
        }
        if (_atlasUse.Use(key, out long dropped) && _atlases.Remove(dropped, out var old))
        {
            AtlasBytes -= BytesOf(old);
            Unload(old);
        }
        // A font without distance-field glyphs fell back to its largest bitmap atlas.
        distanceField = sdf && cached.BaseSize == SdfBaseSize && cached.Texture.Id != RL.GetFontDefault().Texture.Id;
        return cached;
    }

    /// The key of the atlas text of <paramref name="pixelSize"/> is drawn from: its atlas size, 0 for the distance field.
    public static int AtlasKey(float pixelSize, bool allowDistanceField)
        => allowDistanceField && pixelSize > DistanceFieldAbove ? 0 : AtlasSize(pixelSize);

    /// The atlas pixel size used for a requested size: the next of a few steps about 8% apart, so
    /// text that grows and shrinks in a tween reuses a handful of atlases, drawn at most 8% smaller.
    public static int AtlasSize(float pixelSize)
    {
        int s = Math.Max(1, (int)MathF.Ceiling(pixelSize - 0.01f));
        foreach (int step in Steps) if (step >= s) return step;
        return MaxAtlasSize;
    }

    private static readonly int[] Steps = BuildSteps();

    private static int[] BuildSteps()
    {
        var steps = new List<int>();
        for (float v = 6f; v < MaxAtlasSize; v *= 1.08f)
        {
            int step = (int)MathF.Ceiling(v);
            if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
        }
        steps.Add(MaxAtlasSize);
        return steps.ToArray();
    }

    // The atlas made now, or taken from a worker that started it before the window opened.
    private Font Make(int id, int size, bool distanceField, bool wide)
    {
        byte[] data = _files[id]!;
        int[] codepoints = wide ? WideCodepoints : BasicCodepoints;
        var image = (wide ? null : FontAtlasAhead.Take(_paths[id], size))
            ?? (distanceField ? FontAtlasImage.DistanceFieldOf(data, codepoints) : FontAtlasImage.Bitmap(data, size, codepoints));
        if (image != null)
        {
            var font = image.Upload();
            if (!distanceField) Log.Info($"[Render] font atlas {Path.GetFileName(_paths[id])} {size}px{(wide ? " with Latin-1" : "")} ({font.Texture.Width}x{font.Texture.Height})");
            return font;
        }
        if (distanceField)
        {
            Log.Warning($"[Render] font {_paths[id]} has no distance-field glyphs; large text uses the largest bitmap size");
            return Make(id, MaxAtlasSize, false, wide);
        }
        Log.Warning($"[Render] font {_paths[id]} could not be rasterised at {size}px; using the built-in font");
        _files[id] = null;
        return RL.GetFontDefault();
    }

    private static int[] BuildCodepoints(bool latin1)
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        if (latin1) for (int c = 160; c < 256; c++) list.Add(c);
        foreach (var rune in Marks.EnumerateRunes()) if (!list.Contains(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }

    // One byte a texel, or grey and alpha where the driver cannot swizzle.
    private static long BytesOf(Font font)
        => font.Texture.Id == RL.GetFontDefault().Texture.Id ? 0 : RaylibRenderBackend.BytesOf(font.Texture);

    // Draws still batched may use the atlas: they go out before it is freed.
    private static void Unload(Font font)
    {
        if (font.Texture.Id == RL.GetFontDefault().Texture.Id) return;
        Rlgl.DrawRenderBatchActive();
        RL.UnloadFont(font);
    }

    /// Frees every atlas (and any made ahead that was never drawn).
    public void Dispose()
    {
        FontAtlasAhead.Forget();
        var fallback = RL.GetFontDefault();
        foreach (var f in _atlases.Values)
            if (f.Texture.Id != fallback.Texture.Id) RL.UnloadFont(f);
        _atlases.Clear();
    }
}
