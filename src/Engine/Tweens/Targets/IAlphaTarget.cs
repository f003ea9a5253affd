namespace PosePatrol.Engine;

/// Something with an opacity that fade tweens can drive (canvas groups).
public interface IAlphaTarget
{
    /// Opacity, 0..1.
    float Alpha { get; set; }
}
