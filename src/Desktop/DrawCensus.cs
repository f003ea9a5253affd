/*
 * Wraps another render backend and forwards every call to it, so a counted run still draws its
 * picture. BeginFrame advances the frame number, and while it equals the chosen one each draw is
 * reduced to a name and a bounding box and added to a tally; EndFrame then reports. Names are
 * gathered as textures are loaded, and clips and masks are followed in every frame, so both are
 * already right when the chosen frame begins.
 */
using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Passes draws on to a backend and, for one chosen frame, adds up the target pixels each texture
/// covers (clipped to the target and the clip in force; masked draws apart) and how often the drawing
/// changes texture or clip: under a software renderer a frame's cost is mostly those two.
/// Reported as lines: the frame's total in screens filled, then one line per texture, most first.
public sealed class DrawCensus : IRenderBackend
{
    private readonly IRenderBackend _inner;
    private readonly int _frame;
    private readonly Action<string> _report;
    private readonly Dictionary<int, string> _names = new();
    private readonly Dictionary<string, (int Draws, double Pixels)> _tally = new();
    /// <summary>
    /// Each entry is already intersected with the ones below it, so the top alone is the clip in
    /// force.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    private int _frames;
    private int _changes;
    private string _last = "";
    private bool _masked;

    /// Counts frame <paramref name="frame"/> (1 is the first) of <paramref name="inner"/>.
    public DrawCensus(IRenderBackend inner, int frame, Action<string> report)
    {
        _inner = inner;
        _frame = frame;
        _report = report;
    }

    /// <summary>
    /// Holds from the chosen frame's BeginFrame until the next one; a run that ends before that
    /// frame reports nothing.
    /// </summary>
    private bool Counting => _frames == _frame;

    public int Width => _inner.Width;

    public int Height => _inner.Height;

    public TextureHandle LoadTexture(string path) => Named(_inner.LoadTexture(path), path);

    public TextureHandle LoadTexture(string path, TextureLoad load) => Named(_inner.LoadTexture(path, load), path);

    /// <summary>
    /// Records no name, so unless its id already has one, such a texture is reported as "texture"
    /// plus the id.
    /// </summary>
    public TextureHandle LoadTextureFromMemory(ReadOnlySpan<byte> encoded) => _inner.LoadTextureFromMemory(encoded);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
        => Named(_inner.CreateTexture(width, height, rgba), "made in code");

    // Pictures decoded off the main thread go the backend's own way, so a counted run holds the same textures.
    public DecodedPicture DecodePicture(string path, float scale) => _inner.DecodePicture(path, scale);

    public TextureHandle UploadDecoded(DecodedPicture picture) => Named(_inner.UploadDecoded(picture), "decoded picture");

    public (int Width, int Height) GetTextureSize(TextureHandle texture) => _inner.GetTextureSize(texture);

    public void UnloadTexture(TextureHandle texture) => _inner.UnloadTexture(texture);

    public FontHandle LoadFont(string path) => _inner.LoadFont(path);

