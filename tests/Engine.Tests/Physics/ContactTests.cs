using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    // A ball falling through a sensor gets enter, then stay on the steps inside, then exit — in that order, once each.
    [Fact]
    public void Trigger_EnterStayExit_InOrder()
    {
        var sensor = StaticBox("Sensor", new Vector2(0, 5), new Vector2(4, 1));
        sensor.IsTrigger = true;
        var sensorProbe = sensor.SceneObject.AddComponent<ContactProbe>();
        var ball = DynamicBall("Ball", new Vector2(0, 8), 0.25f);
        var ballProbe = ball.SceneObject.AddComponent<ContactProbe>();
        Simulate(2f);
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerStay:Ball", "TriggerExit:Ball" }, sensorProbe.Distinct());
        Assert.Equal(new[] { "TriggerEnter:Sensor", "TriggerStay:Sensor", "TriggerExit:Sensor" }, ballProbe.Distinct());
        Assert.True(sensorProbe.Calls.Count(c => c.StartsWith("TriggerStay", StringComparison.Ordinal)) >= 2);
    }

    // Solid contacts reach every component of both objects: enter on landing, exit when the box is lifted away.
    [Fact]
    public void Collision_EnterAndExit_ReachComponents()
    {
        var floor = StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var floorProbe = floor.SceneObject.AddComponent<ContactProbe>();
        var box = DynamicBox("Box", new Vector2(0, 2), Vector2.One);
        var boxProbe = box.SceneObject.AddComponent<ContactProbe>();
        Simulate(1.5f);
        Assert.Equal(new[] { "CollisionEnter:Box" }, floorProbe.Calls);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, boxProbe.Calls);
        Assert.True(boxProbe.LastPointCount >= 1);
        Assert.Equal(1f, boxProbe.LastNormal.Y, 0.01f);
        box.Position = new Vector2(0, 20);
        Simulate(0.04f);
        Assert.Equal(new[] { "CollisionEnter:Box", "CollisionExit:Box" }, floorProbe.Calls);
        Assert.Equal("CollisionExit:Floor", boxProbe.Calls[^1]);
    }

    // A collider on a child object reports both to its own object and to the object of the body it rides on.
    [Fact]
    public void ChildCollider_ReportsToItsObjectAndTheBodyObject()
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var root = new SceneObject("Character");
        root.Transform.Position = new Vector3(0, 2, 0);
        root.AddComponent<Rigidbody2D>();
        var rootProbe = root.AddComponent<ContactProbe>();
        var child = new SceneObject("Shape");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<BoxCollider2D>();
        var childProbe = child.AddComponent<ContactProbe>();
        Simulate(1.5f);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, rootProbe.Calls);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, childProbe.Calls);
    }

    // Switching a touching collider off, or destroying its object, sends the partner an exit on the next step.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovedCollider_SendsExitToPartner(bool destroy)
    {
        var sensor = StaticBox("Sensor", Vector2.Zero, new Vector2(4, 4));
        sensor.IsTrigger = true;
        var ball = DynamicBall("Ball", Vector2.Zero, 0.25f);
        ball.GravityScale = 0;
        var probe = sensor.SceneObject.AddComponent<ContactProbe>();
        Simulate(0.1f);
        if (destroy) SceneObject.Destroy(ball.SceneObject);
        else ball.GetComponent<CircleCollider2D>()!.Enabled = false;
        Simulate(0.1f);
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerStay:Ball", "TriggerExit:Ball" }, probe.Distinct());
    }

    // Destroying, disabling or adding bodies inside a contact callback is safe and takes effect at once.
    [Theory]
    [InlineData("destroy", new[] { "CollisionEnter:Floor" })]
    [InlineData("disable", new[] { "CollisionEnter:Floor", "CollisionExit:Floor" })]
    [InlineData("spawn", new[] { "CollisionEnter:Floor", "CollisionEnter:Spawned" })]
    public void ChangingBodiesInsideCallback_DoesNotThrow(string action, string[] expected)
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var box = DynamicBox("Box", new Vector2(0, 2), Vector2.One);
        var probe = box.SceneObject.AddComponent<ContactProbe>();
        probe.OnEnter = collision =>
        {
            if (collision.SceneObject.Name != "Floor") return;
            if (action == "destroy") SceneObject.DestroyImmediate(box.SceneObject);
            else if (action == "disable") box.Enabled = false;
            else DynamicBall("Spawned", new Vector2(0, 5), 0.3f);
        };
        var error = Record.Exception(() => Simulate(2f));
        Assert.Null(error);
        Assert.Equal(expected, probe.Calls);
    }

    // Turning a sensor solid while it touches ends the trigger contact and begins a collision.
    [Fact]
    public void SensorTurnedSolid_SwitchesContactKind()
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var box = DynamicBox("Box", new Vector2(0, 1.0f), Vector2.One);
        box.GravityScale = 0;
        var collider = box.GetComponent<BoxCollider2D>()!;
        collider.IsTrigger = true;
        box.Transform.Position = new Vector3(0, 0.9f, 0);
        var probe = box.SceneObject.AddComponent<ContactProbe>();
        Simulate(0.06f);
        collider.IsTrigger = false;
        Simulate(0.06f);
        var calls = probe.Distinct();
        Assert.Equal(new[] { "TriggerEnter:Floor", "TriggerStay:Floor", "TriggerExit:Floor", "CollisionEnter:Floor" }, calls);
    }

    // A sensor on a child of a falling body reports crossing a static line sensor to the child's components.
    [Fact]
    public void ChildSensor_OnBody_TriggersOnStaticLine()
    {
        var line = StaticBox("TargetLine", new Vector2(0, 2), new Vector2(10, 0.1f));
        line.SceneObject.Tag = "TargetLine";
        line.IsTrigger = true;
        var root = DynamicBox("Character", new Vector2(0, 6), Vector2.One);
        var child = new SceneObject("LineSensor");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<CircleCollider2D>().IsTrigger = true;
        var probe = child.AddComponent<ContactProbe>();
        Simulate(3f);
        Assert.Equal(new[] { "TriggerEnter:TargetLine", "TriggerStay:TargetLine", "TriggerExit:TargetLine" }, probe.Distinct());
    }
}
