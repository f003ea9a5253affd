using System.Numerics;

namespace PosePatrol.Game.Tests;

/// The frame loop of a running level makes no garbage.
public sealed class FrameAllocationTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // A six-character level, idle or with a character held and dragged, allocates nothing per frame once warm.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RunningLevel_AllocatesNothingPerFrame(bool dragging)
    {
        _game.StartLevel(19);
        Assert.Equal(6, _game.Level.characterPoseControllers.Count);
        var start = _game.ScreenOf(_game.Grip(0));
        if (dragging) _game.Press(_game.Grip(0));
        _game.Frame(60);
        float x = _game.Character(0).Transform.Position.X;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            if (dragging) _game.Input.Move(start + new Vector2(MathF.Sin(i * 0.1f) * 40f, 0f));
            _game.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(dragging, MathF.Abs(_game.Character(0).Transform.Position.X - x) > 0.01f);
    }

    // Through the real boot with the HUD counting down on top: a tap every second on the next of six characters
    // (a pose change each) allocates nothing once warm.
    [Fact]
    public void TapEverySecond_WithTheHud_AllocatesNothing()
    {
        using var game = new HudLevelPlayer(19);
        var characters = game.Level.characterPoseControllers;
        Assert.Equal(6, characters.Count);
        game.Hud.currentTime = 300;
        int tapped = 0;
        void Second()
        {
            var c = characters[tapped++ % characters.Count];
            var feet = c.Transform.Position;
            game.Input.Down(HudLevelPlayer.ScreenOf(feet + Vector3.UnitY));
            game.Frame(5);
            game.Input.Up();
            game.Frame(55);
        }
        // Warm: every character through each of its four poses once.
        for (int i = 0; i < 4 * characters.Count; i++) Second();
        game.Bus.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Second();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(10, game.Bus.Count(EventID.OnChangePose));
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(0, allocated);
    }
}
