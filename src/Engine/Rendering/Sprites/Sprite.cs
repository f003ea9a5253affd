using System.Numerics;

namespace PosePatrol.Engine;

/// A picture to draw: a rectangle of a texture, a pivot, a scale (pixels per world unit)
/// and an optional 9-slice border. Texture rectangles are in texture pixels, origin top-left.
public sealed class Sprite
{
    private Sprite(TextureHandle texture, int textureWidth, int textureHeight, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        _texture = texture;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : SpriteSidecar.DefaultPixelsPerUnit;
        Border = border;
    }

    private TextureHandle _texture;

    /// The texture the sprite is cut from. A file's texture freed with its scene comes back from the
    /// file when something that still holds the sprite draws it.
    public TextureHandle Texture => _texture.IsValid || Cache == null ? _texture : Cache.Restore(this);

    /// A rectangle of the sprite's pixels (origin top-left of <see cref="Rect"/>) that are all at full
    /// alpha (from the sidecar); empty when none is known.
    public Rect Opaque { get; init; }

    /// No pixel of the picture shows (from the sidecar): nothing is drawn for it.
    public bool Blank { get; init; }

    /// The cache that loaded the sprite from its file (null for sprites made in code).
    internal SpriteCache? Cache { get; init; }

    /// How the file's texture is uploaded (again, after a release).
    internal TextureLoad UploadedAs { get; init; }

    /// The texture as it is now, invalid while it is released.
    internal TextureHandle LoadedTexture
    {
        get => _texture;
        set => _texture = value;
    }

    /// Width of the whole texture in pixels.
    public int TextureWidth { get; }

    /// Height of the whole texture in pixels.
    public int TextureHeight { get; }

    /// The sprite's part of the texture, in pixels (origin top-left).
    public Rect Rect { get; }

    /// The point the sprite turns and scales about, as fractions of its size from the bottom-left.
    public Vector2 Pivot { get; }

    /// How many texture pixels make one world unit.
    public float PixelsPerUnit { get; }

    /// 9-slice border in pixels: left, bottom, right, top (zero for none).
    public Vector4 Border { get; }

    /// File the sprite was loaded from, or null for a made one.
    public string? Path { get; private init; }

    /// Name for logs (the file name without extension).
    public string Name { get; set; } = "Sprite";

    /// Size in world units at scale 1.
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// Local bounds in world units around the pivot (y up).
    public Rect Bounds
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// The texture's UV rectangle of the sprite (v down).
    public Rect Uv => TextureWidth <= 0 || TextureHeight <= 0
        ? new Rect(0, 0, 1, 1)
        : new Rect(Rect.X / TextureWidth, Rect.Y / TextureHeight, Rect.Width / TextureWidth, Rect.Height / TextureHeight);

    /// Makes a sprite from part of a texture the current host's backend owns.
    public static Sprite Create(TextureHandle texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, Rect opaque = default)
    {
        var (w, h) = GameHost.Require().Render.Backend.GetTextureSize(texture);
        return Create(texture, w, h, rect, pivot, pixelsPerUnit, border, opaque);
    }

    /// Makes a sprite from part of a texture of a known size (no backend needed).
    public static Sprite Create(TextureHandle texture, int textureWidth, int textureHeight, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, Rect opaque = default)
        => new(texture, textureWidth, textureHeight, rect, pivot, pixelsPerUnit, border) { Opaque = opaque };

    /// Loads (once, then cached) a PNG by path relative to the content folder, with its
    /// optional "&lt;file&gt;.png.json" sidecar; null (logged) when it cannot be read.
    public static Sprite? Load(string path) => GameHost.Require().Render.Sprites.Load(path);

    /// Loads (once, then cached) a small picture of a PNG, drawn at most <paramref name="nativeScale"/>
    /// times its native size (its pixels at its pixels per unit, on the 100 pixels a unit of the UI and
    /// the room): its texture is uploaded that small, the sprite keeps the file's size and settings.
    /// A sprite of its own beside the plain one.
    public static Sprite? LoadSmall(string path, float nativeScale) => GameHost.Require().Render.Sprites.Load(path, nativeScale);

    /// Loads (once, then cached) a PNG a <see cref="SpriteMask"/> cuts with: only its alpha is read, so
    /// its texture may keep that channel alone. A sprite of its own beside the plain one.
    public static Sprite? LoadMask(string path) => GameHost.Require().Render.Sprites.LoadMask(path);

    internal static Sprite FromFile(string path, TextureHandle texture, int w, int h, SpriteSidecar meta, SpriteCache? cache = null, TextureLoad load = default) =>
        new(texture, w, h, new Rect(0, 0, w, h), meta.Pivot, meta.PixelsPerUnit, meta.Border)
        {
            Cache = cache,
            UploadedAs = load,
            Opaque = meta.Opaque,
            Blank = meta.Blank,
            Path = path,
            Name = System.IO.Path.GetFileNameWithoutExtension(path),
        };

    /// Name, for logs.
    public override string ToString() => Name;
}
