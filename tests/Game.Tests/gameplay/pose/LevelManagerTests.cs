using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Which level template is loaded when, and the tutorial hand.
public sealed class LevelManagerTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Templates repeat in a cycle: with 30 templates level 30 plays template 0 and level 31 template 1.
    [Theory]
    [InlineData(0, "Level 001")]
    [InlineData(29, "Level 030")]
    [InlineData(30, "Level 001")]
    [InlineData(31, "Level 002")]
    [InlineData(61, "Level 002")]
    public void Templates_Cycle(int level, string template)
    {
        var all = DataManager.LevelAsset!.allLevels;
        all.RemoveRange(30, all.Count - 30);
        _game.StartLevel(level);
        Assert.Equal(template, _game.Manager.levelObj!.Name);
    }

    // A level chosen from the list is played instead of the player's current level.
    [Fact]
    public void SelectedLevel_WinsOverCurrentLevel()
    {
        _game.User.selectedLevel = 4;
        _game.StartLevel(1);
        Assert.Equal("Level 005", _game.Manager.levelObj!.Name);
    }

    // Ready reached from a state other than Init makes no second level object.
    [Fact]
    public void ReadyNotFromInit_MakesNoSecondLevel()
    {
        _game.StartLevel(3);
        var first = _game.Manager.levelObj;
        GameStateManager.Ready();
        _game.Frame(2);
        Assert.Same(first, _game.Manager.levelObj);
        Assert.Equal(1, _game.CountActive<Level>());
    }

    // Restart and Next replace the level object by a fresh one with fresh characters.
    [Theory]
    [InlineData(GameState.Restart)]
    [InlineData(GameState.Next)]
    public void RestartAndNext_LoadAFreshLevel(GameState state)
    {
        _game.StartLevel(3);
        var first = _game.Manager.levelObj!;
        _game.DragTo(0, new Vector3(0f, 0f, 0f));
        if (state == GameState.Restart) GameStateManager.Restart(); else GameStateManager.Next();
        _game.Frame(2);
        Assert.NotSame(first, _game.Manager.levelObj);
        Assert.True(first.IsDestroyed);
        Assert.Equal(-2f, _game.Character(0).Transform.Position.X, 3);
        Assert.Equal(1, _game.CountActive<Level>());
    }

    // The hand shows only on the first level of a profile that has not done the tutorial.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void Hand_ShowsOnlyForFirstTutorial(int level, bool tutorialDone, bool shown)
    {
        _game.StartLevel(level, tutorialDone);
        Assert.Equal(shown, _game.Manager.handTutObj != null);
    }

    // After the tutorial tap the hand drags from rootDragPos to targetDragPos over 1 s and starts again every 1.25 s.
    [Fact]
    public void TutorialStep_StartsDragDemonstration()
    {
        _game.StartLevel(0, tutorialDone: false);
        var t = _game.Manager.tutorialData;
        var hand = _game.Manager.handTutObj!;
        _game.Level.PostEvent(EventID.OnTutorialStep);
        Assert.Equal(t.rootDragPos, hand.Transform.Position);
        Assert.False(hand.GetComponent<TutorialHand>()!.Enabled);
        _game.Run(1.1f);
        Assert.Equal(t.targetDragPos.Y, hand.Transform.Position.Y, 3);
        _game.Run(0.2f);
        Assert.True(hand.Transform.Position.Y < t.targetDragPos.Y - 0.1f);

        _game.Level.PostEvent(EventID.OnTutorialDone);
        _game.Frame();
        Assert.Null(_game.Manager.handTutObj);
        Assert.False(Tweens.IsTweening(LevelManager.TutTweenId));
    }
}
