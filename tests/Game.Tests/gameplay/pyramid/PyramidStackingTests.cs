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
        AssertStacksOrFallsBeside(game, offset, clearance);
    }

    // Drops hanging into the other's head, with the level built on each of the six frames of the cycle in which
    // 60 Hz frames and 0.02 s physics steps line up again (a longer warm-up under the loading screen builds it
    // later): the same drop lands the same way on every one of them, on the pile or beside it. (A body swept
    // against moving ones while at rest on the pile once settled inside it for some of them.)
    [Theory]
    [InlineData(0.4f, -0.15f)]
    [InlineData(0.45f, -0.15f)]
    [InlineData(-0.3f, -0.15f)]
    [InlineData(0.4f, -0.25f)]
    [InlineData(0.1f, -0.25f)]
    [InlineData(-0.3f, -0.25f)]
    public void DroppedIntoTheHead_LandsTheSame_WhateverFrameTheLevelIsBuilt(float offset, float clearance)
    {
        var built = new HashSet<long>();
        var landed = new List<Vector2>();
        for (int later = 0; later < 12; later += 2)
        {
            using var game = new PyramidPlayer(0, laterBuild: later);
            built.Add(game.BuildFrame % 6);
            AssertStacksOrFallsBeside(game, offset, clearance, $"level built on frame {game.BuildFrame}: ");
            landed.Add(game.Characters[1].rigidbody2D!.Position);
        }
        Assert.Equal(6, built.Count);
        Assert.All(landed, p => Assert.True(Vector2.Distance(p, landed[0]) < 1e-4f, $"landed at {p}, and at {landed[0]} when built first"));
    }

    private static void AssertStacksOrFallsBeside(PyramidPlayer game, float offset, float clearance, string context = "")
    {
        var below = game.Characters[0];
        game.DropOnPile(below, 0f, 0.3f);
        game.Run(2f);
        var upper = game.Characters[1];
        game.DropOnPile(upper, below.rigidbody2D!.Position.X + offset, clearance);
        game.Run(3f);

        int deep = PyramidPlayer.DeepPoints(upper, below) + PyramidPlayer.DeepPoints(below, upper);
        Assert.True(deep == 0, $"{context}{deep} points of the two shapes lie 10 cm or more inside the other");
        var up = PyramidPlayer.WorldOutline(upper).ToList();
        var low = PyramidPlayer.WorldOutline(below).ToList();
        float overlapX = MathF.Min(up.Max(p => p.X), low.Max(p => p.X)) - MathF.Max(up.Min(p => p.X), low.Min(p => p.X));
        bool onTop = up.Min(p => p.Y) > low.Min(p => p.Y) + 0.3f;
        bool beside = overlapX < 0.15f;
        Assert.True(onTop || beside,
            $"{context}the upper one stands in the lower one: feet at {up.Min(p => p.Y):F2} m, the other's at {low.Min(p => p.Y):F2} m, {overlapX:F2} m side by side");
    }
}
