namespace PosePatrol.Engine;

/// How a sprite renderer reacts to sprite masks.
public enum SpriteMaskInteraction
{
    /// Masks are ignored.
    None,
    /// Drawn only where a mask covers it.
    VisibleInsideMask,
    /// Drawn only where no mask covers it.
    VisibleOutsideMask,
}
