using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AxTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

public sealed partial class PhysicsSystem
{
    /// Longest ray, metres (an "infinite" ray is cut here).
    public const float MaxRayDistance = 100_000f;

    private readonly List<(Collider2D Collider, float Key, Vector2 Point, Vector2 Normal)> _found = new();
    private RayCastReportFixtureDelegate? _closestRay, _allRays;
    private QueryReportFixtureDelegate? _circleQuery, _pointQuery;
    private int _queryMask;
    private AVector2 _queryPoint;
    private float _queryRadius;
    private Collider2D? _bestCollider;
    private float _bestFraction;
    private AVector2 _bestPoint, _bestNormal;

    /// Sensors are found by queries.
    public bool QueriesHitTriggers { get; set; } = true;

    /// A ray that starts inside a collider hits it at distance 0.
    public bool QueriesStartInColliders { get; set; } = true;

    /// Queries first bring colliders up to date with their transforms (see <see cref="SyncTransforms"/>).
    public bool AutoSyncTransforms { get; set; } = true;

    /// Closest collider along a ray from <paramref name="origin"/> (metres); a zero direction probes the origin point.
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncIfAuto();
        float length = direction.Length();
        if (length < 1e-9f || distance <= 0f || QueriesStartInColliders)
        {
            var inside = FirstAtPoint(origin, layerMask);
            if (inside != null || length < 1e-9f || distance <= 0f)
                return inside == null ? default : new RaycastHit2D(inside, origin, length < 1e-9f ? Vector2.Zero : -direction / length, 0f, 0f);
        }
        var dir = direction / length;
        float reach = MathF.Min(distance, MaxRayDistance);
        _queryMask = layerMask;
        _bestCollider = null;
        _bestFraction = float.MaxValue;
        World.RayCast(_closestRay ??= ClosestRayHit, origin.ToAether(), (origin + dir * reach).ToAether());
        if (_bestCollider == null) return default;
        return new RaycastHit2D(_bestCollider, _bestPoint.ToNumerics(), _bestNormal.ToNumerics(), _bestFraction * reach, _bestFraction);
    }

    /// Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncIfAuto();
        results.Clear();
        _found.Clear();
        float length = direction.Length();
        var dir = length < 1e-9f ? Vector2.Zero : direction / length;
        if (QueriesStartInColliders || length < 1e-9f) CollectAtPoint(origin, layerMask, -dir);
        float reach = MathF.Min(distance, MaxRayDistance);
        if (length >= 1e-9f && reach > 0f)
        {
            _queryMask = layerMask;
            World.RayCast(_allRays ??= AllRayHits, origin.ToAether(), (origin + dir * reach).ToAether());
        }
        SortFound();
        foreach (var f in _found) results.Add(new RaycastHit2D(f.Collider, f.Point, f.Normal, f.Key * reach, f.Key));
        _found.Clear();
        return results.Count;
    }

    /// The collider nearest to <paramref name="point"/> among those within <paramref name="radius"/> metres, or null.
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CollectCircle(point, radius, layerMask);
        var first = _found.Count > 0 ? _found[0].Collider : null;
        _found.Clear();
        return first;
    }

    /// Every collider within <paramref name="radius"/> metres of <paramref name="point"/>, nearest first (by distance to
    /// the shape, then creation order), into <paramref name="results"/> (cleared first); returns the count.
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        results.Clear();
        CollectCircle(point, radius, layerMask);
        foreach (var f in _found) results.Add(f.Collider);
        _found.Clear();
        return results.Count;
    }

    /// The first collider (in creation order) containing a world point, or null.
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncIfAuto();
        return FirstAtPoint(point, layerMask);
    }

    /// Every collider containing a world point, in creation order, into <paramref name="results"/>; returns the count.
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncIfAuto();
        results.Clear();
        _found.Clear();
        CollectAtPoint(point, layerMask, Vector2.Zero);
        SortFound();
        foreach (var f in _found) results.Add(f.Collider);
        _found.Clear();
        return results.Count;
    }

    private Collider2D? FirstAtPoint(Vector2 point, int layerMask)
    {
        _found.Clear();
        CollectAtPoint(point, layerMask, Vector2.Zero);
        SortFound();
        var first = _found.Count > 0 ? _found[0].Collider : null;
        _found.Clear();
        return first;
    }

    private void CollectAtPoint(Vector2 point, int layerMask, Vector2 normal)
    {
        _queryMask = layerMask;
        _queryPoint = point.ToAether();
        _bestNormal = normal.ToAether();
        var box = new AABB(_queryPoint - new AVector2(1e-4f), _queryPoint + new AVector2(1e-4f));
        World.QueryAABB(_pointQuery ??= PointHit, ref box);
    }

    private void CollectCircle(Vector2 point, float radius, int layerMask)
    {
        SyncIfAuto();
        _found.Clear();
        _queryMask = layerMask;
        _queryPoint = point.ToAether();
        _queryRadius = MathF.Max(0f, radius);
        var box = new AABB(_queryPoint - new AVector2(_queryRadius), _queryPoint + new AVector2(_queryRadius));
        World.QueryAABB(_circleQuery ??= CircleHit, ref box);
        SortFound();
    }

    private bool Accept(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        if (collider == null || !collider.IsActiveAndEnabled || !fixture.Body.Enabled) return false;
        if (collider.IsTrigger && !QueriesHitTriggers) return false;
        int layer = collider.SceneObject.Layer;
        return (uint)layer < LayerMask.LayerCount && (_queryMask & (1 << layer)) != 0;
    }

    // Reports come in no order; returning the fraction clips the ray so the closest one wins.
    private float ClosestRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accept(fixture, out var collider)) return -1f;
        if (fraction < _bestFraction || (fraction == _bestFraction && collider.Id < _bestCollider!.Id))
        {
            _bestCollider = collider;
            _bestFraction = fraction;
            _bestPoint = point;
            _bestNormal = normal;
        }
        return fraction;
    }

    private float AllRayHits(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (Accept(fixture, out var collider)) Keep(collider, fraction, point.ToNumerics(), normal.ToNumerics());
        return 1f;
    }

    private bool PointHit(Fixture fixture)
    {
        if (Accept(fixture, out var collider) && fixture.TestPoint(ref _queryPoint))
            Keep(collider, 0f, _queryPoint.ToNumerics(), _bestNormal.ToNumerics());
        return true;
    }

    private bool CircleHit(Fixture fixture)
    {
        if (!Accept(fixture, out var collider)) return true;
        float d = DistanceToFixture(fixture, _queryPoint);
        if (d <= _queryRadius) Keep(collider, d, _queryPoint.ToNumerics(), Vector2.Zero);
        return true;
    }

    // One entry per collider (a collider may have many pieces), with its smallest key.
    private void Keep(Collider2D collider, float key, Vector2 point, Vector2 normal)
    {
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i].Collider != collider) continue;
            if (key < _found[i].Key) _found[i] = (collider, key, point, normal);
            return;
        }
        _found.Add((collider, key, point, normal));
    }

    // Insertion sort by key, then creation order: small lists, no allocation, same order every run.
    private void SortFound()
    {
        for (int i = 1; i < _found.Count; i++)
        {
            var item = _found[i];
            int j = i - 1;
            while (j >= 0 && (_found[j].Key > item.Key || (_found[j].Key == item.Key && _found[j].Collider.Id > item.Collider.Id)))
            {
                _found[j + 1] = _found[j];
                j--;
            }
            _found[j + 1] = item;
        }
    }

    // Distance in metres from a world point to a fixture's shape; 0 inside.
    private static float DistanceToFixture(Fixture fixture, AVector2 point)
    {
        fixture.Body.GetTransform(out AxTransform xf);
        var local = AxTransform.Divide(ref point, ref xf).ToNumerics();
        switch (fixture.Shape)
        {
            case CircleShape circle:
                return MathF.Max(0f, Vector2.Distance(local, circle.Position.ToNumerics()) - circle.Radius);
            case PolygonShape polygon:
            {
                var vertices = polygon.Vertices;
                Span<Vector2> pts = stackalloc Vector2[Math.Min(vertices.Count, 16)];
                for (int i = 0; i < pts.Length; i++) pts[i] = vertices[i].ToNumerics();
                return MathF.Max(0f, PolygonMath.DistanceToConvex(pts, local) - polygon.Radius);
            }
            default:
                return fixture.TestPoint(ref point) ? 0f : float.MaxValue;
        }
    }
}
