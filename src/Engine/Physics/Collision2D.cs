using System.Numerics;

namespace PosePatrol.Engine;

/// A contact between two solid colliders, as seen by one of them.
/// The engine reuses this object between callbacks: copy what you need, do not keep it.
public sealed class Collision2D
{
    private ContactPoint2D _p0, _p1;

    internal Collision2D(Collider2D collider, Collider2D otherCollider) => Set(collider, otherCollider, null, null);

    /// This side's collider.
    public Collider2D Collider { get; private set; } = null!;

    /// The other side's collider.
    public Collider2D OtherCollider { get; private set; } = null!;

    /// The other side's object.
    public SceneObject SceneObject => OtherCollider.SceneObject;

    /// This side's rigid body (null for a static collider).
    public Rigidbody2D? Rigidbody { get; private set; }

    /// The other side's rigid body (null for a static collider).
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// Contact points (0 on exit, 1 or 2 on enter).
    public int ContactCount { get; private set; }

    /// Unit normal from the other collider towards this one (zero on exit).
    public Vector2 Normal { get; private set; }

    /// This body's velocity minus the other's, metres per second, when the contact began.
    public Vector2 RelativeVelocity { get; private set; }

    /// One contact point.
    public ContactPoint2D GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)ContactCount, nameof(index));
        return index == 0 ? _p0 : _p1;
    }

    internal void Set(Collider2D collider, Collider2D other, Rigidbody2D? body, Rigidbody2D? otherBody)
    {
        Collider = collider;
        OtherCollider = other;
        Rigidbody = body;
        OtherRigidbody = otherBody;
        ContactCount = 0;
        Normal = Vector2.Zero;
        RelativeVelocity = Vector2.Zero;
    }

    internal void SetContacts(int count, Vector2 normal, Vector2 p0, Vector2 p1, Vector2 relativeVelocity)
    {
        ContactCount = Math.Clamp(count, 0, 2);
        Normal = normal;
        _p0 = new ContactPoint2D(p0, normal);
        _p1 = new ContactPoint2D(p1, normal);
        RelativeVelocity = relativeVelocity;
    }
}
