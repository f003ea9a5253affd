using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PosePatrol.Engine;

/// Moves a collider's polygon pieces to a new placement on its body (a scale tween, a child turned)
/// by rewriting their points where they are, instead of making new fixtures every step. The points
/// each piece had when it was made are remembered, so the pieces never drift however often they move.
internal sealed class InPlaceReshape
{
    // Below this, in square metres, a piece is too thin for the solver: the shape is built anew instead.
    private const float MinArea = 1e-6f;

    private readonly List<AVector2> _made = new();
    private Matrix3x2 _madeAt;
    private int _fixtures = -1;

    /// Remembers the pieces as they are now, placed by <paramref name="toBody"/>.
    public void Remember(List<Fixture> fixtures, Matrix3x2 toBody)
    {
        _made.Clear();
        _fixtures = -1;
        foreach (var f in fixtures)
        {
            if (f.Shape is not PolygonShape polygon) return;
            foreach (var v in polygon.Vertices) _made.Add(v);
        }
        _fixtures = fixtures.Count;
        _madeAt = toBody;
    }

    /// Rewrites the pieces for <paramref name="toBody"/>; false (nothing changed) when it cannot: other
    /// pieces than remembered, a flip or a piece too thin, which a rebuild handles.
    public bool TryMove(List<Fixture> fixtures, Body body, Matrix3x2 toBody)
    {
        if (_fixtures != fixtures.Count || !Matrix3x2.Invert(_madeAt, out var back)) return false;
        var move = back * toBody;
        float det = move.M11 * move.M22 - move.M12 * move.M21;
        if (!(det > 0f) || !float.IsFinite(det)) return false;
        int k = 0;
        foreach (var f in fixtures)
        {
            var vertices = ((PolygonShape)f.Shape).Vertices;
            if (k + vertices.Count > _made.Count) return false;
            if (MathF.Abs(Area(k, vertices.Count) * det) < MinArea) return false;
            k += vertices.Count;
        }
        if (k != _made.Count) return false;
        k = 0;
        foreach (var f in fixtures)
        {
            var polygon = (PolygonShape)f.Shape;
            var vertices = polygon.Vertices;
            for (int i = 0; i < vertices.Count; i++) vertices[i] = Vector2.Transform(_made[k++].ToNumerics(), move).ToAether();
            Renormal(polygon);
            // Setting the density again makes Aether work out the piece's mass and centre from its new points.
            polygon.Density = polygon.Density;
        }
        // The pieces' bounds in the broad phase are brought up to date now, for queries before the next step.
        var position = body.Position;
        body.SetTransformIgnoreContacts(ref position, body.Rotation);
        return true;
    }

    private float Area(int start, int count)
    {
        float twice = 0f;
        for (int i = 0; i < count; i++)
        {
            var a = _made[start + i];
            var b = _made[start + (i + 1) % count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }

    // Edge normals, outward for counter-clockwise points, as Aether makes them.
    private static void Renormal(PolygonShape polygon)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (int i = 0; i < vertices.Count; i++)
        {
            var edge = vertices[(i + 1) % vertices.Count] - vertices[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
    }
}
