using System.Numerics;

namespace PosePatrol.Engine;

/// A sprite-shaped mask: renderers with a mask interaction are drawn only inside (or only
/// outside) the parts of its sprite whose alpha is above the cutoff. It draws nothing itself.
public sealed class SpriteMask : Component
{
    internal bool Registered;

    /// The mask's shape.
    public Sprite? Sprite { get; set; }

    /// Alpha above which the sprite counts as covering.
    public float AlphaCutoff { get; set; } = 0.2f;

    /// World-space box of the mask's shape.
    public Rect Bounds => Sprite == null ? default : SpriteRenderer.BoundsOf(Sprite.Bounds, Transform.LocalToWorld);

    /// The backend's mask state for this mask seen through a camera.
    public MaskState StateFor(MaskMode mode, in CameraView view)
    {
        var s = Sprite;
        if (s == null || mode == MaskMode.None) return MaskState.None;
        // target pixel -> world -> mask local (world units) -> sprite pixels -> texture UV
        Matrix3x2.Invert(Transform.LocalToWorld, out var worldToLocal);
        var b = s.Bounds;
        float ppu = s.PixelsPerUnit;
        float tw = Math.Max(1, s.TextureWidth), th = Math.Max(1, s.TextureHeight);
        var localToUv = new Matrix3x2(
            ppu / tw, 0f,
            0f, -ppu / th,
            (s.Rect.X - b.X * ppu) / tw, (s.Rect.Y + s.Rect.Height + b.Y * ppu) / th);
        return new MaskState(mode, s.Texture, view.PixelToWorldMatrix * worldToLocal * localToUv, AlphaCutoff);
    }

    protected internal override void OnEnable() => GameHost.Require().Render.Add(this);

    protected internal override void OnDisable() => GameHost.Current?.Render.Remove(this);
}
