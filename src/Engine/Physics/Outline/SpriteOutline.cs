using System.Globalization;
using System.Numerics;

namespace PosePatrol.Engine;

/// The collision outline of a sprite, traced from its alpha: simplified paths and their convex pieces,
/// in metres around the sprite's pivot (y up). Traced outlines are cached per sprite key.
public sealed class SpriteOutline
{
    /// Alpha from which a pixel counts as solid.
    public const byte DefaultAlphaThreshold = 128;

    /// Largest distance, in pixels, that simplifying may move the outline.
    public const float DefaultTolerance = 2f;

    private static readonly Dictionary<string, SpriteOutline> Cache = new(StringComparer.Ordinal);

    internal SpriteOutline(List<Vector2[]> paths, List<Vector2[]> parts, bool usedHull)
    {
        Paths = paths;
        Parts = parts;
        UsedHull = usedHull;
    }

    /// Outlines, counter-clockwise, metres around the pivot.
    public IReadOnlyList<Vector2[]> Paths { get; }

    /// Convex pieces of at most 8 points covering the outlines, metres around the pivot.
    public IReadOnlyList<Vector2[]> Parts { get; }

    /// True when some outline could not be split and its convex hull stands in for it.
    public bool UsedHull { get; }

    /// Traces the pixels of <paramref name="rect"/> (x from the left, y from the top of the image) whose alpha
    /// reaches <paramref name="alphaThreshold"/>. <paramref name="pivot"/> is the origin within the rect as a fraction
    /// (0,0 bottom-left, 0.5,0.5 centre); <paramref name="tolerance"/> is in pixels. Not cached.
    public static SpriteOutline Trace(ReadOnlySpan<byte> rgba, int width, int height, Rect rect, Vector2 pivot,
        float pixelsPerUnit, byte alphaThreshold = DefaultAlphaThreshold, float tolerance = DefaultTolerance)
    {
        if (rgba.Length < (long)width * height * 4) throw new ArgumentException("The buffer is smaller than width × height × 4.", nameof(rgba));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var r = PixelRect(rect, width, height);
        var paths = AlphaTracer.Trace(rgba, width, height, r, pivot, pixelsPerUnit, alphaThreshold, tolerance);
        var parts = new List<Vector2[]>();
        bool usedHull = false;
        foreach (var path in paths) usedHull |= !PolygonPartition.Split(path, parts);
        return new SpriteOutline(paths, parts, usedHull);
    }

    /// <see cref="Trace"/>, cached under <paramref name="spriteKey"/> (the same key returns the first result).
    public static SpriteOutline GetOrTrace(string spriteKey, ReadOnlySpan<byte> rgba, int width, int height, Rect rect,
        Vector2 pivot, float pixelsPerUnit, byte alphaThreshold = DefaultAlphaThreshold, float tolerance = DefaultTolerance)
    {
        lock (Cache) if (Cache.TryGetValue(spriteKey, out var cached)) return cached;
        var outline = Trace(rgba, width, height, rect, pivot, pixelsPerUnit, alphaThreshold, tolerance);
        lock (Cache) return Cache.TryAdd(spriteKey, outline) ? outline : Cache[spriteKey];
    }

    /// Traces a PNG file (the whole image, or <paramref name="rect"/> of it), cached by path and settings.
    public static SpriteOutline FromPng(string path, Vector2 pivot, float pixelsPerUnit, Rect? rect = null,
        byte alphaThreshold = DefaultAlphaThreshold, float tolerance = DefaultTolerance)
    {
        string area0 = rect is { } q ? string.Create(CultureInfo.InvariantCulture, $"{q.X},{q.Y},{q.Width},{q.Height}") : "all";
        string key = string.Create(CultureInfo.InvariantCulture,
            $"{Path.GetFullPath(path)}|{area0}|{pivot.X},{pivot.Y}|{pixelsPerUnit}|{alphaThreshold}|{tolerance}");
        lock (Cache) if (Cache.TryGetValue(key, out var cached)) return cached;
        var image = PngDecoder.Decode(path);
        var area = rect ?? new Rect(0, 0, image.Width, image.Height);
        return GetOrTrace(key, image.Pixels, image.Width, image.Height, area, pivot, pixelsPerUnit, alphaThreshold, tolerance);
    }

    /// Traces a sprite loaded from a PNG file (its rect, pivot and pixels per unit), cached like <see cref="FromPng"/>.
    public static SpriteOutline FromSprite(Sprite sprite, byte alphaThreshold = DefaultAlphaThreshold, float tolerance = DefaultTolerance)
    {
        if (sprite.Path == null)
            throw new ArgumentException($"Sprite '{sprite.Name}' was made in code; trace its pixels with GetOrTrace.", nameof(sprite));
        string full = Path.IsPathRooted(sprite.Path) ? sprite.Path : Path.Combine(Application.ContentPath, sprite.Path);
        return FromPng(full, sprite.Pivot, sprite.PixelsPerUnit, sprite.Rect, alphaThreshold, tolerance);
    }

    /// Forgets every cached outline.
    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    private static (int X, int Y, int W, int H) PixelRect(Rect rect, int width, int height)
    {
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int w = (int)MathF.Round(rect.Width), h = (int)MathF.Round(rect.Height);
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > width || y + h > height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Rect {x},{y} {w}x{h} is not inside the {width}x{height} image.");
        return (x, y, w, h);
    }
}
