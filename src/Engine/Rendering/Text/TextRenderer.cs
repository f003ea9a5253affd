using System.Numerics;

namespace PosePatrol.Engine;

/// One line of text in the world (labels, floating scores), vertically centred on its
/// object's position. Text turns with nothing: only position and scale apply.
public sealed class TextRenderer : Renderer, IColorTarget
{
    /// The text to show.
    public string Text { get; set; } = "";

    /// Height of the text in world units at scale 1.
    public float FontSize { get; set; } = 0.5f;

    /// Text colour (alpha included).
    public Color Color { get; set; } = Color.White;

    Color IColorTarget.Color
    {
        get => Color;
        set => Color = value;
    }

    /// Bold face instead of regular.
    public bool Bold { get; set; }

    /// Horizontal placement about the position.
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// The font to use; the system's regular or bold font when unset.
    public FontHandle? Font { get; set; }

    internal override bool HasContent => Text.Length > 0 && Color.A > 0f;

    /// World-space box of the line (as wide as it was last drawn; estimated before the first draw).
    public override Rect Bounds
    {
        get
        {
            float height = WorldHeight;
            float widthPerHeight = _measuredText == Text ? _widthPerHeight : Text.Length * EstimatedAdvance;
            float width = widthPerHeight * height;
            var p = Transform.Position;
            return new Rect(p.X - width * AlignFactor, p.Y - height * 0.5f, width, height);
        }
    }

    // A generous glyph advance (fraction of the height) for culling before the first measurement.
    private const float EstimatedAdvance = 0.75f;

    private string? _measuredText;
    private float _widthPerHeight;

    private float WorldHeight => FontSize * MathF.Abs(Transform.LossyScale.Y);

    private float AlignFactor => Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };

    private FontHandle ResolveFont(RenderSystem render) => Font ?? (Bold ? render.BoldFont : render.RegularFont);

    internal override void Draw(IRenderBackend backend, in CameraView view)
    {
        var render = GameHost.Require().Render;
        float pixelSize = WorldHeight * view.PixelsPerUnit;
        if (pixelSize < 1f) return;
        var f = ResolveFont(render);
        var size = backend.MeasureText(f, Text, pixelSize);
        // Measured at the size it is drawn, so the backend needs no extra font atlas for culling.
        _measuredText = Text;
        _widthPerHeight = size.Y > 0 ? size.X / size.Y : 0f;
        var p = Transform.Position;
        var centre = view.WorldToPixel(new Vector2(p.X, p.Y));
        var topLeft = new Vector2(centre.X - size.X * AlignFactor, centre.Y - size.Y * 0.5f);
        backend.DrawText(f, Text, topLeft, pixelSize, Color);
    }
}
