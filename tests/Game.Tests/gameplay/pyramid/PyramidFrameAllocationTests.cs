using System.Numerics;

namespace PosePatrol.Game.Tests;

/// The frame loop of a running pyramid level makes no garbage of ours.
public sealed class PyramidFrameAllocationTests
{
    // With a pile on the floor and a character swung on the hinge by the finger, a frame allocates nothing once
    // warm, with the sweep on. Aether allocates inside itself for every overlap it tests of a trigger and every
    // swept pair that touches (about 110 B a step each), so the character swings clear of the pile and under
    // the line.
    [Fact]
    public void RunningLevel_WithACharacterOnTheFinger_AllocatesNothingPerFrame()
    {
        using var game = new PyramidPlayer(11);
        var held = HoldAFourthOverAPileOfThree(game);
        var hold = new Vector2(1.8f, 0f);
        game.MoveTo(hold, 20);
        game.Run(2f);
        WarmClockTexts();
        var centre = PyramidPlayer.ScreenOf(hold);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 300; f++)
        {
            game.Input.Move(centre + new Vector2(MathF.Sin(f * 0.05f) * 40f, 0f));
            game.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(held.hingeJoint2D!.IsConnected);
        Assert.Equal(0, allocated);
    }

    // Carried for the first time, a character passes through the others: held still right inside the pile (and
    // over the row it came from), it touches nothing there and a frame allocates nothing.
    [Fact]
    public void FirstCarry_HeldInsideThePile_AllocatesNothingPerFrame()
    {
        using var game = new PyramidPlayer(11);
        var held = HoldAFourthOverAPileOfThree(game);
        var (x, top) = game.PileTop();
        var inside = new Vector2(x + 0.3f, (top + PyramidPlayer.Floor) * 0.5f + 1f);
        game.MoveTo(inside, 20);
        game.Run(3f);
        WarmClockTexts();
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(held.hingeJoint2D!.IsConnected);
        Assert.True(PyramidPick.At(inside) != null, "the held character is not over the pile");
        Assert.Equal(0, allocated);
    }

    // Three characters on the floor, the clock stopped far from its end, the fourth on the finger.
    private static CharacterPyramidController HoldAFourthOverAPileOfThree(PyramidPlayer game)
    {
        for (int i = 0; i < 3; i++) game.DropOnPile(game.Characters[i]);
        game.Hud.currentTime = 1_000_000;
        var held = game.Characters[3];
        game.Press(held);
        return held;
    }

    // The HUD clock's texts are made once; the measured frames must not pay for the first of them.
    private static void WarmClockTexts()
    {
        for (int i = 0; i < 3600; i++) UIInGame.FormatTime(i);
    }
}
