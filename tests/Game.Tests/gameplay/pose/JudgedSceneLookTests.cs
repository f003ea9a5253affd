using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The shipped frame, mask and cover art fit the judged scene they dress.
public sealed class JudgedSceneLookTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // After a failed verdict the photo at its native size frames the officer in its window, the window stays on the card, and the cover fills the zoomed view.
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(31)]
    public void GameOver_PhotoHoldsTheOfficer_AndCoverFillsTheView(int levelIndex)
    {
        _game.StartLevel(levelIndex);
        _game.Level.PostEvent(EventID.OnReadyToCheckGameComplete);
        _game.Run(3.6f + 0.3f);
        Assert.Equal(GameState.GameOver, _game.State);

        var frame = _game.Level.gameOverFrameBoder!.Bounds;
        var officer = _game.Officer.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        var window = _game.Level.spriteMaskObj!.Bounds;
        AssertInside(officer, window, "officer inside the photo's window");
        AssertInside(window, frame, "mask under the card");
        // Framed, not jammed against the top: feet near the bottom third, the figure a good part of the picture.
        float feet = (_game.Officer.GetComponentInChildren<FrameAnimator>()!.Transform.Position.Y - window.Y) / window.Height;
        Assert.InRange(feet, 0.2f, 0.45f);
        Assert.True(officer.Height >= 0.4f * window.Height, $"officer {officer.Height:0.00} m tall in a {window.Height:0.00} m window");
        AssertInside(View(), _game.Level.coverSprRdr!.Bounds, "view under the cover");
    }

    // After a pass every posed character stands inside the sliced photo, the window stays on the card, and the cover fills the zoomed-out view.
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(31)]
    public void Complete_PhotoHoldsEveryCharacter_AndCoverFillsTheView(int levelIndex)
    {
        _game.StartLevel(levelIndex);
        for (int i = 0; i < _game.Level.characterPoseControllers.Count; i++) _game.Solve(i);
        _game.Run(5.1f + 0.3f);
        Assert.Equal(GameState.Complete, _game.State);

        var frame = _game.Level.gameOverFrameBoder!.Bounds;
        for (int i = 0; i < _game.Level.characterPoseControllers.Count; i++)
            AssertInside(_game.Character(i).displayRdr!.Bounds, frame, "character " + i + " in the photo");
        AssertInside(_game.Level.spriteMaskObj!.Bounds, frame, "mask under the card");
        AssertInside(View(), _game.Level.coverSprRdr!.Bounds, "view under the cover");
    }

    private static Rect View()
    {
        var camera = LevelManager.GameCam!;
        float h = camera.OrthographicSize, w = h * camera.Aspect;
        var p = camera.Transform.Position;
        return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
    }

    private static void AssertInside(Rect inner, Rect outer, string what)
    {
        const float eps = 1e-3f;
        bool inside = inner.X >= outer.X - eps && inner.Y >= outer.Y - eps && inner.XMax <= outer.XMax + eps && inner.YMax <= outer.YMax + eps;
        Assert.True(inside, $"{what}: {inner} is not inside {outer}");
    }
}
