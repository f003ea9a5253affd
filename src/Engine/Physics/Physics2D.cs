using System.Numerics;

namespace PosePatrol.Engine;

/// Physics queries and settings of the running host's world (<see cref="GameHost.Physics"/>). Metres, y up.
/// The list forms fill a caller's list and allocate nothing once warm.
/// <code>
/// // touch probe: is this character under the finger?
/// var hit = Physics2D.OverlapCircle(worldPoint, detectColliderRadius, LayerMask.GetMask("Character"));
/// bool touched = hit != null &amp;&amp; hit.SceneObject.Name == SceneObject.Name;
/// // a ray "into the screen" at a point: a zero direction probes the point itself
/// var under = Physics2D.Raycast(worldPoint, Vector2.Zero);
/// </code>
public static class Physics2D
{
    /// Every layer.
    public const int AllLayers = -1;

    /// Every layer but "Ignore Raycast" (2): the default mask of queries.
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsSystem World => GameHost.Require().Physics;

    /// Gravity, m/s².
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// Sensors are found by queries.
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// A ray that starts inside a collider hits it at distance 0.
    public static bool QueriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    /// Closest collider along a ray; a zero direction probes the origin point.
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, layerMask);

    /// Every collider along a ray, nearest first, into <paramref name="results"/>; returns the count.
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.RaycastAll(origin, direction, results, distance, layerMask);

    /// The collider nearest to a point among those within a radius (metres), or null.
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
        => World.OverlapCircle(point, radius, layerMask);

    /// Every collider within a radius of a point, nearest first, into <paramref name="results"/>; returns the count.
    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => World.OverlapCircleAll(point, radius, results, layerMask);

    /// The first collider (creation order) containing a point, or null.
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
        => World.OverlapPoint(point, layerMask);

    /// Every collider containing a point into <paramref name="results"/>; returns the count.
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => World.OverlapPointAll(point, results, layerMask);

    /// Stops (or restores) collisions between two layers.
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
        => World.IgnoreLayerCollision(layerA, layerB, ignore);

    /// Whether collisions between two layers are ignored.
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// Brings colliders up to date with their transforms now.
    public static void SyncTransforms() => World.SyncTransforms();
}
