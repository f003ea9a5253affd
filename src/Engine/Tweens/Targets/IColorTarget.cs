namespace PosePatrol.Engine;

/// Something with a tint that colour and fade tweens can drive (sprite renderers, images, texts).
public interface IColorTarget
{
    /// The tint, alpha included.
    Color Color { get; set; }
}
