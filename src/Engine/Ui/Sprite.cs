using System.Numerics;

namespace PosePatrol.Engine;

/// A picture cut from a texture: a pixel rectangle (origin top-left), a pivot, pixels per unit
/// and a 9-slice border in pixels (left, bottom, right, top).
public sealed class Sprite
{
    /// A sprite over a rectangle of a texture of the given size.
    public Sprite(TextureHandle texture, Vector2 textureSize, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        TextureSize = textureSize;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
    }

    /// A sprite over a whole texture, pivot at the centre.
    public static Sprite FromTexture(TextureHandle texture, int width, int height, float pixelsPerUnit = 100f, Vector4 border = default)
        => new(texture, new Vector2(width, height), new Rect(0, 0, width, height), new Vector2(0.5f), pixelsPerUnit, border);

    /// The texture.
    public TextureHandle Texture { get; }

    /// Size of the whole texture in pixels.
    public Vector2 TextureSize { get; }

    /// The sprite's pixel rectangle in the texture (origin top-left).
    public Rect Rect { get; }

    /// Pivot as a fraction of the rectangle (y up).
    public Vector2 Pivot { get; }

    /// Texture pixels per world unit.
    public float PixelsPerUnit { get; }

    /// 9-slice border in pixels: left, bottom, right, top.
    public Vector4 Border { get; }

    /// The rectangle as texture coordinates (0..1, v down).
    public Rect Uv
    {
        get
        {
            float w = TextureSize.X > 0 ? TextureSize.X : 1f, h = TextureSize.Y > 0 ? TextureSize.Y : 1f;
            return new Rect(Rect.x / w, Rect.y / h, Rect.width / w, Rect.height / h);
        }
    }
}
