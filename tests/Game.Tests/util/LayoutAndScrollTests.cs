/*
 * Checks how a shape places a list of transforms on its slots and how a looping background scrolls
 * its texture offset. The background tests build their object inactive, set the fields and only
 * then activate it, so the component starts from those values. Time passes only where a test runs
 * the host.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

public class LayoutAndScrollTests : UtilFixture
{
    // SetChildPos moves only transforms that exist at an index with a slot; absent entries are skipped.
    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 3)]
    public void SetChildPos_MovesGivenTransforms(int transforms, int slots)
    {
        var shape = new SceneObject("shape").AddComponent<ShapeTransform>();
        for (int i = 0; i < slots; i++)
        {
            var slot = new SceneObject("slot" + i).Transform;
            slot.LocalPosition = new Vector3(i + 1, 0, 0);
            shape.posList.Add(slot);
        }
        var items = new List<Transform?>();
        for (int i = 0; i < transforms; i++) items.Add(new SceneObject("item" + i).Transform);
        // The gap at index 0 must not shift the rest: item 1 still lands on slot 1, at x = 2.
        items[0] = null;

        Assert.Same(shape, shape.SetChildPos(items));

        Assert.Equal(slots, shape.totalPos);
        // With 4 items and 3 slots, item 3 has no slot and keeps its initial x of 0.
        for (int i = 1; i < transforms; i++)
            Assert.Equal(i < slots ? i + 1f : 0f, items[i]!.LocalPosition.X);
    }

    // The offset follows time since start times each speed; non-positive speeds leave it alone.
    [Theory]
    [InlineData(0f, 0.1f, 0f, 0.1f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, -0.2f, 0f, 0f)]
    public void BackgroundLoop_Scrolls(float sx, float sy, float ex, float ey)
    {
        var loop = new SceneObject("bg", false).AddComponent<BackgroundLoop>();
        loop.scrollXSpeed = sx;
        loop.scrollYSpeed = sy;
        loop.SceneObject.SetActive(true);
        // One second in 0.1 s steps, so a speed of 0.5 ends at an offset of 0.5.
        Host.Run(1f, 0.1f);
        Assert.Equal(ex, loop.Offset.X, 4);
        Assert.Equal(ey, loop.Offset.Y, 4);
        Assert.Equal(loop.Offset, loop.mainTextureOffset);
    }

    // Offset ignores changes below the threshold; disabling writes the authored offset back.
    [Fact]
    public void BackgroundLoop_ThresholdAndRestore()
    {
        var obj = new SceneObject("bg", false);
        var loop = obj.AddComponent<BackgroundLoop>();
        // Set before activation, which records it in organicOffset as the value to restore.
        loop.mainTextureOffset = new Vector2(0.25f, 0f);
        obj.SetActive(true);
        Assert.Equal(new Vector2(0.25f, 0f), loop.organicOffset);

        loop.Offset = new Vector2(0f, 5e-6f);
        // Offset still reads zero while the texture holds 0.25, so the two differ until a change
        // is large enough to be written.
        Assert.Equal(Vector2.Zero, loop.Offset);
        Assert.Equal(new Vector2(0.25f, 0f), loop.mainTextureOffset);
        loop.Offset = new Vector2(0f, 2e-5f);
        Assert.Equal(new Vector2(0f, 2e-5f), loop.mainTextureOffset);

        loop.Enabled = false;
        Assert.Equal(new Vector2(0.25f, 0f), loop.mainTextureOffset);
    }
}
