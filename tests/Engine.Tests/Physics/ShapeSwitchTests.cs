using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// A collider switched between outlines (a character's poses) always hits as the shown outline,
/// takes back the very fixtures an outline had, and builds anew when its offset changed meanwhile.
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
}
