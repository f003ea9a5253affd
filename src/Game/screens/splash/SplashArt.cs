using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The shapes the splash is drawn with, made in code (no files needed). Their pixels can be made
/// ahead on a worker (<see cref="MakeAhead"/>), so the first frame only uploads them.
internal sealed class SplashArt
{
    private static Task<ShapePicture[]>? _ahead;

    // The badge's sunburst in world units: 16 rays, 0.2 opaque, inside a disc.
    private const float SunburstRadius = 1.184f, SunburstRayWidth = 0.222f;

    public SplashArt()
    {
        var pictures = TakeAhead() ?? Pictures();
        Circle = SpriteShapes.Upload(pictures[0]);
        Soft = SpriteShapes.Upload(pictures[1]);
        Rounded = SpriteShapes.Upload(pictures[2]);
        Star = SpriteShapes.Upload(pictures[3]);
        Backdrop = SpriteShapes.Upload(pictures[4]);
        Sunburst = SpriteShapes.Upload(pictures[5]);
        // Limbs turn about one end, so they share the rounded texture with another pivot.
        Limb = Sprite.Create(Rounded.Texture, 64, 64, Rounded.Rect, new Vector2(0.5f, 0.88f), 100f, Rounded.Border);
    }

    /// Starts making the pixels on a worker; the next splash built takes them.
    public static void MakeAhead() => _ahead = Task.Run(Pictures);

    private static ShapePicture[]? TakeAhead()
    {
        var ahead = _ahead;
        _ahead = null;
        return ahead?.GetAwaiter().GetResult();
    }

    private static ShapePicture[] Pictures() =>
    [
        SpriteShapes.CirclePicture(128),
        SpriteShapes.SoftDotPicture(128),
        SpriteShapes.RoundedRectPicture(64, 64, 24),
        SpriteShapes.StarPicture(256, 5, 0.5f),
        SpriteShapes.VerticalGradientPicture(new Color(0.36f, 0.42f, 0.95f), new Color(1f, 0.72f, 0.56f)),
        SunburstOf(256),
    ];

    private static ShapePicture SunburstOf(int pixels)
    {
        float radius = pixels * 0.5f - 2f, pixelsPerUnit = radius / SunburstRadius;
        return SunburstPicture.Make(pixels, pixelsPerUnit, 16, SunburstRayWidth * pixelsPerUnit, 0.2f, radius);
    }

    public Sprite Circle { get; }
    public Sprite Soft { get; }
    public Sprite Rounded { get; }
    public Sprite Star { get; }
    public Sprite Backdrop { get; }
    public Sprite Limb { get; }
    public Sprite Sunburst { get; }
}
