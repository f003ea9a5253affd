using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// How the characters feel under a mouse: they hang and swing under the finger, drop with weight, pile up
/// and come to rest without sinking, never pass through the floor or each other, and a held one stays in
/// the window whatever the finger does.
public sealed class PyramidFeelTests
{
    // Held still in the air, the character hangs from the finger at the point that was pressed; moved sideways
    // quickly it swings, and the swing dies down.
    [Fact]
    public void Held_HangsUnderTheFingerAndSwings()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[1];
        game.Press(c);
        var hold = new Vector2(0f, 2f);
        game.MoveTo(hold, 20);
        game.Run(2f);
        var hinge = c.hingeJoint2D!;
        Assert.True(Vector2.Distance(hinge.WorldAnchor, hold) < 0.15f, $"grip at {hinge.WorldAnchor}, finger at {hold}");
        Assert.True(PyramidPlayer.WorldOutline(c).Min(p => p.Y) < hold.Y - 0.8f, "it does not hang below the finger");
        float rest = c.rigidbody2D!.Rotation;

        game.MoveTo(hold + new Vector2(2.5f, 0f), 6);
        float swing = 0f;
        for (int f = 0; f < 60; f++)
        {
            game.Frame();
            swing = MathF.Max(swing, MathF.Abs(c.rigidbody2D.Rotation - rest));
        }
        Assert.True(swing > 8f, $"it swung {swing:F1}°");
        game.Run(4f);
        Assert.True(MathF.Abs(c.rigidbody2D.AngularVelocity) < 5f, $"still turning at {c.rigidbody2D.AngularVelocity:F1}°/s");
        Assert.True(Vector2.Distance(hinge.WorldAnchor, hold + new Vector2(2.5f, 0f)) < 0.15f);
    }

    // Let go from rest, it falls with four times gravity (less a little air) and lands on the floor.
    [Fact]
    public void Released_DropsWithWeight()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[0];
        game.Press(c);
        game.MoveTo(new Vector2(0f, 3f), 20);
        game.Run(2f);
        game.Up();
        game.Run(0.25f);
        float expected = 4f * 9.81f * 0.25f;
        Assert.InRange(-c.rigidbody2D!.Velocity.Y, expected * 0.8f, expected * 1.05f);
        game.Run(2f);
        Assert.True(PyramidPlayer.WorldOutline(c).Min(p => p.Y) < PyramidPlayer.Floor + 0.3f, "it did not land");
    }

    // A pile of eight comes to rest: every let-go character falls asleep, none keeps creeping, and none sinks
    // into the floor.
    [Fact]
    public void Pile_ComesToRestWithoutSinking()
    {
        using var game = new PyramidPlayer(11);
        // The line out of the pile's reach: how high eight land is chance, and a win would end the drops.
        PyramidLevelManager.Instance!.target!.Transform.Position = new Vector3(0f, 6.8f, 0f);
        foreach (var c in game.Characters.ToList()) game.DropOnPile(c);
        Assert.Equal(0, game.Count(GameState.GameOver));
        game.Run(4f);
        var before = game.Characters.Select(c => c.rigidbody2D!.Position).ToList();
        game.Run(2f);
        for (int i = 0; i < game.Characters.Count; i++)
        {
            var c = game.Characters[i];
            Assert.False(c.rigidbody2D!.IsAwake, c.SceneObject.Name + " is still awake");
            Assert.True(Vector2.Distance(before[i], c.rigidbody2D.Position) < 0.01f, c.SceneObject.Name + " crept");
            Assert.True(PyramidPlayer.WorldOutline(c).Min(p => p.Y) > PyramidPlayer.Floor - 0.03f, c.SceneObject.Name + " sank into the floor");
        }
    }

    // Flung down hard from the top of the window, a character stops on the floor, and on a character lying
    // there it stops on top of it, never passing through.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlungDown_NeverTunnels(bool ontoAnother)
    {
        using var game = new PyramidPlayer(0);
        var below = game.Characters[0];
        float x = 0f;
        if (ontoAnother)
        {
            game.DropOnPile(below, x, 0.4f);
            game.Run(2f);
            x = below.rigidbody2D!.Position.X;
        }
        var c = game.Characters[2];
        game.Press(c);
        float top = PyramidLevelManager.GameCam!.OrthographicSize - 0.6f;
        game.MoveTo(new Vector2(x, top), 30);
        game.Run(1f);
        // Two frames from the top of the window to under the floor, and let go moving.
        game.MoveTo(new Vector2(x, PyramidPlayer.Floor - 2f), 2);
        game.Up();
        float lowest = float.MaxValue;
        int deep = 0;
        for (int f = 0; f < 180; f++)
        {
            game.Frame();
            lowest = MathF.Min(lowest, PyramidPlayer.WorldOutline(c).Min(p => p.Y));
            if (ontoAnother) deep = Math.Max(deep, PyramidPlayer.DeepPoints(c, below));
        }
        Assert.True(lowest > PyramidPlayer.Floor - 0.05f, $"it went {PyramidPlayer.Floor - lowest:F2} m into the floor");
        Assert.True(deep == 0, $"{deep} points of its shape went 10 cm or more into the other");
    }

    // Whatever the finger does, off any edge of the window or down into the ground, the character it holds stays
    // inside the window and above the floor (held as a trigger on its first carry, and again once solid).
    [Theory]
    [InlineData(-400f, 480f, false)]
    [InlineData(940f, 480f, false)]
    [InlineData(270f, -500f, false)]
    [InlineData(270f, 1500f, false)]
    [InlineData(-400f, 1500f, true)]
    [InlineData(940f, -500f, true)]
    public void Held_StaysInTheWindow(float pixelX, float pixelY, bool secondCarry)
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[1];
        if (secondCarry)
        {
            game.DropOnPile(c, 0f, 0.4f);
            game.Run(1f);
        }
        game.Press(c);
        game.MoveTo(new Vector2(0f, 1f), 10);
        game.Run(0.5f);
        var camera = PyramidLevelManager.GameCam!;
        float halfWidth = camera.OrthographicSize * camera.Aspect, halfHeight = camera.OrthographicSize;
        var from = game.Host.Input.PointerPosition;
        for (int f = 1; f <= 90; f++)
        {
            game.Input.Move(Vector2.Lerp(from, new Vector2(pixelX, pixelY), MathF.Min(1f, f / 8f)));
            game.Frame();
            foreach (var p in PyramidPlayer.WorldOutline(c))
            {
                Assert.InRange(p.X, -halfWidth - 0.05f, halfWidth + 0.05f);
                Assert.InRange(p.Y, PyramidPlayer.Floor - 0.05f, halfHeight + 0.05f);
            }
        }
        game.Up();
        game.Run(2f);
        foreach (var p in PyramidPlayer.WorldOutline(c))
        {
            Assert.InRange(p.X, -halfWidth - 0.05f, halfWidth + 0.05f);
            Assert.True(p.Y > PyramidPlayer.Floor - 0.05f);
        }
    }
}
