using System.Numerics;

namespace PosePatrol.Engine;

/// A text label: size, colour, 9-way alignment, wrapping inside its rectangle, line spacing and
/// rich-text tags (&lt;size=N&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA, nested). The layout is cached and
/// rebuilt only when the text, a setting, the rectangle's width or the canvas scale changes.
public sealed class Text : Graphic
{
    // Typical ascent of a sans face as a share of its size: smaller runs drop by this share of
    // the size difference, so mixed sizes on one line share a baseline.
    private const float AscentRatio = 0.8f;

    private readonly TextLayout _layout = new();
    private readonly TextLayout _unwrapped = new();
    private string _text = "";
    private FontHandle? _font;
    private float _fontSize = 32f;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private float _lineSpacing = 1f;
    private bool _rich = true;
    private int _version = 1;
    private int _builtVersion;
    private float _builtWidth = float.NaN;
    private float _builtScale;
    private IRenderBackend? _builtBackend;
    private int _unwrappedVersion;
    private float _unwrappedScale;

    /// Raised when something that changes the layout (text, font, size, wrapping, spacing) changes.
    public event Action? LayoutChanged;

    /// The shown text, with its tags.
    public string Value
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// Font for labels that set none; the running host's regular system font when not set.
    public static FontHandle? DefaultFont { get; set; }

    /// The font; <see cref="DefaultFont"/> when not set.
    public FontHandle Font
    {
        get => _font ?? DefaultFont ?? GameHost.Current?.Render.RegularFont ?? default;
        set { if (_font != value) { _font = value; Dirty(); } }
    }

