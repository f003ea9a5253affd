using System.Numerics;

namespace PosePatrol.Engine;

/// Passes a frame's draws to a backend, leaving out what falls inside a rectangle that something
/// drawn later covers with opaque pixels: an upright quad is cut into the pieces around it, any other
/// draw is left out when it lies wholly inside. Under a software renderer every pixel filled costs,
/// even one painted over later in the frame.
public sealed class CoveredAreaBackend : IRenderBackend
{
    // Kept clear of the cover's own edge, where its texture's filtering may not be fully opaque yet.
    private const float EdgeMargin = 2f;

    private readonly IRenderBackend _inner;
    private Rect _covered;
    private bool _active;

    /// Draws into <paramref name="inner"/>.
    public CoveredAreaBackend(IRenderBackend inner) => _inner = inner;

    /// The whole-pixel rectangle left out, when one is.
    public Rect? Covered => _active ? _covered : null;

    /// Leaves out later draws inside <paramref name="opaque"/> (render-target pixels) less a margin,
    /// rounded in to whole pixels, so the cut pieces meet on pixel edges.
    public void Cover(Rect opaque)
    {
        float x0 = MathF.Ceiling(opaque.X + EdgeMargin), y0 = MathF.Ceiling(opaque.Y + EdgeMargin);
        float x1 = MathF.Floor(opaque.XMax - EdgeMargin), y1 = MathF.Floor(opaque.YMax - EdgeMargin);
        _active = x1 > x0 && y1 > y0;
        _covered = new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// Draws everything again.
    public void Uncover() => _active = false;

    public int Width => _inner.Width;

    public int Height => _inner.Height;

    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint)
    {
        if (!_active || !CoveredQuads.Upright(quad)) { if (!_active || !Inside(quad)) _inner.DrawTexture(texture, quad, uv, tint); return; }
        Span<Rect> parts = stackalloc Rect[CoveredQuads.MaxPieces];
        int n = CoveredQuads.Pieces(quad, _covered, parts);
        if (n < 0) { _inner.DrawTexture(texture, quad, uv, tint); return; }
        for (int i = 0; i < n; i++) _inner.DrawTexture(texture, CoveredQuads.Part(quad, parts[i]), CoveredQuads.PartUv(uv, parts[i]), tint);
    }

    public void DrawQuad(in Quad quad, Color color)
    {
        if (!_active || !CoveredQuads.Upright(quad)) { if (!_active || !Inside(quad)) _inner.DrawQuad(quad, color); return; }
        Span<Rect> parts = stackalloc Rect[CoveredQuads.MaxPieces];
        int n = CoveredQuads.Pieces(quad, _covered, parts);
        if (n < 0) { _inner.DrawQuad(quad, color); return; }
        for (int i = 0; i < n; i++) _inner.DrawQuad(CoveredQuads.Part(quad, parts[i]), color);
    }

    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (_active && AllInside(positions)) return;
        _inner.DrawTriangles(texture, positions, uvs, tint);
    }

    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color)
    {
        if (_active && _covered.Contains(position))
        {
            var size = _inner.MeasureText(font, text, pixelSize);
            if (_covered.Contains(position + size)) return;
        }
        _inner.DrawText(font, text, position, pixelSize, color);
    }

    private bool Inside(in Quad q)
        => _covered.Contains(q.TopLeft) && _covered.Contains(q.TopRight) && _covered.Contains(q.BottomRight) && _covered.Contains(q.BottomLeft);

    private bool AllInside(ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i < points.Length; i++) if (!_covered.Contains(points[i])) return false;
        return points.Length > 0;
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
