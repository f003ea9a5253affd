using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class PolygonTests : PhysicsFixture
{
    private static float Area(IEnumerable<Vector2[]> parts) => parts.Sum(p => PolygonMath.SignedArea(p));

    public static TheoryData<string, Vector2[], float> Outlines => new()
    {
        { "L clockwise", [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 3f },
        { "L counter-clockwise", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 3f },
        { "U", [new(0, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 5f },
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 1f },
    };

    // A concave outline splits into convex counter-clockwise pieces of at most 8 points that cover its whole area.
    [Theory]
    [MemberData(nameof(Outlines))]
    public void Split_CoversOutlineWithConvexPieces(string name, Vector2[] outline, float area)
    {
        var parts = new List<Vector2[]>();
        Assert.True(PolygonPartition.Split(outline, parts), name);
        Assert.Equal(area, Area(parts), 1e-4f);
        Assert.All(parts, p => Assert.True(p.Length is >= 3 and <= PolygonPartition.MaxVertices));
        Assert.All(parts, p => Assert.True(PolygonMath.IsConvex(p) && PolygonMath.SignedArea(p) > 0));
    }

    // A convex outline of 20 points is cut into fans that Aether accepts, with the same area.
    [Fact]
    public void Split_LargeConvexOutline_IntoEightPointFans()
    {
        var circle = Enumerable.Range(0, 20).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 20), MathF.Sin(i * MathF.Tau / 20))).ToArray();
        var parts = new List<Vector2[]>();
        Assert.True(PolygonPartition.Split(circle, parts));
        Assert.All(parts, p => Assert.True(p.Length <= PolygonPartition.MaxVertices));
        Assert.Equal(PolygonMath.SignedArea(circle), Area(parts), 1e-4f);
    }

    // A self-crossing outline cannot be split: its convex hull stands in, and the call says so.
    [Fact]
    public void Split_SelfCrossingOutline_FallsBackToHull()
    {
        Vector2[] bowtie = [new(0, 0), new(2, 2), new(2, 0), new(0, 2)];
        var parts = new List<Vector2[]>();
        Assert.False(PolygonPartition.Split(bowtie, parts));
        Assert.Equal(4f, Area(parts), 1e-4f);
    }

    // An L-shaped polygon collider has a notch: a point in the notch is outside, points in both arms are inside.
    [Theory]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    public void LShapedCollider_KeepsItsNotch(float x, float y, bool inside)
    {
        var obj = new SceneObject("L");
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.SetPath([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]);
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(3f, Area(collider.Parts), 1e-4f);
    }

    // Replacing a polygon collider's shape while it rests on the floor changes where it can be touched, without exits.
    [Fact]
    public void ReplacingShapeAtRunTime_FollowsNewOutline()
    {
        StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var obj = new SceneObject("Char");
        obj.Transform.Position = new Vector3(0, 0.5f, 0);
        obj.AddComponent<Rigidbody2D>();
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.SetPath([new(-0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(-0.5f, 1)]);
        var probe = obj.AddComponent<ContactProbe>();
        Simulate(1f);
        collider.SetPath([new(-0.5f, 0), new(0.5f, 0), new(0.5f, 2), new(-0.5f, 2)]);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 2.2f)));
        Simulate(0.5f);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, probe.Calls);
    }

    // A collider follows its object's scale: scaling the object up grows the shape before the next query.
    [Theory]
    [InlineData(0.65f, false)]
    [InlineData(1f, true)]
    public void Collider_FollowsObjectScale(float scale, bool reaches)
    {
        var box = StaticBox("Box", Vector2.Zero, new Vector2(2, 2));
        box.Transform.LocalScale = new Vector3(scale, scale, 1);
        Assert.Equal(reaches, Physics2D.OverlapPoint(new Vector2(0.8f, 0)) != null);
    }

    private static SpriteOutline Block(string key, int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return SpriteOutline.GetOrTrace(key, rgba, w, h, new Rect(0, 0, w, h), new Vector2(0.5f, 0f), 10f);
    }

    // A pose change swaps the touch shape: the new outline's pieces are shared, not split again, and the
    // probe finds the character where the new pose reaches, inside a trigger callback as well as between frames.
    [Fact]
    public void PoseChange_SwapsSharedOutlineSafely()
    {
        var standing = Block("test/standing", 10, 30);
        var reaching = Block("test/reaching", 30, 10);
        var character = new SceneObject("Character: 0");
        var collider = PolygonCollider2D.AddTo(character, standing, isTrigger: true);
        var ball = DynamicBall("Ball", new Vector2(0, 1), 0.2f);
        ball.GravityScale = 0;
        var probe = ball.SceneObject.AddComponent<ContactProbe>();
        bool swapped = false;
        probe.OnTriggerStay = _ => { if (!swapped) { collider.SetOutline(reaching); swapped = true; } };
        Simulate(0.1f);
        Assert.True(swapped);
        Assert.Same(reaching.Parts, collider.Parts);
        Assert.Equal("Character: 0", Physics2D.OverlapCircle(new Vector2(1.3f, 0.5f), 0.1f)?.SceneObject.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0, 2.5f), 0.1f));
    }

    // Replacing the collider component (destroy the old one, add a new one) keeps the object findable all along.
    [Fact]
    public void PoseChange_ByReplacingTheComponent_KeepsObjectFindable()
    {
        var character = new SceneObject("Character: 1");
        var old = PolygonCollider2D.AddTo(character, Block("test/a", 10, 30));
        Frame();
        Component.Destroy(old);
        PolygonCollider2D.AddTo(character, Block("test/b", 30, 10));
        Assert.Equal("Character: 1", Physics2D.OverlapPoint(new Vector2(0, 0.5f))?.SceneObject.Name);
        Frame();
        Assert.Equal("Character: 1", Physics2D.OverlapPoint(new Vector2(1.2f, 0.5f))?.SceneObject.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 2.5f)));
    }

    // Simplifying a traced rectangle (cut corners, points along every edge) leaves a handful of points and keeps
    // every original point within the tolerance of the result, whichever point the list starts at.
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(13, 0.3f)]
    [InlineData(29, 0.6f)]
    [InlineData(47, 2f)]
    public void SimplifyClosed_StaysWithinTolerance(int rotation, float tolerance)
    {
        var outline = new List<Vector2>();
        for (float x = 0.5f; x < 19.6f; x += 1f) outline.Add(new(x, 0));
        for (float y = 0.5f; y < 9.6f; y += 1f) outline.Add(new(20, y));
        for (float x = 19.5f; x > 0.4f; x -= 1f) outline.Add(new(x, 10));
        for (float y = 9.5f; y > 0.4f; y -= 1f) outline.Add(new(0, y));
        var rotated = outline.Skip(rotation).Concat(outline.Take(rotation)).ToArray();
        var simple = PolygonMath.SimplifyClosed(rotated, tolerance);
        Assert.InRange(simple.Length, 4, 8);
        foreach (var p in outline)
        {
            float d = Enumerable.Range(0, simple.Length).Min(k => PolygonMath.DistanceToSegment(simple[k], simple[(k + 1) % simple.Length], p));
            Assert.True(d <= tolerance + 1e-4f, $"{p} is {d} from the simplified outline");
        }
    }
}
