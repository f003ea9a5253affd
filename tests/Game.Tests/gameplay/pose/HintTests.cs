using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Hints: who can be hinted, the blinking marker and its removal.
public sealed class HintTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Only a character in a wrong pose and off its slot can be hinted; a pose match anywhere or a near stand never can.
    [Theory]
    [InlineData(1, 3f, true)]
    [InlineData(0, 3f, false)]
    [InlineData(1, 0.25f, false)]
    [InlineData(1, 0.3f, true)]
    [InlineData(0, 0f, false)]
    public void Candidate_NeedsWrongPoseAndOffSlot(int requiredPose, float offset, bool hinted)
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, (Pose)requiredPose)));
        level.characterPoseControllers[0].Transform.Position = new Vector3(1f + offset, 1f, 0f);
        level.CheckAndShowHint(false);
        Assert.Equal(hinted, level.characterPoseControllers[0].isHintedOnce);
        Assert.Equal(hinted ? 0 : 1, _game.Notices.Count);
        Assert.Equal(hinted, level.isAnimatingHint);
    }

    // The marker sits on the chosen slot at order 1, shows the required pose and blinks under the "loopHint" id.
    [Fact]
    public void Marker_ShowsRequiredPoseAtSlot()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose3)));
        _game.Level.PostEvent(EventID.OnCheckHint);
        var marker = level.hintRdr!;
        Assert.Equal(Level.HintObjectName, marker.Name);
        Assert.Equal(new Vector3(1f, 1f, 0f), marker.Transform.Position);
        Assert.Equal(1, marker.SortingOrder);
        Assert.Same(Level.PoseSprite(level.characterPoseControllers[0].data, 2), marker.Sprite);
        Assert.True(Tweens.IsTweening(Level.LoopHintId));
        Assert.Equal([true], _game.Bus.Payloads(EventID.OnHintStage).ConvertAll(p => (bool)p!));
        _game.Run(0.5f);
        Assert.InRange(marker.Color.A, 0.1f, 0.4f);
    }

    // Selecting any character removes the marker and posts OnHintStage false.
    [Fact]
    public void SelectingAnyCharacter_RemovesMarker()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((-2f, 1f, Pose.Pose2), (2f, 1f, Pose.Pose2)));
        level.CheckAndShowHint(false);
        var marker = level.hintRdr!.SceneObject;
        int other = level.characterPoseControllers[0].isHintedOnce ? 1 : 0;
        _game.Hold(other, 20);
        Assert.False(marker.ActiveInHierarchy);
        Assert.False(level.isAnimatingHint);
        Assert.False(Tweens.IsTweening(Level.LoopHintId));
        Assert.Equal([true, false], _game.Bus.Payloads(EventID.OnHintStage).ConvertAll(p => (bool)p!));
    }

    // A character is never hinted twice; once all were hinted the notice "No hint availble" shows.
    [Fact]
    public void EveryCharacterHintedOnce_ThenNoHint()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((-2f, 1f, Pose.Pose2), (0f, 1f, Pose.Pose3), (2f, 1f, Pose.Pose4)));
        var order = new List<string>();
        for (int k = 0; k < 3; k++)
        {
            level.CheckAndShowHint(false);
            order.Add(level.hintRdr!.Sprite!.Name);
        }
        Assert.Equal(3, order.Distinct().Count());
        Assert.All(level.characterPoseControllers, c => Assert.True(c.isHintedOnce));
        level.CheckAndShowHint(false);
        Assert.Equal([Level.NoHintText], _game.Notices);
    }

    // The blinking runs 999 one-second loops and then the marker goes back to the pool.
    [Fact]
    public void Marker_ReturnsToPoolAfterAllLoops()
    {
        var level = _game.StartCustomLevel(PoseLevelFixture.CustomFile((1f, 1f, Pose.Pose3)));
        level.CheckAndShowHint(false);
        var marker = level.hintRdr!.SceneObject;
        for (int s = 0; s < 10_000; s++) _game.Host.Step(0.1f);
        Assert.False(marker.ActiveInHierarchy);
        Assert.Null(level.hintRdr);
    }
}
