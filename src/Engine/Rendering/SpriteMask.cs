using System.Numerics;

namespace PosePatrol.Engine;

/// A sprite-shaped mask: renderers with a mask interaction are drawn only inside (or only
/// outside) the parts of its sprite whose alpha is above the cutoff. It draws nothing itself.
public sealed class SpriteMask : Component
{
    internal bool Registered;

    /// The mask's shape.
    public Sprite? sprite { get; set; }

    /// Alpha above which the sprite counts as covering.
    public float alphaCutoff { get; set; } = 0.2f;

    /// World-space box of the mask's shape.
    public Rect bounds => sprite == null ? default : SpriteRenderer.BoundsOf(sprite.bounds, Transform.LocalToWorld);

    /// The backend's mask state for this mask seen through a camera.
    public MaskState StateFor(MaskMode mode, in CameraView view)
    {
        var s = sprite;
        if (s == null || mode == MaskMode.None) return MaskState.None;
        // target pixel -> world -> mask local (world units) -> sprite pixels -> texture UV
        Matrix3x2.Invert(Transform.LocalToWorld, out var worldToLocal);
        var b = s.bounds;
        float ppu = s.pixelsPerUnit;
        float tw = Math.Max(1, s.textureWidth), th = Math.Max(1, s.textureHeight);
        var localToUv = new Matrix3x2(
            ppu / tw, 0f,
            0f, -ppu / th,
            (s.rect.x - b.x * ppu) / tw, (s.rect.y + s.rect.height + b.y * ppu) / th);
        return new MaskState(mode, s.texture, view.PixelToWorldMatrix * worldToLocal * localToUv, alphaCutoff);
    }

    protected internal override void OnEnable() => GameHost.Require().Render.Add(this);

    protected internal override void OnDisable() => GameHost.Current?.Render.Remove(this);
}
