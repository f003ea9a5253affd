using System.Numerics;

namespace PosePatrol.Engine;

/// Draws a sprite at its object's transform: tinted, flipped, simple or 9-sliced, optionally masked.
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    private Vector2 _size = Vector2.One;
    private bool _sizeSet;

    /// The sprite to draw; nothing is drawn without one.
    public Sprite? Sprite { get; set; }

    /// Tint multiplied with the sprite's pixels (alpha included).
    public Color Color { get; set; } = Color.White;

    Color IColorTarget.Color
    {
        get => Color;
        set => Color = value;
    }

    /// Mirrors the drawing left-right about the pivot.
    public bool FlipX { get; set; }

    /// Mirrors the drawing up-down about the pivot.
    public bool FlipY { get; set; }

    /// Simple (the sprite's own size) or sliced (9-slice to <see cref="Size"/>).
    public SpriteDrawMode DrawMode { get; set; }

    /// Drawn size in local world units for the sliced mode; the sprite's size until set.
    public Vector2 Size
    {
        get => _sizeSet || Sprite == null ? _size : Sprite.Size;
        set { _size = value; _sizeSet = true; }
    }

    /// World-space box of the drawing.
    public override Rect Bounds => BoundsOf(LocalRect(), Transform.LocalToWorld);

    internal override bool HasContent => Sprite is { Blank: false } && Color.A > 0f;

    /// Local rectangle (world units, around the pivot, y up) the sprite covers, after flips.
    internal Rect LocalRect()
    {
        if (Sprite == null) return default;
        var s = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.Size;
        float x0 = -Sprite.Pivot.X * s.X, y0 = -Sprite.Pivot.Y * s.Y;
        if (FlipX) x0 = -(x0 + s.X);
        if (FlipY) y0 = -(y0 + s.Y);
        return new Rect(x0, y0, s.X, s.Y);
    }

    internal override void Draw(IRenderBackend backend, in CameraView view)
    {
        var s = Sprite;
        if (s == null) return;
        var toPixels = Transform.LocalToWorld * view.WorldToPixelMatrix;
        var local = LocalRect();
        var uv = s.Uv;
        if (DrawMode == SpriteDrawMode.Sliced && s.Border != Vector4.Zero)
            SlicedDraw.Draw(backend, s, local, uv, FlipX, FlipY, toPixels, Color);
        else
            backend.DrawTexture(s.Texture, QuadOf(local.X, local.Y, local.XMax, local.YMax, toPixels), Flip(uv, FlipX, FlipY), Color);
    }

    // Only a simple, unflipped, upright drawing whose sprite says where it is opaque.
    internal override bool OpaqueArea(out Rect world)
    {
        world = default;
        var s = Sprite;
        if (s == null || s.Opaque.Width <= 0 || DrawMode != SpriteDrawMode.Simple || FlipX || FlipY || Color.A < 1f) return false;
        var m = Transform.LocalToWorld;
        if (m.M12 != 0f || m.M21 != 0f || ImageGeometry.SimpleOpaque(LocalRect(), s) is not Rect local) return false;
        world = BoundsOf(local, m);
        return true;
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
        if (flipX) uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (flipY) uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
        return uv;
    }

    /// World box of a local rectangle under a local-to-world matrix.
    internal static Rect BoundsOf(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
