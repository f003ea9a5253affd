using System.Numerics;

namespace PosePatrol.Engine;

/// A picture to draw: a rectangle of a texture, a pivot, a scale (pixels per world unit)
/// and an optional 9-slice border. Texture rectangles are in texture pixels, origin top-left.
public sealed class Sprite
{
    private Sprite(TextureHandle texture, int textureWidth, int textureHeight, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.textureWidth = textureWidth;
        this.textureHeight = textureHeight;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : SpriteSidecar.DefaultPixelsPerUnit;
        this.border = border;
    }

    /// The texture the sprite is cut from.
    public TextureHandle texture { get; }

    /// Width of the whole texture in pixels.
    public int textureWidth { get; }

    /// Height of the whole texture in pixels.
    public int textureHeight { get; }

    /// The sprite's part of the texture, in pixels (origin top-left).
    public Rect rect { get; }

    /// The point the sprite turns and scales about, as fractions of its size from the bottom-left.
    public Vector2 pivot { get; }

    /// How many texture pixels make one world unit.
    public float pixelsPerUnit { get; }

    /// 9-slice border in pixels: left, bottom, right, top (zero for none).
    public Vector4 border { get; }

    /// File the sprite was loaded from, or null for a made one.
    public string? path { get; private init; }

    /// Name for logs (the file name without extension).
    public string name { get; set; } = "Sprite";

    /// Size in world units at scale 1.
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// Local bounds in world units around the pivot (y up).
    public Rect bounds
    {
        get
        {
            var s = size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// The texture's UV rectangle of the sprite (v down).
    public Rect uv => textureWidth <= 0 || textureHeight <= 0
        ? new Rect(0, 0, 1, 1)
        : new Rect(rect.x / textureWidth, rect.y / textureHeight, rect.width / textureWidth, rect.height / textureHeight);

    /// Makes a sprite from part of a texture the current host's backend owns.
    public static Sprite Create(TextureHandle texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        var (w, h) = GameHost.Require().Render.Backend.GetTextureSize(texture);
        return Create(texture, w, h, rect, pivot, pixelsPerUnit, border);
    }

    /// Makes a sprite from part of a texture of a known size (no backend needed).
    public static Sprite Create(TextureHandle texture, int textureWidth, int textureHeight, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
        => new(texture, textureWidth, textureHeight, rect, pivot, pixelsPerUnit, border);

    /// Loads (once, then cached) a PNG by path relative to the content folder, with its
    /// optional "&lt;file&gt;.png.json" sidecar; null (logged) when it cannot be read.
    public static Sprite? Load(string path) => GameHost.Require().Render.Sprites.Load(path);

    internal static Sprite FromFile(string path, TextureHandle texture, int w, int h, SpriteSidecar meta) =>
        new(texture, w, h, new Rect(0, 0, w, h), meta.Pivot, meta.PixelsPerUnit, meta.Border)
        {
            path = path,
            name = Path.GetFileNameWithoutExtension(path),
        };

    /// Name, for logs.
    public override string ToString() => name;
}
