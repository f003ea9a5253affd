using System.Numerics;

namespace PosePatrol.Engine;

/// A rectangle collider, centred on the object (plus <see cref="Collider2D.Offset"/>).
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// Width and height in metres (local space, before scale).
    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; MarkShapeDirty(); } }
    }

    private protected override void BuildShape(ShapeSink sink)
    {
        var h = _size * 0.5f;
        var o = Offset;
        ReadOnlySpan<Vector2> corners = [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y)];
        sink.AddPolygon(corners);
    }
}
