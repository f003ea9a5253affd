using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class LetterboxTests
{
    // The target is scaled to the largest size that fits and centred; the bars take the rest.
    [Theory]
    [InlineData(540, 960, 540, 960, 1f, 0f, 0f)]
    [InlineData(540, 960, 1080, 1920, 2f, 0f, 0f)]
    [InlineData(540, 960, 1920, 1080, 1.125f, 656.25f, 0f)]
    [InlineData(540, 960, 540, 1200, 1f, 0f, 120f)]
    [InlineData(540, 960, 270, 960, 0.5f, 0f, 240f)]
    public void Destination_FitsAndCentres(int tw, int th, int ww, int wh, float scale, float x, float y)
    {
        var box = new Letterbox(tw, th, ww, wh);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.Destination.X, 3);
        Assert.Equal(y, box.Destination.Y, 3);
        Assert.Equal(tw * scale, box.Destination.Width, 3);
    }

    // Window pixels map to target pixels and back; points in the bars land outside the target.
    [Theory]
    [InlineData(1920, 1080, 960f, 540f, 270f, 480f)]
    [InlineData(1920, 1080, 656.25f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 100f, 540f, -494.4444f, 480f)]
    [InlineData(540, 1200, 270f, 1080f, 270f, 960f)]
    public void WindowToTarget_RoundTrips(int ww, int wh, float wx, float wy, float tx, float ty)
    {
        var box = new Letterbox(540, 960, ww, wh);
        var target = box.WindowToTarget(new Vector2(wx, wy));
        Assert.Equal(tx, target.X, 2);
        Assert.Equal(ty, target.Y, 2);
        var back = box.TargetToWindow(target);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }
}
