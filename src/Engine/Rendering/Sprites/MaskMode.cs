namespace PosePatrol.Engine;

/// How a sprite reacts to sprite masks.
public enum MaskMode
{
    /// Masks are ignored.
    None,
    /// Drawn only where a mask covers it.
    VisibleInsideMask,
    /// Drawn only where no mask covers it.
    VisibleOutsideMask,
}
