using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The shapes the splash is drawn with, made in code (no files needed).
internal sealed class SplashArt
{
    public SplashArt()
    {
        Circle = SpriteShapes.Circle(128);
        Soft = SpriteShapes.SoftDot(128);
        Rounded = SpriteShapes.RoundedRect(64, 64, 24);
        Star = SpriteShapes.Star(256, 5, 0.5f);
        Backdrop = SpriteShapes.VerticalGradient(new Color(0.36f, 0.42f, 0.95f), new Color(1f, 0.72f, 0.56f));
        // Limbs and rays turn about one end, so they share the rounded texture with another pivot.
        Limb = Sprite.Create(Rounded.Texture, 64, 64, Rounded.Rect, new Vector2(0.5f, 0.88f), 100f, Rounded.Border);
        Ray = Sprite.Create(Rounded.Texture, 64, 64, Rounded.Rect, new Vector2(0.5f, 0f), 100f, Rounded.Border);
    }

    public Sprite Circle { get; }
    public Sprite Soft { get; }
    public Sprite Rounded { get; }
    public Sprite Star { get; }
    public Sprite Backdrop { get; }
    public Sprite Limb { get; }
    public Sprite Ray { get; }
}
