using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// A headless host with helpers that build bodies and colliders (metres).
public abstract class PhysicsFixture : HostFixture
{
    /// Fixed steps of 0.02 s run by <paramref name="seconds"/> of 50 Hz frames.
    protected void Simulate(float seconds) => Host.Run(seconds, Time.FixedStep);

    /// A static box centred at <paramref name="position"/>.
    protected BoxCollider2D StaticBox(string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(position, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// A dynamic body with a box collider.
    protected Rigidbody2D DynamicBox(string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(position, 0);
        var body = obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<BoxCollider2D>().Size = size;
        return body;
    }

    /// A dynamic body with a circle collider.
    protected Rigidbody2D DynamicBall(string name, Vector2 position, float radius, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(position, 0);
        var body = obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    protected static Vector2 Xy(Transform t) => new(t.Position.X, t.Position.Y);
}
