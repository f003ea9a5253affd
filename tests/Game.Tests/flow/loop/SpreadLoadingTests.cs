using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A level's textures are loaded a few per frame ahead of the frame that builds it: under the
/// loading screen for the first level, while the result shows for the next one. The level still
/// starts as before: the same characters on the same spots, playable.
public sealed class SpreadLoadingTests : IDisposable
{
    private readonly LoopFixture _game = new("spread", seed: 6);

    public void Dispose() => _game.Dispose();

    private int Sprites => _game.Host.Render.Sprites.Count;

    // Runs frames until the condition holds and returns the most sprites any one of them loaded.
    private int MostLoadedInAFrame(Func<bool> until, float seconds = 20f)
    {
        int most = 0;
        for (int i = 0; i < seconds * 60 && !until(); i++)
        {
            int before = Sprites;
            _game.CloseAdWhenAllowed();
            _game.Frame();
            most = Math.Max(most, Sprites - before);
        }
        Assert.True(until(), "never got there; state " + GameStateManager.CurrentState);
        return most;
    }

    private static Level Level => LevelManager.Instance!.levelObj!.GetComponent<Level>()!;

    [Fact]
    public void FirstLevel_AndNext_LoadAFewSpritesPerFrame_AndStartAsBefore()
    {
        var game = _game;
        game.UntilMainScreen();
        game.Click(game.Main.playButton!);
        int most = MostLoadedInAFrame(() => GameStateManager.CurrentState == GameState.Play && LevelManager.Instance?.levelObj != null && game.Clear());
        Assert.InRange(most, 1, SpriteWarmup.MaxTexturesPerFrame);
        Assert.Single(Level.characterPoseControllers);
        Assert.Equal(new System.Numerics.Vector3(0f, -3f, 0f), Level.characterPoseControllers[0].Transform.Position);

        game.WinLevel();
        most = MostLoadedInAFrame(() => game.Result.Status == UIAnimStatus.IsShow && !LevelManager.Instance!.IsWarmingNextLevel);
        Assert.InRange(most, 1, LevelManager.NextLevelTexturesPerFrame);
        game.UntilResult(GameState.Complete);
        int before = Sprites;
        game.Click(game.Result.nextLevelButton!);
        most = MostLoadedInAFrame(() => GameStateManager.CurrentState == GameState.Play && Level.characterPoseControllers.Count == 2 && game.Clear());
        Assert.Equal(0, most);
        Assert.Equal(before, Sprites);
        var spots = Level.characterPoseControllers.Select(c => c.Transform.Position.X).ToArray();
        Assert.Equal(new[] { -4f + 8f / 3f, -4f + 16f / 3f }, spots, new FloatNear());
        Assert.All(Level.characterPoseControllers, c => Assert.NotNull(c.displayRdr!.Sprite));
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float f) => 0;
    }
}
