using System.Numerics;

namespace PosePatrol.Engine;

/// Passes a frame's draws to a backend, leaving out what falls inside rectangles that something drawn
/// later covers with opaque pixels: an upright quad is cut into the pieces around them, any other draw
/// is left out when it lies wholly inside one. Under a software renderer every pixel filled costs, even
/// one painted over later in the frame.
public sealed class CoveredAreaBackend : IRenderBackend
{
    /// Most rectangles covered at once; more are not left out.
    public const int MaxCovers = 64;

    // Kept clear of a cover's own edge, where its texture's filtering may not be fully opaque yet.
    private const float EdgeMargin = 2f;

    private readonly IRenderBackend _inner;
    private readonly Rect[] _covers = new Rect[MaxCovers];
    private readonly bool[] _active = new bool[MaxCovers];
    private readonly CoveredQuads _cutter = new();
    private int _count;
    private int _activeCount;

    /// Draws into <paramref name="inner"/>.
    public CoveredAreaBackend(IRenderBackend inner) => _inner = inner;

    /// Whether any rectangle is covered now.
    public bool Covering => _activeCount > 0;

    /// Leaves out later draws inside <paramref name="opaque"/> (render-target pixels) less a margin,
    /// rounded in to whole pixels, so cut pieces meet on pixel edges; returns the cover's number for
    /// <see cref="Uncover(int)"/>, or -1 when it is too small or there are too many.
    public int Cover(Rect opaque)
    {
        float x0 = MathF.Ceiling(opaque.X + EdgeMargin), y0 = MathF.Ceiling(opaque.Y + EdgeMargin);
        float x1 = MathF.Floor(opaque.XMax - EdgeMargin), y1 = MathF.Floor(opaque.YMax - EdgeMargin);
        if (x1 <= x0 || y1 <= y0 || _count == MaxCovers) return -1;
        _covers[_count] = new Rect(x0, y0, x1 - x0, y1 - y0);
        _active[_count] = true;
        _activeCount++;
        return _count++;
    }

    /// Draws inside one cover again (what hides it is being drawn).
    public void Uncover(int cover)
    {
        if (cover < 0 || cover >= _count || !_active[cover]) return;
        _active[cover] = false;
        _activeCount--;
    }

    /// Draws everything again and forgets every cover.
    public void Uncover()
    {
        _count = 0;
        _activeCount = 0;
    }

    public int Width => _inner.Width;

    public int Height => _inner.Height;

    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint)
    {
        int n = Cut(quad);
        if (n < 0) { _inner.DrawTexture(texture, quad, uv, tint); return; }
        for (int i = 0; i < n; i++) _inner.DrawTexture(texture, CoveredQuads.Part(quad, _cutter[i]), CoveredQuads.PartUv(uv, _cutter[i]), tint);
    }

    public void DrawQuad(in Quad quad, Color color)
    {
        int n = Cut(quad);
        if (n < 0) { _inner.DrawQuad(quad, color); return; }
        for (int i = 0; i < n; i++) _inner.DrawQuad(CoveredQuads.Part(quad, _cutter[i]), color);
    }

    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (_activeCount > 0 && positions.Length > 0 && InsideOne(Bounds(positions))) return;
        _inner.DrawTriangles(texture, positions, uvs, tint);
    }

    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color)
    {
        if (_activeCount > 0 && InsideOne(new Rect(position.X, position.Y, 0, 0)))
        {
            var size = _inner.MeasureText(font, text, pixelSize);
            if (InsideOne(new Rect(position.X, position.Y, size.X, size.Y))) return;
        }
        _inner.DrawText(font, text, position, pixelSize, color);
    }

    // The pieces of a quad outside the covers, in the cutter: their count, or -1 to draw it whole.
    private int Cut(in Quad quad)
    {
        if (_activeCount == 0) return -1;
        if (!CoveredQuads.Upright(quad)) return InsideOne(CoveredQuads.Box(quad)) ? 0 : -1;
        return _cutter.Cut(quad, _covers, _active, _count);
    }

    private bool InsideOne(Rect box)
    {
        for (int c = 0; c < _count; c++)
        {
            if (!_active[c]) continue;
            var r = _covers[c];
            if (box.X >= r.X && box.Y >= r.Y && box.XMax <= r.XMax && box.YMax <= r.YMax) return true;
        }
        return false;
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public TextureHandle LoadTexture(string path) => _inner.LoadTexture(path);

    public TextureHandle LoadTexture(string path, TextureLoad load) => _inner.LoadTexture(path, load);

    public TextureHandle LoadTextureFromMemory(ReadOnlySpan<byte> encoded) => _inner.LoadTextureFromMemory(encoded);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => _inner.CreateTexture(width, height, rgba);

    public (int Width, int Height) GetTextureSize(TextureHandle texture) => _inner.GetTextureSize(texture);

    public void UnloadTexture(TextureHandle texture) => _inner.UnloadTexture(texture);

    public FontHandle LoadFont(string path) => _inner.LoadFont(path);

    public void BeginFrame(Color clear) => _inner.BeginFrame(clear);

    public int TextBatchKey(FontHandle font, float pixelSize) => _inner.TextBatchKey(font, pixelSize);

    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize) => _inner.MeasureText(font, text, pixelSize);

    public void PushClip(Rect pixels) => _inner.PushClip(pixels);

    public void PopClip() => _inner.PopClip();

    public void SetMask(in MaskState mask) => _inner.SetMask(mask);

    public void EndFrame() => _inner.EndFrame();

    public bool SaveScreenshot(string path) => _inner.SaveScreenshot(path);

    public TextureHandle CaptureFrame() => _inner.CaptureFrame();

    public bool SaveTexture(TextureHandle texture, string path) => _inner.SaveTexture(texture, path);

    /// The backend is the render system's to free.
    public void Dispose() { }
}
