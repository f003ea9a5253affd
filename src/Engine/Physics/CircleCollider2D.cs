using System.Numerics;

namespace PosePatrol.Engine;

/// A circle collider, centred on the object (plus <see cref="Collider2D.Offset"/>).
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// Radius in metres (local space; the larger scale axis applies).
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = MathF.Max(0f, value); MarkShapeDirty(); } }
    }

    private protected override void BuildShape(ShapeSink sink) => sink.AddCircle(Offset, _radius);
}
