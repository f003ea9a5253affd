using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// A collider switched between outlines (a character's poses) always hits as the shown outline,
/// takes back the very fixtures an outline had, and builds anew when its offset changed meanwhile;
/// outlines readied beforehand are built with the first shape and switching to them allocates nothing.
public sealed class ShapeSwitchTests : PhysicsFixture
{
    // An opaque block of w × h pixels at the bottom-left of a 40 × 40 image, 10 px per metre.
    private static SpriteOutline Block(int w, int h)
    {
        var rgba = new byte[40 * 40 * 4];
        for (int y = 40 - h; y < 40; y++)
            for (int x = 0; x < w; x++)
                rgba[(y * 40 + x) * 4 + 3] = 255;
        return SpriteOutline.Trace(rgba, 40, 40, new Rect(0, 0, 40, 40), Vector2.Zero, 10f, tolerance: 0f);
    }

    // Wide (4 × 1 m) and tall (1 × 4 m): each switch hits as the shape shown; back to wide reuses its fixtures.
    [Fact]
    public void SwitchBack_SameFixtures_RightHits()
    {
        var wide = Block(40, 10);
        var tall = Block(10, 40);
        var collider = PolygonCollider2D.AddTo(new SceneObject("Character"), wide);
        Simulate(0.02f);
        var wideFixtures = collider.Fixtures.ToArray();
        for (int round = 0; round < 3; round++)
        {
            collider.SetOutline(tall);
            Simulate(0.02f);
            Assert.True(collider.OverlapPoint(new Vector2(0.5f, 3.5f)));
            Assert.False(collider.OverlapPoint(new Vector2(3.5f, 0.5f)));
            collider.SetOutline(wide);
            Simulate(0.02f);
            Assert.True(collider.OverlapPoint(new Vector2(3.5f, 0.5f)));
            Assert.False(collider.OverlapPoint(new Vector2(0.5f, 3.5f)));
            Assert.Equal(wideFixtures, collider.Fixtures);
        }
    }

    // Moved by its offset while another outline was shown: the outline comes back where the offset says.
    [Fact]
    public void OffsetChangedMeanwhile_BuiltAnew()
    {
        var wide = Block(40, 10);
        var tall = Block(10, 40);
        var collider = PolygonCollider2D.AddTo(new SceneObject("Character"), wide);
        Simulate(0.02f);
        collider.SetOutline(tall);
        collider.Offset = new Vector2(0f, 10f);
        Simulate(0.02f);
        collider.SetOutline(wide);
        Simulate(0.02f);
        Assert.True(collider.OverlapPoint(new Vector2(3.5f, 10.5f)));
        Assert.False(collider.OverlapPoint(new Vector2(3.5f, 0.5f)));
    }

    // Four poses: a block 4 × 1, 1 × 4, 2 × 2 and 3 × 3 m.
    private static SpriteOutline[] Poses() => [Block(40, 10), Block(10, 40), Block(20, 20), Block(30, 30)];

    // Cycling through four outlines many times builds each once: the kept ones are never pushed out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CyclingPoses_AllocatesNothingOnceEachWasShown(bool readied)
    {
        var poses = Poses();
        var collider = PolygonCollider2D.AddTo(new SceneObject("Character"), poses[0]);
        if (readied) foreach (var p in poses[1..]) collider.KeepReady(p);
        Simulate(0.02f);
        if (!readied)
            for (int i = 1; i <= poses.Length; i++) { collider.SetOutline(poses[i % poses.Length]); Simulate(0.02f); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 40; i++)
        {
            collider.SetOutline(poses[i % poses.Length]);
            Simulate(0.02f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A readied outline hits exactly where the same outline built on its own hits.
    [Theory]
    [InlineData(0.5f, 0.5f, true, true, true, true)]
    [InlineData(3.5f, 0.5f, true, false, false, false)]
    [InlineData(0.5f, 3.5f, false, true, false, false)]
    [InlineData(1.5f, 1.5f, false, false, true, true)]
    [InlineData(2.5f, 2.5f, false, false, false, true)]
    [InlineData(3.5f, 3.5f, false, false, false, false)]
    public void ReadiedOutline_HitsAsTheOutlineShown(float x, float y, bool wide, bool tall, bool small, bool big)
    {
        var poses = Poses();
        var collider = PolygonCollider2D.AddTo(new SceneObject("Character"), poses[0]);
        foreach (var p in poses[1..]) collider.KeepReady(p);
        Simulate(0.02f);
        bool[] expected = [wide, tall, small, big];
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < poses.Length; i++)
            {
                collider.SetOutline(poses[i]);
                Assert.Equal(expected[i], collider.OverlapPoint(new Vector2(x, y)));
                Assert.Equal(expected[i], Physics2D.OverlapPoint(new Vector2(x, y)) == collider);
            }
    }
}
