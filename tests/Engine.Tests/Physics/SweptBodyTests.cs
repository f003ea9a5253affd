using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// A body with continuous collision is swept against moving bodies while it is fast: a thin fast one never
/// passes through a thin one lying still, and the one lying still, and the fast one once it lies on it, are not
/// swept (each swept pair costs the physics engine garbage every step).
public sealed class SweptBodyTests : PhysicsFixture
{
    [Fact]
    public void FastThinBody_StopsOnAThinOneAtRest_AndNeitherIsSweptAtRest()
    {
        StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var below = DynamicBox("Below", new Vector2(0f, 0.05f), new Vector2(3f, 0.1f));
        below.ContinuousCollision = true;
        Simulate(1f);
        Assert.False(below.Body!.IsBullet);
        var fast = DynamicBox("Fast", new Vector2(0f, 6f), new Vector2(1f, 0.05f));
        fast.ContinuousCollision = true;
        fast.Velocity = new Vector2(0f, -150f);
        Simulate(0.02f);
        Assert.True(fast.Body!.IsBullet);
        Simulate(2f);
        Assert.True(fast.Position.Y > below.Position.Y, $"the fast one passed through: at {fast.Position.Y}, the other at {below.Position.Y}");
        Assert.False(fast.Body.IsBullet);
        Assert.False(below.Body.IsBullet);
    }
}
