using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsFixture
{
    // A box dropped from 3 m comes to rest on top of a static floor (floor top at 0.5 m, box half-height 0.5 m).
    [Fact]
    public void FallingBody_LandsOnStaticBox()
    {
        StaticBox("Floor", new Vector2(0, 0), new Vector2(10, 1));
        var box = DynamicBox("Box", new Vector2(0, 3), new Vector2(1, 1));
        Simulate(3f);
        Assert.Equal(1.0f, box.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, box.Velocity.Y, 0.05f);
    }

    // Gravity scale multiplies the fall: after t seconds of free fall the drop is ½·g·scale·t².
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void GravityScale_ScalesFreeFall(float scale)
    {
        var ball = DynamicBall("Ball", new Vector2(0, 100), 0.25f);
        ball.GravityScale = scale;
        Simulate(0.5f);
        // Semi-implicit Euler over n steps of h: the drop is g·scale·h²·n(n+1)/2.
        int n = Host.Physics.StepCount;
        float h = Time.FixedStep;
        float expected = 100f - 9.81f * scale * h * h * n * (n + 1) / 2f;
        Assert.Equal(expected, ball.Transform.Position.Y, 0.001f);
    }

    // A floor on a layer whose collisions with the box's layer are ignored lets the box fall through.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LayerMatrix_IgnoredPairDoesNotCollide(bool ignore, bool landed)
    {
        int ground = LayerMask.Register("Ground");
        int character = LayerMask.Register("Character");
        Physics2D.IgnoreLayerCollision(ground, character, ignore);
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1), ground);
        var box = DynamicBox("Box", new Vector2(0, 3), Vector2.One, character);
        Simulate(2f);
        Assert.Equal(landed, box.Transform.Position.Y > 0.9f);
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(character, ground));
    }

    // Two runs of the same scene give bit-identical positions and angles.
    [Fact]
    public void SameInputs_GiveBitIdenticalPositions()
    {
        var first = RunPile();
        Host.Dispose();
        using var second = new GameHost(new HostOptions { Seed = 7, DataPath = DataPath });
        Assert.Equal(first, RunPile());
    }

    private List<(float, float, float)> RunPile()
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 6; i++) bodies.Add(DynamicBox("B" + i, new Vector2(0.3f * (i % 2), 1.5f + i * 1.1f), new Vector2(1, 0.8f)));
        GameHost.Require().Run(4f, Time.FixedStep);
        return bodies.ConvertAll(b => (b.Transform.Position.X, b.Transform.Position.Y, b.Transform.EulerAngles.Z));
    }

    // Two dynamic bodies created at exactly one position are moved apart before the first step.
    [Fact]
    public void CoincidentDynamicBodies_AreNudgedApart()
    {
        var a = DynamicBox("A", new Vector2(2, 2), Vector2.One);
        var b = DynamicBox("B", new Vector2(2, 2), Vector2.One);
        Assert.NotEqual(a.Position, b.Position);
        Assert.Equal(0.001f, Vector2.Distance(a.Position, b.Position), 1e-5f);
    }

    // A kinematic body moved by its transform or by MovePosition travels there over the next step, then stops.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KinematicBody_TravelsToItsTarget(bool useMovePosition)
    {
        var obj = new SceneObject("Kin");
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        Simulate(0.02f);
        if (useMovePosition) body.MovePosition(new Vector2(1, 0));
        else obj.Transform.Position = new Vector3(1, 0, 0);
        Simulate(0.02f);
        Assert.Equal(1f, body.Position.X, 1e-4f);
        Assert.Equal(1f, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    // A body switched from kinematic to dynamic starts to fall; switched back it stays put.
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void BodyType_DecidesWhetherGravityMovesIt(RigidbodyType2D type, bool falls)
    {
        var body = DynamicBall("Ball", new Vector2(0, 10), 0.25f);
        body.BodyType = RigidbodyType2D.Kinematic;
        Simulate(0.2f);
        body.BodyType = type;
        Simulate(0.5f);
        Assert.Equal(falls, body.Transform.Position.Y < 9.5f);
        Assert.Equal(type == RigidbodyType2D.Kinematic, body.IsKinematic);
    }

    // Moving a dynamic body's transform from game code teleports the body there.
    [Fact]
    public void DynamicBody_FollowsTransformSetByGameCode()
    {
        var body = DynamicBall("Ball", Vector2.Zero, 0.25f);
        body.GravityScale = 0;
        Simulate(0.1f);
        body.Transform.Position = new Vector3(5, 6, 0);
        Simulate(0.02f);
        Assert.Equal(new Vector2(5, 6), body.Position);
    }

    // A body whose velocity is set moves at that speed (no gravity), and the transform follows it.
    [Fact]
    public void Velocity_MovesBodyAndTransform()
    {
        var body = DynamicBall("Ball", Vector2.Zero, 0.25f);
        body.GravityScale = 0;
        body.Drag = 0;
        body.Velocity = new Vector2(2, 0);
        Simulate(1f);
        Assert.Equal(2f, body.Transform.Position.X, 0.01f);
    }

    // Freezing rotation keeps a box upright when it lands on its corner.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FreezeRotation_KeepsAngle(bool freeze)
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var box = DynamicBox("Box", new Vector2(0, 2), Vector2.One);
        box.Transform.EulerAngles = new Vector3(0, 0, 30);
        box.FreezeRotation = freeze;
        Simulate(3f);
        float angle = box.Transform.EulerAngles.Z;
        Assert.Equal(freeze, MathF.Abs(angle - 30f) < 0.01f);
    }

    // A mass set by hand replaces the one from density; an impulse then changes velocity by impulse / mass.
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void Mass_SetByHand_DrivesImpulseResponse(float mass)
    {
        var body = DynamicBox("Box", Vector2.Zero, new Vector2(2, 2));
        body.GravityScale = 0;
        Simulate(0.02f);
        body.Mass = mass;
        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        Assert.Equal(4f / mass, body.Velocity.X, 1e-4f);
    }

    // Switching simulation off keeps the body where it is and out of contacts.
    [Fact]
    public void Simulated_Off_FreezesBody()
    {
        var ball = DynamicBall("Ball", new Vector2(0, 5), 0.25f);
        Simulate(0.1f);
        ball.Simulated = false;
        float y = ball.Transform.Position.Y;
        Simulate(0.5f);
        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, y)));
    }

    // A collider on a child object rides on the parent's body and moves with it.
    [Fact]
    public void ChildCollider_RidesOnParentBody()
    {
        var parent = new SceneObject("Parent");
        var body = parent.AddComponent<Rigidbody2D>();
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var box = child.AddComponent<BoxCollider2D>();
        Simulate(0.02f);
        Assert.Same(body, box.AttachedRigidbody);
        body.GravityScale = 0;
        body.Position = new Vector2(10, 0);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(11, 0)));
    }
}
