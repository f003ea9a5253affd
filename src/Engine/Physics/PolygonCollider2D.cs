using System.Numerics;

namespace PosePatrol.Engine;

/// A collider made of closed paths (metres, local space, any winding). Concave paths are split into convex
/// pieces once, when set; replacing the shape (<see cref="SetOutline"/>) only swaps pieces and is rebuilt
/// before the next step or query, never inside one.
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new();
    private IReadOnlyList<Vector2[]> _parts = Array.Empty<Vector2[]>();
    private SpriteOutline? _outline;

    /// Number of paths.
    public int PathCount => _paths.Count;

    /// Whether the last split had to fall back to a convex hull.
    public bool UsedHull { get; private set; }

    /// Convex pieces the paths were split into (local metres, before offset).
    public IReadOnlyList<Vector2[]> Parts => _parts;

    /// A copy of one path.
    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    /// Replaces path <paramref name="index"/> (adding paths up to it as needed) and splits the shape again.
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = points.ToArray();
        Repartition();
    }

    /// Sets a single path (the first), dropping any others.
    public void SetPath(ReadOnlySpan<Vector2> points)
    {
        _paths.Clear();
        SetPath(0, points);
    }

    /// Takes the paths and the already split pieces of a traced sprite outline (shared, not copied).
    public void SetOutline(SpriteOutline outline)
    {
        _paths.Clear();
        _paths.AddRange(outline.Paths);
        _parts = outline.Parts;
        _outline = outline;
        UsedHull = outline.UsedHull;
        MarkShapeDirty();
    }

    /// Adds a polygon collider shaped like <paramref name="outline"/> to an object.
    public static PolygonCollider2D AddTo(SceneObject obj, SpriteOutline outline, bool isTrigger = false)
    {
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.SetOutline(outline);
        collider.IsTrigger = isTrigger;
        return collider;
    }

    /// Builds the physics pieces of <paramref name="outline"/> with the current shape's and keeps them, so a later
    /// <see cref="SetOutline"/> to it builds nothing (a character's other poses, readied while its level loads).
    public void KeepReady(SpriteOutline outline)
    {
        // Beyond what is kept, readying one would push out another on every change.
        if (_ready.Contains(outline) || _ready.Count >= KeptShapes.MaxShapes - 1) return;
        _ready.Add(outline);
        MarkShapeDirty();
    }

    private readonly List<object> _ready = new();

    private protected override object? ShapeKey => _outline;

    private protected override IReadOnlyList<object>? ReadyKeys => _ready.Count > 0 ? _ready : null;

    private protected override void BuildReadyShape(object key, ShapeSink sink) => Emit(((SpriteOutline)key).Parts, sink);

    private void Repartition()
    {
        _outline = null;
        var parts = new List<Vector2[]>();
        bool exact = true;
        foreach (var path in _paths)
            if (path.Length >= 3) exact &= PolygonPartition.Split(path, parts);
        _parts = parts;
        UsedHull = !exact;
        MarkShapeDirty();
    }

    private protected override void BuildShape(ShapeSink sink) => Emit(_parts, sink);

    private void Emit(IReadOnlyList<Vector2[]> parts, ShapeSink sink)
    {
        var o = Offset;
        Span<Vector2> moved = stackalloc Vector2[PolygonPartition.MaxVertices];
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            int n = Math.Min(part.Length, moved.Length);
            for (int i = 0; i < n; i++) moved[i] = part[i] + o;
            sink.AddPolygon(moved[..n]);
        }
    }
}
