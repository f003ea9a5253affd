using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// Turns a collider's local shapes (metres in its object's space) into fixtures on the body that carries it.
internal sealed class ShapeSink
{
    // Below this, in square metres, a piece is too thin for the solver (scale near 0).
    private const float MinArea = 1e-6f;

    private Collider2D _collider = null!;
    private Body _body = null!;
    private Matrix3x2 _toBody;
    private List<Fixture> _into = null!;

    /// Starts a shape of <paramref name="collider"/>; its fixtures go into <paramref name="into"/> (default: the collider's own).
    public void Begin(Collider2D collider, Body body, Matrix3x2 toBody, List<Fixture>? into = null)
    {
        _collider = collider;
        _body = body;
        _toBody = toBody;
        _into = into ?? collider.Fixtures;
    }

    /// Adds a convex polygon of at most 8 points.
    public void AddPolygon(ReadOnlySpan<Vector2> local)
    {
        if (local.Length < 3) return;
        Span<Vector2> pts = stackalloc Vector2[local.Length];
        for (int i = 0; i < local.Length; i++) pts[i] = Vector2.Transform(local[i], _toBody);
        float area = PolygonMath.SignedArea(pts);
        if (MathF.Abs(area) < MinArea) return;
        var vertices = new Vertices(pts.Length);
        if (area > 0) for (int i = 0; i < pts.Length; i++) vertices.Add(pts[i].ToAether());
        else for (int i = pts.Length - 1; i >= 0; i--) vertices.Add(pts[i].ToAether());
        Attach(new PolygonShape(vertices, _collider.Density));
    }

    /// Adds a circle; a non-uniform scale takes the larger axis.
    public void AddCircle(Vector2 localCentre, float radius)
    {
        float scale = MathF.Max(new Vector2(_toBody.M11, _toBody.M12).Length(), new Vector2(_toBody.M21, _toBody.M22).Length());
        float r = radius * scale;
        if (r * r < MinArea) return;
        var shape = new CircleShape(r, _collider.Density) { Position = Vector2.Transform(localCentre, _toBody).ToAether() };
        Attach(shape);
    }

    private void Attach(Shape shape)
    {
        var fixture = _body.CreateFixture(shape);
        fixture.Tag = _collider;
        fixture.IsSensor = _collider.IsTrigger;
        fixture.Friction = _collider.Friction;
        fixture.Restitution = _collider.Bounciness;
        _into.Add(fixture);
    }
}
