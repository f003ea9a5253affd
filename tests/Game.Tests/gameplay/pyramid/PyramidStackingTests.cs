using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A character let go just above another one lands on it or slides off beside it; it never settles inside it.
public sealed class PyramidStackingTests
{
    // Feet a little above the other's head (and, as a player's drop often is, hanging a little into it while
    // held as a trigger), at offsets from straight above to half a figure aside.
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(-0.45f, 0.1f)]
    [InlineData(0.7f, 0.1f)]
    [InlineData(0f, -0.15f)]
    [InlineData(0.4f, -0.15f)]
    public void DroppedJustAbove_StacksOrFallsBeside(float offset, float clearance)
    {
        using var game = new PyramidPlayer(0);
        var below = game.Characters[0];
        game.DropOnPile(below, 0f, 0.3f);
        game.Run(2f);
        var upper = game.Characters[1];
        game.DropOnPile(upper, below.rigidbody2D!.Position.X + offset, clearance);
        game.Run(3f);

        int deep = PyramidPlayer.DeepPoints(upper, below) + PyramidPlayer.DeepPoints(below, upper);
        Assert.True(deep == 0, $"{deep} points of the two shapes lie 10 cm or more inside the other");
        var up = PyramidPlayer.WorldOutline(upper).ToList();
        var low = PyramidPlayer.WorldOutline(below).ToList();
        float overlapX = MathF.Min(up.Max(p => p.X), low.Max(p => p.X)) - MathF.Max(up.Min(p => p.X), low.Min(p => p.X));
        bool onTop = up.Min(p => p.Y) > low.Min(p => p.Y) + 0.3f;
        bool beside = overlapX < 0.15f;
        Assert.True(onTop || beside,
            $"the upper one stands in the lower one: feet at {up.Min(p => p.Y):F2} m, the other's at {low.Min(p => p.Y):F2} m, {overlapX:F2} m side by side");
    }
}
