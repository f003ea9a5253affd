namespace PosePatrol.Engine;

/// A 2-D collision shape on a scene object. (Filled in by the physics work.)
public abstract class Collider2D : Component
{
    /// A sensor reports overlaps and does not push.
    public bool IsTrigger { get; set; }
}
