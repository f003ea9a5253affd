using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The level's line-up, its release measurement and its verdict.
public sealed class LevelPlacementTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Characters start evenly spaced on the start line at height -3 and are named by slot.
    [Fact]
    public void Characters_StartEvenlySpacedOnTheLine()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((0, 1, Pose.Pose1), (1, 1, Pose.Pose1), (2, 1, Pose.Pose1)));
        for (int i = 0; i < 3; i++)
        {
            var p = level.characterPoseControllers[i].Transform.Position;
            Assert.Equal(-4f + 2f * (i + 1), p.X, 4);
            Assert.Equal(-3f, p.Y, 4);
            Assert.Equal("Character: " + i, level.characterPoseControllers[i].Name);
            Assert.Equal(Level.NotReleasedDistance, level.offsetDistancesList[i]);
        }
    }

    // A release exactly 0.25 units from the slot counts as placed; any farther does not.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.26f, false)]
    [InlineData(1f, false)]
    public void Release_MeasuresDistanceToSlot(float offset, bool placed)
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose1)));
        level.characterPoseControllers[0].Transform.Position = new Vector3(1f + offset, 1f, 0f);
        _game.Hold(0, 20);
        Assert.Equal(offset, level.offsetDistancesList[0], 5);
        Assert.Equal(placed, level.IsPlaced(0));
        Assert.Equal(placed ? 1 : 0, _game.Bus.Count(EventID.OnLevelPass));
    }

    // Only the distance stored at the last release counts: moving a character by code changes nothing until it is released.
    [Fact]
    public void Verdict_UsesDistanceStoredAtRelease()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose1), (-2f, 1f, Pose.Pose1)));
        level.characterPoseControllers[0].Transform.Position = new Vector3(1f, 1f, 0f);
        Assert.False(level.IsPlaced(0));
        Assert.False(level.IsLevelComplete());
        _game.Hold(0, 20);
        level.CheckGameComplete(null);
        Assert.Equal(1, level.totalCharacterPlaced);
    }

    // The verdict needs the right pose as well as the slot.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Verdict_NeedsRequiredPose(int taps, bool passes)
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose1)));
        _game.Tap(0, taps);
        level.characterPoseControllers[0].Transform.Position = new Vector3(1f, 1f, 0f);
        level.offsetDistancesList[0] = 0f;
        _game.Bus.Clear();
        level.CheckGameComplete(null);
        Assert.Equal(passes ? 1 : 0, _game.Bus.Count(EventID.OnLevelPass));
        Assert.Equal(passes ? 0 : 1, _game.Bus.Count(EventID.OnFailLevel));
    }

    // An attempt has one outcome: after a pass on release, a verdict posts nothing more; a revive opens a new attempt.
    [Fact]
    public void Outcome_IsPostedOncePerAttempt()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose1)));
        level.characterPoseControllers[0].Transform.Position = new Vector3(1f, 1f, 0f);
        _game.Hold(0, 20);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));
        level.CheckGameComplete(null);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));
        Assert.Equal(0, _game.Bus.Count(EventID.OnFailLevel));
        GameStateManager.RebornContinue();
        level.CheckGameComplete(null);
        Assert.Equal(2, _game.Bus.Count(EventID.OnLevelPass));
    }

    // Becoming active announces the level's time and its edge points, and logs the start through the no-instance analytics path.
    [Fact]
    public void Enable_PostsTimeAndEdges_AndLogsStart()
    {
        _game.StartLevel(3);
        Assert.Equal([20], _game.Bus.Payloads(EventID.OnLevelLoaded).ConvertAll(p => (int)p!));
        var edges = (Vector3[])_game.Bus.Payloads(EventID.CamsizeEvent)[0]!;
        Assert.Equal(new Vector3(-4, -3, 0), edges[0]);
        Assert.Equal(new Vector3(4, -3, 0), edges[1]);
        Assert.True(_game.WasLogged(FirebaseManager.NullWarning));
    }

    // GameOver hides the characters and the line and shows cover and frame; a revive undoes it and posts the bonus time.
    [Fact]
    public void GameOverAndRevive_ChangeThePlayArea()
    {
        _game.StartLevel(3);
        var level = _game.Level;
        var frameRoot = level.gameOverFrameBoder!.Transform.LocalPosition;
        GameStateManager.GameOver();
        Assert.False(level.characterPoseControllers[0].SceneObject.ActiveSelf);
        Assert.False(level.redLineSpr!.SceneObject.ActiveSelf);
        Assert.True(level.coverSprRdr!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(2f, -5.5f, 0f), level.coverSprRdr.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, -5f, 0f), level.gameOverFrameBoder.Transform.LocalPosition);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, level.bgSprRdr!.MaskInteraction);

        GameStateManager.RebornContinue();
        Assert.True(level.characterPoseControllers[0].SceneObject.ActiveSelf);
        Assert.True(level.redLineSpr.SceneObject.ActiveSelf);
        Assert.False(level.coverSprRdr.SceneObject.ActiveSelf);
        Assert.False(level.gameOverFrameBoder.SceneObject.ActiveSelf);
        Assert.Equal(frameRoot, level.gameOverFrameBoder.Transform.LocalPosition);
        Assert.Equal(SpriteMaskInteraction.None, level.bgSprRdr.MaskInteraction);
        Assert.Equal(1, _game.Bus.Count(EventID.OnWatchAdsToContinue));
    }

    // Complete shows the frame sliced and the cover, with the background kept outside the mask.
    [Fact]
    public void Complete_ShowsFrameAndCover()
    {
        _game.StartLevel(3);
        GameStateManager.Complete();
        var level = _game.Level;
        Assert.True(level.gameOverFrameBoder!.SceneObject.ActiveSelf);
        Assert.Equal(SpriteDrawMode.Sliced, level.gameOverFrameBoder.DrawMode);
        Assert.True(level.coverSprRdr!.SceneObject.ActiveSelf);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, level.bgSprRdr!.MaskInteraction);
    }
}
