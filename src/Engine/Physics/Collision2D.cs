namespace PosePatrol.Engine;

/// A contact between two solid colliders, as seen by one of them.
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// This side's collider.
    public Collider2D Collider { get; }

    /// The other side's collider.
    public Collider2D OtherCollider { get; }

    /// The other side's object.
    public SceneObject SceneObject => OtherCollider.SceneObject;
}