    public void BeginFrame(Color clear)
    {
        _frames++;
        _inner.BeginFrame(clear);
    }

    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint)
    {
        if (Counting) Count(NameOf(texture), Bounds(quad));
        _inner.DrawTexture(texture, quad, uv, tint);
    }

    public void DrawQuad(in Quad quad, Color color)
    {
        if (Counting) Count("flat colour", Bounds(quad));
        _inner.DrawQuad(quad, color);
    }

    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (Counting) Count(NameOf(texture) + " (triangles)", Bounds(positions));
        _inner.DrawTriangles(texture, positions, uvs, tint);
    }

    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color)
    {
        if (Counting)
        {
            // Measured only in the counted frame, which spares other frames the extra call. The
            // batch key is part of the name, so consecutive texts with the same key do not count
            // as a change.
            var size = _inner.MeasureText(font, text, pixelSize);
            Count($"text (batch {_inner.TextBatchKey(font, pixelSize)})", new Rect(position.X, position.Y, size.X, size.Y));
        }
        _inner.DrawText(font, text, position, pixelSize, color);
    }

    public int TextBatchKey(FontHandle font, float pixelSize) => _inner.TextBatchKey(font, pixelSize);

    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize) => _inner.MeasureText(font, text, pixelSize);

    public void PushClip(Rect pixels)
    {
        // With (0, 0, 100, 100) in force, pushing (50, 50, 100, 100) stores (50, 50, 50, 50). The
        // inner backend still gets the caller's own rectangle.
        _clips.Push(_clips.Count > 0 ? Rect.Intersect(_clips.Peek(), pixels) : pixels);
        ClipChanged();
        _inner.PushClip(pixels);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        ClipChanged();
        _inner.PopClip();
    }

    public void SetMask(in MaskState mask)
    {
        _masked = mask.Mode != MaskMode.None;
        _inner.SetMask(mask);
    }

    public void EndFrame()
    {
        _inner.EndFrame();
        if (Counting) Report();
    }

    public bool SaveScreenshot(string path) => _inner.SaveScreenshot(path);

    public TextureHandle CaptureFrame() => _inner.CaptureFrame();

    public bool SaveTexture(TextureHandle texture, string path) => _inner.SaveTexture(texture, path);

    public void Dispose() => _inner.Dispose();

    private TextureHandle Named(TextureHandle texture, string path)
    {
        var (w, h) = _inner.GetTextureSize(texture);
        // Tally and change count compare this text, not the id, so textures with the same file
        // name and size share a line. A reused id takes the newer name.
        _names[texture.Id] = $"{Path.GetFileName(path)} {w}x{h}";
        return texture;
    }

    private string NameOf(TextureHandle texture) => _names.TryGetValue(texture.Id, out var name) ? name : "texture " + texture.Id;

    private void ClipChanged()
    {
        if (!Counting) return;
        _changes++;
        // Makes the next draw count as a change even with the same texture: draw, push a clip,
        // draw again gives 3 changes.
        _last = "";
    }

    private void Count(string name, Rect box)
    {
        // The suffix comes before the comparison, so switching the mask between two draws of one
        // texture also counts as a change.
        if (_masked) name += " (masked)";
        if (name != _last) _changes++;
        _last = name;
        var shown = Rect.Intersect(box, new Rect(0, 0, Width, Height));
        if (_clips.Count > 0) shown = Rect.Intersect(shown, _clips.Peek());
        // Each side is held at zero separately, as two negative sides would multiply into a
        // positive area.
        double pixels = Math.Max(0, shown.Width) * Math.Max(0, shown.Height);
        _tally[name] = _tally.TryGetValue(name, out var t) ? (t.Draws + 1, t.Pixels + pixels) : (1, pixels);
    }

    private void Report()
    {
        double screen = (double)Width * Height;
        // Overlapping draws add up, so the total can pass one screen: 1,200,000 pixels on an
        // 800x600 target print as 2.500.
        double total = _tally.Values.Sum(t => t.Pixels);
        _report(string.Create(CultureInfo.InvariantCulture, $"[Render] frame {_frame}: {total / screen:0.000} screens filled, {_changes} texture or clip changes"));
        foreach (var (name, t) in _tally.OrderByDescending(e => e.Value.Pixels))
            _report(string.Create(CultureInfo.InvariantCulture, $"[Render]   {t.Pixels / screen:0.000} in {t.Draws} draws: {name}"));
    }

    private static Rect Bounds(in Quad q)
    {
        // The box around the corners overstates a turned quad: a 10x10 square at 45 degrees counts
        // as about 200 pixels, not 100.
        var min = Vector2.Min(Vector2.Min(q.TopLeft, q.TopRight), Vector2.Min(q.BottomLeft, q.BottomRight));
        var max = Vector2.Max(Vector2.Max(q.TopLeft, q.TopRight), Vector2.Max(q.BottomLeft, q.BottomRight));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        // No points give an empty box: the draw is still counted, with zero pixels.
        if (points.IsEmpty) return default;
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
