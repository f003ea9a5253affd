using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Presses, taps and drags on the posing characters.
public sealed class CharacterTouchTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    private Level TwoApart() => _game.StartCustomLevel(PoseLevelFixture.CustomFile((-2f, 1f, Pose.Pose2), (2f, 1f, Pose.Pose3)));

    // A touch of 0.125 s or less over the character changes its pose; a longer one does not. A mouse
    // click is slower: held up to 0.3 s and moved at most a few pixels, it still changes the pose.
    [Theory]
    [InlineData(false, 1, 0f, 1)]
    [InlineData(false, 7, 0f, 1)]
    [InlineData(false, 8, 0f, 0)]
    [InlineData(false, 30, 0f, 0)]
    [InlineData(true, 1, 0f, 1)]
    [InlineData(true, 12, 0f, 1)]
    [InlineData(true, 18, 6f, 1)]
    [InlineData(true, 19, 0f, 0)]
    [InlineData(true, 12, 20f, 0)]
    public void Press_ChangesPoseOnlyWhenShort(bool mouse, int frames, float movePixels, int pose)
    {
        TwoApart();
        var at = _game.ScreenOf(_game.Grip(0));
        if (mouse) _game.Input.Down(at);
        else _game.Input.TouchDown(0, at);
        _game.Frame();
        var moved = at + new Vector2(movePixels, 0f);
        if (mouse) _game.Input.Move(moved);
        else _game.Input.TouchDown(0, moved);
        _game.Frame(frames - 1);
        if (mouse) _game.Input.Up();
        else _game.Input.TouchUp(0);
        _game.Frame();
        Assert.Equal(pose, _game.Character(0).currentPoseIndex);
        Assert.Equal(pose, _game.Bus.Count(EventID.OnChangePose));
    }

    // Tapping cycles the poses, the last wrapping to the first.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Taps_CycleAndWrap(int taps, int pose)
    {
        TwoApart();
        _game.Tap(0, taps);
        Assert.Equal(pose, _game.Character(0).currentPoseIndex);
        Assert.Same(_game.Character(0).displayRdr!.Sprite, _game.Character(0).charRdr!.Sprite);
    }

    // The touch shape follows the pose: after a tap the collider is the new pose's outline.
    [Fact]
    public void Tap_ReshapesTouchArea()
    {
        TwoApart();
        var collider = _game.Character(0).SceneObject.GetComponent<PolygonCollider2D>()!;
        var before = collider.GetPath(0);
        _game.Tap(0);
        Assert.NotEqual(before, collider.GetPath(0));
        Assert.Single(_game.Character(0).SceneObject.GetComponents(new List<PolygonCollider2D>()));
    }

    // A press selects the character: it and only it draws at order 3, and it follows the finger.
    [Fact]
    public void Drag_SelectsAndMovesOnlyThatCharacter()
    {
        TwoApart();
        var other = _game.Character(1).Transform.Position;
        _game.DragTo(0, new Vector3(-1f, 0f, 0f));
        var p = _game.Character(0).Transform.Position;
        Assert.Equal(-1f, p.X, 2);
        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(other, _game.Character(1).Transform.Position);
        Assert.Equal(3, _game.Character(0).displayRdr!.SortingOrder);
        Assert.Equal(2, _game.Character(1).displayRdr!.SortingOrder);
    }

    // Touches over the UI never select, drag or tap a character.
    [Fact]
    public void TouchesOverUi_AreIgnored()
    {
        TwoApart();
        _game.Host.Input.UiHitTest = _ => true;
        var start = _game.Character(0).Transform.Position;
        _game.Tap(0);
        _game.DragTo(0, new Vector3(-1f, 0f, 0f));
        Assert.Equal(0, _game.Bus.Count(EventID.OnSelectCharacter));
        Assert.Equal(0, _game.Character(0).currentPoseIndex);
        Assert.Equal(start, _game.Character(0).Transform.Position);
    }

    // Outside the playing states nothing reacts to the finger.
    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.Complete)]
    public void NonPlayingStates_IgnoreInput(GameState state)
    {
        TwoApart();
        var start = _game.Character(0).Transform.Position;
        SetState(state);
        _game.Tap(0);
        _game.DragTo(0, new Vector3(-1f, 0f, 0f));
        Assert.Equal(0, _game.Character(0).currentPoseIndex);
        Assert.Equal(start, _game.Character(0).Transform.Position);
    }

    // When two characters overlap at the touch point only the first collider found reacts.
    [Fact]
    public void OverlappingCharacters_OnlyOneIsSelected()
    {
        TwoApart();
        _game.Character(1).Transform.Position = _game.Character(0).Transform.Position;
        _game.Tap(0);
        Assert.Equal(1, _game.Bus.Count(EventID.OnChangePose));
        int posed = _game.Character(0).currentPoseIndex + _game.Character(1).currentPoseIndex;
        Assert.Equal(1, posed);
        var selected = _game.Bus.Payloads(EventID.OnSelectCharacter);
        Assert.All(selected, p => Assert.Equal(selected[0], p));
    }

    // Once the officer is called, or the level passed or failed, characters take no input until a revive.
    [Theory]
    [InlineData(EventID.OnReadyToCheckGameComplete)]
    [InlineData(EventID.OnLevelPass)]
    [InlineData(EventID.OnFailLevel)]
    public void JudgingEvents_StopInput_ReviveRestoresDrag(EventID stop)
    {
        TwoApart();
        _game.Level.PostEvent(stop);
        var start = _game.Character(0).Transform.Position;
        _game.DragTo(0, new Vector3(-1f, 0f, 0f));
        _game.Tap(0);
        Assert.Equal(start, _game.Character(0).Transform.Position);
        Assert.Equal(0, _game.Character(0).currentPoseIndex);
        Assert.True(_game.Character(0).isCheckingGameComplete);
        Assert.False(_game.Character(0).drag!.Enabled);

        _game.Level.PostEvent(EventID.OnWatchAdsToContinue, 10);
        Assert.True(_game.Character(0).drag!.Enabled);
        Assert.True(_game.Character(0).select!.Enabled);
    }

    // On level index 2, before the hint button is used, taps never change poses while dragging still works.
    [Fact]
    public void HintTutorialLevel_TapsIgnored_DragWorks()
    {
        _game.StartCustomLevel(PoseLevelFixture.CustomFile((-2f, 1f, Pose.Pose2)), profileLevel: 2);
        _game.User.isHintTutShowed = false;
        _game.Tap(0, 2);
        Assert.Equal(0, _game.Character(0).currentPoseIndex);
        _game.DragTo(0, new Vector3(-1f, 0f, 0f));
        Assert.Equal(-1f, _game.Character(0).Transform.Position.X, 2);
        _game.User.isHintTutShowed = true;
        _game.Tap(0);
        Assert.Equal(1, _game.Character(0).currentPoseIndex);
    }

    // During the first-level tutorial only the tutorial character reacts to taps; the next press ends the tutorial.
    [Fact]
    public void Tutorial_OnlyTutorialCharacterTaps_NextPressEndsIt()
    {
        _game.Manager.tutorialData.characterName = "Character: 0";
        _game.StartCustomLevel(PoseLevelFixture.CustomFile((-2f, 1f, Pose.Pose2), (2f, 1f, Pose.Pose3)), profileLevel: 0, tutorialDone: false);
        _game.Tap(1);
        Assert.Equal(0, _game.Character(1).currentPoseIndex);
        Assert.Equal(0, _game.Bus.Count(EventID.OnTutorialStep));
        _game.Tap(0);
        Assert.Equal(1, _game.Character(0).currentPoseIndex);
        Assert.Equal(1, _game.Bus.Count(EventID.OnTutorialStep));
        Assert.False(_game.User.isTutShowed);
        _game.Press(new Vector3(3.5f, 6f, 0f));
        _game.Release();
        Assert.True(_game.User.isTutShowed);
        Assert.Equal(1, _game.Bus.Count(EventID.OnTutorialDone));
        _game.Tap(1);
        Assert.Equal(1, _game.Character(1).currentPoseIndex);
    }

    private static void SetState(GameState state)
    {
        switch (state)
        {
            case GameState.Pause: GameStateManager.Pause(); break;
            case GameState.GameOver: GameStateManager.GameOver(); break;
            case GameState.Complete: GameStateManager.Complete(); break;
        }
    }
}
