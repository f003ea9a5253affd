using System.Numerics;

namespace PosePatrol.Game.Tests;

/// Whole pose levels played through the real objects with scripted fingers.
public sealed class PoseLevelJourneyTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // A fresh profile's first level: the hand guides, the drag's release passes, the officer walks 4.5 s, Complete without an ad.
    [Fact]
    public void FirstLevel_TutorialTapAndDrag_PassesOnRelease_CompletesAfterWalkWithoutAd()
    {
        _game.StartLevel(0, tutorialDone: false);
        Assert.NotNull(_game.Manager.handTutObj);
        AssertNear(_game.Manager.tutorialData.tapPos, _game.Manager.handTutObj!.Transform.Position);

        _game.Tap(0);
        Assert.Equal(1, _game.Bus.Count(EventID.OnTutorialStep));
        Assert.Equal(1, _game.Character(0).currentPoseIndex);
        Assert.Equal(0, _game.Bus.Count(EventID.OnLevelPass));

        _game.DragTo(0, _game.Level.data.configs[0].reftTf.Position);
        Assert.True(_game.User.isTutShowed);
        Assert.Equal(1, _game.Bus.Count(EventID.OnTutorialDone));
        Assert.Null(_game.Manager.handTutObj);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));

        _game.Run(4.4f);
        Assert.Equal(GameState.Play, _game.State);
        _game.Run(0.2f);
        Assert.Equal(GameState.Complete, _game.State);
        Assert.Empty(_game.Interstitials);
        Assert.Equal(-10f, _game.Officer.Transform.Position.X, 2);
    }

    // Dragged home first, the character passes on the release of the tap that gives it its pose.
    [Fact]
    public void FirstLevel_DragThenTap_PassesOnTheTapsRelease()
    {
        _game.StartLevel(0, tutorialDone: false);
        _game.DragTo(0, _game.Level.data.configs[0].reftTf.Position);
        Assert.Equal(0, _game.Bus.Count(EventID.OnLevelPass));
        Assert.False(_game.User.isTutShowed);
        _game.Press(_game.Grip(0));
        Assert.Equal(0, _game.Bus.Count(EventID.OnLevelPass));
        _game.Release();
        Assert.Equal(1, _game.Character(0).currentPoseIndex);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));
    }

    // Three characters tapped into pose and dragged home pass on the last release, before any verdict.
    [Fact]
    public void ThreeCharacters_SolvedBeforeTime_PassOnLastReleaseOnly()
    {
        _game.StartLevel(3);
        Assert.Equal(3, _game.Level.characterPoseControllers.Count);
        _game.Solve(0);
        _game.Solve(1);
        Assert.Equal(0, _game.Bus.Count(EventID.OnLevelPass));
        _game.Solve(2);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));
        Assert.Equal(0, _game.Bus.Count(EventID.OnCheckGameComplete));

        _game.Run(5.1f);
        Assert.Equal(GameState.Complete, _game.State);
        Assert.Equal([("PoliceCharacter", "inter_level_end", false)], _game.Interstitials);
    }

    // Left alone: the verdict fails, GameOver follows 3.5 s later; a revive gives input back and the next verdict counts afresh.
    [Fact]
    public void ThreeCharacters_LeftAlone_FailThenReviveAndSecondVerdictCountsAfresh()
    {
        _game.StartLevel(3);
        _game.Solve(0);
        _game.Level.PostEvent(EventID.OnReadyToCheckGameComplete);
        Assert.Equal(1, _game.Bus.Count(EventID.OnCheckGameComplete));
        Assert.Equal(1, _game.Bus.Count(EventID.OnFailLevel));
        Assert.Equal(1, _game.Level.totalCharacterPlaced);

        _game.Run(3.4f);
        Assert.Equal(GameState.Play, _game.State);
        _game.Run(0.2f);
        Assert.Equal(GameState.GameOver, _game.State);
        Assert.False(_game.Character(1).SceneObject.ActiveSelf);

        GameStateManager.RebornContinue();
        _game.Frame();
        Assert.Equal([10], _game.Bus.Payloads(EventID.OnWatchAdsToContinue).ConvertAll(p => (int)p!));
        Assert.True(_game.Character(1).SceneObject.ActiveSelf);
        Assert.Equal(PoliceCharacter.HomePosition, _game.Officer.Transform.Position);

        _game.Solve(1);
        _game.Level.PostEvent(EventID.OnReadyToCheckGameComplete);
        Assert.Equal(2, _game.Level.totalCharacterPlaced);
        Assert.Equal(2, _game.Bus.Count(EventID.OnFailLevel));
    }

    // After a revive the verdict passes when every character is placed by then.
    [Fact]
    public void Revive_ThenSolveAll_VerdictPassesAndLevelCompletes()
    {
        _game.StartLevel(3);
        _game.Level.PostEvent(EventID.OnReadyToCheckGameComplete);
        _game.Run(3.6f);
        GameStateManager.RebornContinue();
        _game.Frame();
        for (int i = 0; i < 3; i++) _game.Solve(i);
        Assert.Equal(1, _game.Bus.Count(EventID.OnLevelPass));
        _game.Run(5.1f);
        Assert.Equal(GameState.Complete, _game.State);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
