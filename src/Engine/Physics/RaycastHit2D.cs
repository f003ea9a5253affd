using System.Numerics;

namespace PosePatrol.Engine;

/// The result of a ray cast; <see cref="Collider"/> is null (and the hit converts to false) when nothing was hit.
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// The collider hit, or null.
    public Collider2D? Collider { get; }

    /// Where the ray met the collider, world metres.
    public Vector2 Point { get; }

    /// Surface normal at the hit point (against the ray for a ray that started inside; zero for a point probe).
    public Vector2 Normal { get; }

    /// Metres from the origin to the hit.
    public float Distance { get; }

    /// Share of the ray's length at the hit, 0-1.
    public float Fraction { get; }

    /// The hit collider's rigid body, if any.
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// The hit collider's object, or null.
    public SceneObject? SceneObject => Collider?.SceneObject;

    /// True when something was hit.
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
