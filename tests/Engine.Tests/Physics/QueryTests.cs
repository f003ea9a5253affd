using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    // A ray through three boxes returns the nearest one, whatever order they were made in.
    [Theory]
    [InlineData(new[] { 3f, 6f, 9f }, "B3")]
    [InlineData(new[] { 9f, 3f, 6f }, "B3")]
    [InlineData(new[] { 9f, 6f, 4f }, "B4")]
    public void Raycast_ReturnsClosestHit(float[] xs, string expected)
    {
        foreach (var x in xs) StaticBox("B" + x, new Vector2(x, 0), Vector2.One);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f);
        Assert.True(hit);
        Assert.Equal(expected, hit.SceneObject!.Name);
        float face = xs.Min() - 0.5f;
        Assert.Equal(face, hit.Distance, 0.02f);
        Assert.Equal(face, hit.Point.X, 0.02f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Equal(face / 100f, hit.Fraction, 0.001f);
    }

    // A ray that is too short, aimed away, or masked off hits nothing.
    [Theory]
    [InlineData(2f, 1f, 0, true)]
    [InlineData(2f, -1f, 0, false)]
    [InlineData(1f, 1f, 0, false)]
    [InlineData(2f, 1f, 8, false)]
    public void Raycast_RespectsDistanceDirectionAndMask(float distance, float dirX, int maskLayer, bool hits)
    {
        StaticBox("Box", new Vector2(2, 0), Vector2.One);
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(dirX, 0), distance, 1 << maskLayer);
        Assert.Equal(hits, (bool)hit);
    }

    // RaycastAll lists every collider on the ray once, nearest first.
    [Fact]
    public void RaycastAll_ListsHitsNearestFirst()
    {
        StaticBox("Far", new Vector2(8, 0), Vector2.One);
        StaticBox("Near", new Vector2(2, 0), Vector2.One);
        StaticBox("Mid", new Vector2(5, 0), Vector2.One);
        StaticBox("Off", new Vector2(5, 5), Vector2.One);
        var hits = new List<RaycastHit2D>();
        int n = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, 20f);
        Assert.Equal(3, n);
        Assert.Equal(new[] { "Near", "Mid", "Far" }, hits.Select(h => h.SceneObject!.Name));
    }

    // A zero-direction ray probes the point itself (a ray "into the screen").
    [Theory]
    [InlineData(0.4f, "Box")]
    [InlineData(0.6f, null)]
    public void Raycast_ZeroDirection_ProbesThePoint(float x, string? expected)
    {
        StaticBox("Box", Vector2.Zero, Vector2.One);
        var hit = Physics2D.Raycast(new Vector2(x, 0), Vector2.Zero);
        Assert.Equal(expected, hit.SceneObject?.Name);
    }

    // A circle probe finds only colliders on the masked layers, and only those whose shape (not just box) is in reach.
    [Theory]
    [InlineData("Character", 0.3f, new[] { "Near", "Far" })]
    [InlineData("Character", 0.1f, new[] { "Near" })]
    [InlineData("Default", 0.3f, new[] { "Other" })]
    [InlineData("UI", 1f, new string[0])]
    public void OverlapCircle_FiltersByLayerAndDistance(string layer, float radius, string[] expected)
    {
        int character = LayerMask.Register("Character");
        StaticBox("Near", new Vector2(0.5f + 0.05f, 0), Vector2.One, character);   // edge 0.05 m away
        var far = new SceneObject("Far") { Layer = character };                     // circle edge 0.25 m away
        far.Transform.Position = new Vector3(-0.75f, 0, 0);
        far.AddComponent<CircleCollider2D>().Radius = 0.5f;
        StaticBox("Other", new Vector2(0, 0.7f), Vector2.One);                      // default layer, 0.2 m away
        var found = new List<Collider2D>();
        Physics2D.OverlapCircleAll(Vector2.Zero, radius, found, LayerMask.GetMask(layer));
        Assert.Equal(expected, found.Select(c => c.SceneObject.Name));
        Assert.Equal(expected.FirstOrDefault(), Physics2D.OverlapCircle(Vector2.Zero, radius, LayerMask.GetMask(layer))?.SceneObject.Name);
    }

    // The circle test is precise: a diamond whose bounding box covers the probe, but whose edge is out of reach, is not found.
    [Fact]
    public void OverlapCircle_IsPreciseAfterBoundsTest()
    {
        var diamond = StaticBox("Diamond", new Vector2(1, 1), new Vector2(1, 1));
        diamond.Transform.EulerAngles = new Vector3(0, 0, 45);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.45f, 0.45f), 0.1f));
        Assert.Same(diamond, Physics2D.OverlapCircle(new Vector2(0.45f, 0.45f), 0.4f));
    }

    // A static collider moved by its transform is found at its new place by the next query, without a step.
    [Fact]
    public void Query_SeesStaticColliderMovedThisFrame()
    {
        var box = StaticBox("Box", Vector2.Zero, Vector2.One);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));
        box.Transform.Position = new Vector3(3, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(3, 0)));
    }

    // Sensors are found unless queries are told to skip them.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Queries_HitTriggersByChoice(bool hitTriggers, bool found)
    {
        StaticBox("Sensor", Vector2.Zero, Vector2.One).IsTrigger = true;
        Physics2D.QueriesHitTriggers = hitTriggers;
        Assert.Equal(found, Physics2D.OverlapPoint(Vector2.Zero) != null);
    }
}
