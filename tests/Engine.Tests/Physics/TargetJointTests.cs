using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class TargetJointTests : PhysicsFixture
{
    private TargetJoint2D Pull(Rigidbody2D body, Vector2 target, float maxForce)
    {
        body.GravityScale = 0f;
        var pull = body.SceneObject.AddComponent<TargetJoint2D>();
        pull.MaxForce = maxForce;
        pull.Frequency = 5f;
        pull.DampingRatio = 0.9f;
        pull.Target = target;
        return pull;
    }

    // The pulled body settles on the target, and follows it when it moves.
    [Fact]
    public void Pull_BringsTheBodyToTheTarget()
    {
        var body = DynamicBox("Box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var pull = Pull(body, new Vector2(2f, 1f), 1000f);
        Simulate(2f);
        Assert.True(pull.IsConnected);
        Assert.True(Vector2.Distance(body.Position, new Vector2(2f, 1f)) < 0.02f, body.Position.ToString());
        pull.Target = new Vector2(-1f, 3f);
        Simulate(2f);
        Assert.True(Vector2.Distance(body.Position, new Vector2(-1f, 3f)) < 0.02f, body.Position.ToString());
    }

    // A target beyond a wall presses the body against the wall with a capped force: it never passes through.
    [Fact]
    public void TargetBehindAWall_BodyStopsAtTheWall()
    {
        StaticBox("Wall", new Vector2(3f, 0f), new Vector2(1f, 10f));
        var body = DynamicBox("Box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        Pull(body, new Vector2(10f, 0f), 2000f);
        for (int i = 0; i < 200; i++)
        {
            Host.Step(Time.FixedStep);
            Assert.True(body.Position.X < 2.5f - 0.25f + 0.03f, $"step {i}: {body.Position}");
        }
    }

    // Switched off the joint lets go; on again it pulls once more.
    [Fact]
    public void Disabled_LetsGo()
    {
        var body = DynamicBox("Box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var pull = Pull(body, new Vector2(0f, 2f), 1000f);
        Simulate(1f);
        pull.Enabled = false;
        body.GravityScale = 1f;
        Simulate(1f);
        Assert.False(pull.IsConnected);
        Assert.True(body.Position.Y < 0f);
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        pull.Enabled = true;
        Simulate(2f);
        Assert.True(Vector2.Distance(body.Position, new Vector2(0f, 2f)) < 0.05f, body.Position.ToString());
    }
}
