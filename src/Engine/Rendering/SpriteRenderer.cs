using System.Numerics;

namespace PosePatrol.Engine;

/// Draws a sprite at its object's transform: tinted, flipped, simple or 9-sliced, optionally masked.
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    private Vector2 _size = Vector2.One;
    private bool _sizeSet;

    /// The sprite to draw; nothing is drawn without one.
    public Sprite? sprite { get; set; }

    /// Tint multiplied with the sprite's pixels (alpha included).
    public Color color { get; set; } = Color.white;

    Color IColorTarget.Color
    {
        get => color;
        set => color = value;
    }

    /// Mirrors the drawing left-right about the pivot.
    public bool flipX { get; set; }

    /// Mirrors the drawing up-down about the pivot.
    public bool flipY { get; set; }

    /// Simple (the sprite's own size) or sliced (9-slice to <see cref="size"/>).
    public SpriteDrawMode drawMode { get; set; }

    /// Drawn size in local world units for the sliced mode; the sprite's size until set.
    public Vector2 size
    {
        get => _sizeSet || sprite == null ? _size : sprite.size;
        set { _size = value; _sizeSet = true; }
    }

    /// World-space box of the drawing.
    public override Rect bounds => BoundsOf(LocalRect(), Transform.LocalToWorld);

    internal override bool HasContent => sprite != null && color.a > 0f;

    /// Local rectangle (world units, around the pivot, y up) the sprite covers, after flips.
    internal Rect LocalRect()
    {
        if (sprite == null) return default;
        var s = drawMode == SpriteDrawMode.Sliced ? size : sprite.size;
        float x0 = -sprite.pivot.X * s.X, y0 = -sprite.pivot.Y * s.Y;
        if (flipX) x0 = -(x0 + s.X);
        if (flipY) y0 = -(y0 + s.Y);
        return new Rect(x0, y0, s.X, s.Y);
    }

    internal override void Draw(IRenderBackend backend, in CameraView view)
    {
        var s = sprite;
        if (s == null) return;
        var toPixels = Transform.LocalToWorld * view.WorldToPixelMatrix;
        var local = LocalRect();
        var uv = s.uv;
        if (drawMode == SpriteDrawMode.Sliced && s.border != Vector4.Zero)
            SlicedDraw.Draw(backend, s, local, uv, flipX, flipY, toPixels, color);
        else
            backend.DrawTexture(s.texture, QuadOf(local.x, local.y, local.xMax, local.yMax, toPixels), Flip(uv, flipX, flipY), color);
    }

    /// Pixel quad of a local rectangle (x0..x1, y0..y1 with y up) through a local-to-pixel matrix.
    internal static Quad QuadOf(float x0, float y0, float x1, float y1, in Matrix3x2 toPixels) => new(
        Vector2.Transform(new Vector2(x0, y1), toPixels),
        Vector2.Transform(new Vector2(x1, y1), toPixels),
        Vector2.Transform(new Vector2(x1, y0), toPixels),
        Vector2.Transform(new Vector2(x0, y0), toPixels));

    /// A UV rectangle mirrored as the flips ask (a negative size reads backwards).
    internal static Rect Flip(Rect uv, bool flipX, bool flipY)
    {
        if (flipX) uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        if (flipY) uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);
        return uv;
    }

    /// World box of a local rectangle under a local-to-world matrix.
    internal static Rect BoundsOf(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.x, local.y), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.y), m);
        var c = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.x, local.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
