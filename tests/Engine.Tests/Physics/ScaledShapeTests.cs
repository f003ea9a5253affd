using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// A collider whose object grows or shrinks step by step (a character picked up) keeps its pieces and
/// moves their points: it hits as a collider built at that size does, queries see the new size before the
/// next step, and growing allocates nothing.
public sealed class ScaledShapeTests : PhysicsFixture
{
    // An L of two convex pieces, 2 m wide and 2 m tall, its corner at the origin.
    private static PolygonCollider2D AddL(SceneObject obj)
    {
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.SetPath([new(0f, 0f), new(2f, 0f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 2f), new(0f, 2f)]);
        return collider;
    }

    private static SceneObject Object(string name, bool dynamic)
    {
        var obj = new SceneObject(name);
        if (dynamic)
        {
            var body = obj.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
        }
        return obj;
    }

    // Grown from 0.65 to a scale in steps, the shape hits where one built at that scale hits, on a static
    // and on a dynamic body, and a point query sees it before any step.
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 1.4f)]
    [InlineData(true, 0.5f)]
    public void Grown_HitsAsBuiltAtThatSize(bool dynamic, float scale)
    {
        var built = Object("Built", dynamic);
        built.Transform.Position = new Vector3(10f, 0f, 0f);
        built.Transform.LocalScale = new Vector3(scale);
        AddL(built);
        var grown = Object("Grown", dynamic);
        var collider = AddL(grown);
        grown.Transform.LocalScale = new Vector3(0.65f);
        Simulate(0.02f);
        var fixtures = collider.Fixtures.ToArray();
        for (int s = 1; s <= 10; s++)
        {
            grown.Transform.LocalScale = new Vector3(0.65f + (scale - 0.65f) * s / 10f);
            if (s < 10) Simulate(0.02f);
        }
        for (float x = -0.1f; x < 3f; x += 0.13f)
            for (float y = -0.1f; y < 3f; y += 0.13f)
            {
                bool expected = Physics2D.OverlapPoint(new Vector2(10f + x, y)) != null;
                Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y)) == collider);
            }
        Assert.Equal(fixtures, collider.Fixtures);
    }

    // A growing dynamic body weighs what its size says, and growing it step after step allocates nothing.
    [Fact]
    public void Growing_KeepsMassRight_AndAllocatesNothing()
    {
        var obj = Object("Grown", true);
        AddL(obj);
        var body = obj.GetComponent<Rigidbody2D>()!;
        obj.Transform.LocalScale = new Vector3(0.5f);
        Simulate(0.02f);
        obj.Transform.LocalScale = new Vector3(0.51f);
        Simulate(0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 2; s <= 50; s++)
        {
            obj.Transform.LocalScale = new Vector3(0.5f + s * 0.01f);
            Simulate(0.02f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The L's area is 1.75 m² at full size, density 1.
        Assert.Equal(1.75f, body.Mass, 3);
        Assert.Equal(0, allocated);
    }
}