    /// Size in canvas units; drawn at size × canvas scale pixels, rounded.
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Dirty(); } }
    }

    /// Where the lines sit inside the rectangle.
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// Wrap at the rectangle's width, or let lines run on.
    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontal;
        set { if (_horizontal != value) { _horizontal = value; Dirty(); } }
    }

    /// Drop lines below the rectangle, or draw them.
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// Line height as a multiple of the line's largest size.
    public float LineSpacing
    {
        get => _lineSpacing;
        set { if (_lineSpacing != value) { _lineSpacing = value; Dirty(); } }
    }

    /// Whether tags are read; off shows them as typed.
    public bool SupportRichText
    {
        get => _rich;
        set { if (_rich != value) { _rich = value; Dirty(); } }
    }

    /// Width of the longest line without wrapping, in canvas units.
    public float PreferredWidth
    {
        get
        {
            var backend = GameHost.Current?.Render.Backend;
            if (backend == null) return 0f;
            float scale = CanvasScale();
            if (_unwrappedVersion != _version || _unwrappedScale != scale)
            {
                _unwrapped.Build(backend, Font, _text, _rich, _fontSize, scale, float.PositiveInfinity, false, _lineSpacing);
                _unwrappedVersion = _version;
                _unwrappedScale = scale;
            }
            return _unwrapped.Width;
        }
    }

    /// Height of all lines when wrapped at the rectangle's current width, in canvas units.
    public float PreferredHeight
    {
        get
        {
            var backend = GameHost.Current?.Render.Backend;
            return backend == null ? 0f : Layout(backend, CanvasScale(), RectTransform.Rect.Width).Height;
        }
    }

    /// Number of lines at the current width.
    public int LineCount
    {
        get
        {
            var backend = GameHost.Current?.Render.Backend;
            return backend == null ? 0 : Layout(backend, CanvasScale(), RectTransform.Rect.Width).Lines.Count;
        }
    }

    internal TextLayout Layout(IRenderBackend backend, float scale, float width)
    {
        bool wrap = _horizontal == HorizontalWrapMode.Wrap;
        if (_builtVersion == _version && _builtScale == scale && ReferenceEquals(_builtBackend, backend)
            && (!wrap || _builtWidth == width)) return _layout;
        _layout.Build(backend, Font, _text, _rich, _fontSize, scale, width, wrap, _lineSpacing);
        _builtVersion = _version;
        _builtScale = scale;
        _builtWidth = width;
        _builtBackend = backend;
        return _layout;
    }

    internal override bool Footprint(IRenderBackend backend, in UiDrawItem item, out long key, out Rect pixels)
    {
        key = UiDrawBatcher.NoBatch;
        pixels = default;
        if (DrawColor(item).A <= 0f || _text.Length == 0) return false;
        var place = new RunPlacement(this, backend, item);
        var runs = place.Layout.Runs;
        bool any = false;
        for (int i = 0; i < runs.Count; i++)
        {
            if (!place.Place(i, out var p, out float pixel, out bool stop)) { if (stop) break; continue; }
            long runKey = UiDrawBatcher.TextKey(backend.TextBatchKey(Font, pixel));
            // Glyphs reach past the advance and below the size (descenders, padding): a generous box.
            // Widths were measured at the canvas's pixel size, which a scaled label rounds differently.
            float width = runs[i].Width * place.Scale * 1.1f;
            var box = new Rect(p.X - pixel * 0.5f, p.Y - pixel * 0.5f, width + pixel, pixel * 2f);
            pixels = any ? Union(pixels, box) : box;
            key = !any || key == runKey ? runKey : UiDrawBatcher.NoBatch;
            any = true;
        }
        return any;
    }

    internal override void DrawInto(IRenderBackend backend, in UiDrawItem item)
    {
        var baseColor = DrawColor(item);
        if (baseColor.A <= 0f || _text.Length == 0) return;
        var place = new RunPlacement(this, backend, item);
        var layout = place.Layout;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            if (!place.Place(i, out var p, out float pixel, out bool stop)) { if (stop) break; continue; }
            var run = runs[i];
            var color = baseColor;
            if (run.HasColor) color = new Color(run.Color.R * StateTint.R, run.Color.G * StateTint.G, run.Color.B * StateTint.B, run.Color.A * baseColor.A);
            backend.DrawText(Font, layout.Chars.AsSpan(run.Start, run.Length), p, pixel, color);
        }
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    // Where each run of a draw-list entry goes: its top-left pixel and pixel size.
    private readonly ref struct RunPlacement
    {
        private readonly Text _text;
        private readonly Rect _rect;
        private readonly Vector2 _origin;
        private readonly float _top;

        public RunPlacement(Text text, IRenderBackend backend, in UiDrawItem item)
        {
            _text = text;
            _rect = item.Rect;
            Layout = text.Layout(backend, item.CanvasScale, _rect.Width);
            var m = item.ToScreen;
            float extra = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) / item.CanvasScale;
            Scale = item.CanvasScale * extra;
            _origin = new Vector2(m.M31, m.M32);
            _top = text.VerticalOffset(_rect.Height, Layout.Height);
        }

        public TextLayout Layout { get; }

        // Canvas units to pixels.
        public float Scale { get; }

        // False for a blank run, and with stop for a run truncation drops (and every one after it).
        public bool Place(int i, out Vector2 p, out float pixel, out bool stop)
        {
            var run = Layout.Runs[i];
            p = default;
            pixel = 0f;
            var line = Layout.Lines[run.Line];
            stop = _text.VerticalOverflow == VerticalWrapMode.Truncate && run.Line > 0 && line.Top + line.Height > _rect.Height + 0.5f;
            if (run.IsBlank || stop) return false;
            float x = _rect.X + _text.HorizontalOffset(_rect.Width, line.Width) + run.X;
            float y = _rect.YMax - (_top + line.Top + (line.MaxSize - run.Size) * AscentRatio);
            // Glyphs cannot turn, so the block follows the pivot and stays upright.
            p = _origin + new Vector2(x * Scale, -y * Scale);
            p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            pixel = TextLayout.PixelSize(run.Size, Scale);
            return true;
        }
    }

    /// Distance from the rectangle's top to the first line for the alignment.
    internal float VerticalOffset(float rectHeight, float textHeight) => ((int)Alignment / 3) switch
    {
        0 => 0f,
        1 => (rectHeight - textHeight) * 0.5f,
        _ => rectHeight - textHeight,
    };

    /// Distance from the rectangle's left to a line of a width for the alignment.
    internal float HorizontalOffset(float rectWidth, float lineWidth) => ((int)Alignment % 3) switch
    {
        0 => 0f,
        1 => (rectWidth - lineWidth) * 0.5f,
        _ => rectWidth - lineWidth,
    };

    private float CanvasScale()
    {
        var rt = RectTransform;
        while (rt.ParentRectTransform is { } p) rt = p;
        return rt.OwnCanvas?.ScaleFactor ?? 1f;
    }

    private void Dirty()
    {
        _version++;
        LayoutChanged?.Invoke();
    }

    private void Change(ref string field, string value)
    {
        if (string.Equals(field, value, StringComparison.Ordinal)) return;
        field = value;
        Dirty();
    }
}
