using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class HingeTests : PhysicsFixture
{
    private (Rigidbody2D Drag, Rigidbody2D Body, HingeJoint2D Hinge) HangBoxFromDragPoint()
    {
        var drag = new SceneObject("DragPoint").AddComponent<Rigidbody2D>();
        drag.BodyType = RigidbodyType2D.Kinematic;
        var body = DynamicBox("Character", new Vector2(0, -0.5f), new Vector2(0.5f, 1f));
        body.GravityScale = 4f;
        body.Drag = 3f;          // damped, so the swing settles within the test
        body.AngularDrag = 3f;
        var hinge = body.SceneObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = drag;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = new Vector2(0, 0.5f);
        return (drag, body, hinge);
    }

    // A body hinged under a drag point that the finger moves hangs below it wherever it goes.
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-2f, 4f)]
    public void Hinge_KeepsBodyHangingUnderMovingAnchor(float x, float y)
    {
        var (drag, body, hinge) = HangBoxFromDragPoint();
        for (int frame = 1; frame <= 60; frame++)
        {
            drag.Transform.Position = new Vector3(x * frame / 60f, y * frame / 60f, 0);
            Host.Step(1f / 60f);
        }
        Simulate(3f);
        Assert.True(hinge.IsConnected);
        Assert.Equal(x, hinge.WorldAnchor.X, 0.02f);
        Assert.Equal(y, hinge.WorldAnchor.Y, 0.02f);
        Assert.Equal(x, body.Position.X, 0.05f);
        Assert.Equal(y - 0.5f, body.Position.Y, 0.05f);
    }

    // Switching the hinge off lets the body fall; switching it on again picks it up at the anchor.
    [Fact]
    public void Hinge_Disabled_LetsBodyFall()
    {
        var (_, body, hinge) = HangBoxFromDragPoint();
        Simulate(0.5f);
        hinge.Enabled = false;
        Simulate(0.5f);
        Assert.False(hinge.IsConnected);
        Assert.True(body.Position.Y < -2f);
    }

    // Without a connected body the hinge holds on to a world point: a pendulum keeps its length.
    [Fact]
    public void Hinge_WorldAnchor_KeepsPendulumLength()
    {
        var bob = DynamicBall("Bob", new Vector2(2, 0), 0.2f);
        var hinge = bob.SceneObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-2, 0);
        float maxError = 0f;
        for (int i = 0; i < 100; i++)
        {
            Simulate(0.02f);
            maxError = MathF.Max(maxError, MathF.Abs(bob.Position.Length() - 2f));
        }
        Assert.Equal(Vector2.Zero, hinge.ConnectedAnchor);
        Assert.True(maxError < 0.02f, $"length drifted by {maxError} m");
        Assert.True(bob.Position.Y < -0.5f);
    }

    // Growing the character while it hangs keeps the hinge on the same spot of its body.
    [Fact]
    public void Hinge_FollowsScaleOfTheBody()
    {
        var (drag, body, hinge) = HangBoxFromDragPoint();
        body.Transform.LocalScale = new Vector3(0.65f, 0.65f, 1);
        Simulate(1f);
        body.Transform.LocalScale = Vector3.One;
        Simulate(2f);
        Assert.Equal(drag.Position.Y - 0.5f, body.Position.Y, 0.05f);
    }

    // The finger pattern: a character resting on the floor, picked up off-centre, hangs from the finger at the
    // point that was touched and follows it up.
    [Fact]
    public void FingerPickup_HangsCharacterAtTheTouchedPoint()
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var character = DynamicBox("Character", new Vector2(0, 1.5f), new Vector2(1, 2));
        character.Drag = 3f;
        character.AngularDrag = 3f;
        var drag = new SceneObject("DragPoint").AddComponent<Rigidbody2D>();
        drag.BodyType = RigidbodyType2D.Kinematic;
        var hinge = character.SceneObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = drag;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Enabled = false;
        Simulate(1f);

        var press = new Vector2(0.3f, 2.2f);
        drag.Position = press;
        hinge.Anchor = character.Transform.InverseTransformPoint(press);
        hinge.Enabled = true;
        var finger = new Vector2(2f, 6f);
        for (int frame = 1; frame <= 60; frame++)
        {
            drag.Transform.Position = new Vector3(Vector2.Lerp(press, finger, frame / 60f), 0);
            Host.Step(1f / 60f);
        }
        Simulate(3f);
        Assert.Equal(finger.X, hinge.WorldAnchor.X, 0.03f);
        Assert.Equal(finger.Y, hinge.WorldAnchor.Y, 0.03f);
        Assert.True(character.Position.Y < finger.Y - 0.5f, "hangs below the finger");
        Assert.Equal(finger.X, character.Position.X, 0.1f);
    }
}
