using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class FingerTests : InputFixture
{
    // A release counts as a tap only within the time and distance thresholds (0.25 s, 16 px by default).
    [Theory]
    [InlineData(1, 0f, true)]     // one frame, still
    [InlineData(15, 0f, true)]    // 15 frames = 0.25 s: at the limit
    [InlineData(16, 0f, false)]   // 0.267 s: too long
    [InlineData(3, 16f, true)]    // moved exactly the limit
    [InlineData(3, 16.5f, false)] // moved past it
    [InlineData(60, 40f, false)]  // a drag
    public void Release_TapsWithinThresholds(int heldFrames, float moved, bool tap)
    {
        var at = new Vector2(100, 200);
        Press(at, heldFrames, at + new Vector2(moved, 0));

        var expected = tap ? new[] { "down 0", "tap 0", "up 0" } : new[] { "down 0", "up 0" };
        Assert.Equal(expected, Heard);
    }

    // A finger that strays past the distance limit and comes back is not a tap.
    [Fact]
    public void Release_AfterStrayingAndReturning_IsNoTap()
    {
        var at = new Vector2(100, 200);
        Script.Down(at);
        Frame();
        Script.Move(at + new Vector2(0, 30));
        Frame();
        Script.Move(at);
        Frame();
        Script.Up();
        Frame();

        Assert.Equal(new[] { "down 0", "up 0" }, Heard);
    }

    // A finger carries its start, position, delta and age while held, and leaves the list the frame after it lifts.
    [Fact]
    public void HeldFinger_TracksPositionDeltaAndAge()
    {
        Script.Down(new Vector2(10, 10));
        Frame();
        Script.Move(new Vector2(14, 13));
        Frame(2);
        Script.Move(new Vector2(20, 21));
        Frame();

        var f = Assert.Single(Input.Fingers);
        Assert.Equal(new Vector2(10, 10), f.StartScreenPosition);
        Assert.Equal(new Vector2(20, 21), f.ScreenPosition);
        Assert.Equal(new Vector2(6, 8), f.ScreenDelta);
        Assert.Equal(3f / 60f, f.Age, 1e-4f);
        Assert.True(f.Held && !f.Pressed && !f.Released);

        Script.Up();
        Frame();
        Assert.True(Input.Fingers[0].Released);
        Frame();
        Assert.Empty(Input.Fingers);
    }

    // The pointer queries see the button go down and up on exactly one frame each.
    [Fact]
    public void PointerQueries_ReportEdgesOnce()
    {
        var seen = new List<string>();
        Script.Down(new Vector2(5, 5));
        for (int i = 0; i < 4; i++)
        {
            if (i == 2) Script.Up();
            Frame();
            seen.Add($"{Input.PointerPressed}/{Input.PointerHeld}/{Input.PointerReleased}");
        }

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
    }

    // Touch points become their own fingers (index 1 + id) next to the mouse, each with its own notifications.
    [Fact]
    public void TouchPoints_AreSeparateFingers()
    {
        Script.Down(new Vector2(1, 1));
        Script.TouchDown(0, new Vector2(50, 50));
        Frame();
        Script.TouchDown(3, new Vector2(80, 80));
        Frame();
        Assert.Equal(3, Input.FingerCount);
        Assert.Equal(new Vector2(80, 80), Input.GetFinger(4)!.ScreenPosition);

        Script.TouchUp(0);
        Frame();

        Assert.Equal(new[] { "down 0", "down 1", "down 4", "tap 1", "up 1" }, Heard);
    }

    // Finger objects are reused once lifted, so a long session does not grow the heap per press.
    [Fact]
    public void LiftedFinger_IsReusedForTheNextPress()
    {
        Script.Tap(new Vector2(3, 3));
        Frame();
        var first = Input.Fingers[0];
        Frame(2);
        Script.Tap(new Vector2(9, 9));
        Frame();

        Assert.Same(first, Input.Fingers[0]);
        Assert.Equal(new Vector2(9, 9), first.StartScreenPosition);
    }
}
