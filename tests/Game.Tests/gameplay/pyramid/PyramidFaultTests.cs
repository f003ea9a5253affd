using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The faults of the pyramid level as first described, each mended: the level choice stays inside the list,
/// the outcome is decided once, a character without data still plays, the skip needs a watched video, and
/// every button-up lets go of the held character.
public sealed class PyramidFaultTests
{
    // The chosen level is kept inside the list: the fifth-level offer can push the player's pyramid level past
    // the end, a replayed level leaves it at -1, and a selection wins over it.
    [Theory]
    [InlineData(3, -1, 3)]
    [InlineData(12, -1, 11)]
    [InlineData(40, -1, 11)]
    [InlineData(-1, -1, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 99, 11)]
    [InlineData(0, -7, 0)]
    public void LevelChoice_StaysInsideTheList(int pyramidLevel, int selected, int expected)
    {
        using var game = new PyramidPlayer(0);
        var user = DataManager.UserData!;
        user.pyramidLevel = pyramidLevel;
        user.selectedPyramid = selected;
        var entry = PyramidLevelManager.ChosenEntry();
        Assert.Same(DataManager.LevelAsset!.pyramidLevels[expected], entry);

        // A restart loads that level with its line.
        GameStateManager.Restart();
        game.Frame(2);
        Assert.Equal(entry!.targetPos, PyramidLevelManager.Instance!.target!.Transform.Position.Y, 4);
        Assert.Equal(ConfigCount(entry), game.Characters.Count);
    }

    // Started at a pyramid level past the last one, the game plays the last one.
    [Fact]
    public void DeveloperStart_PastTheLastLevel_PlaysTheLast()
    {
        using var game = new PyramidPlayer(12);
        var last = DataManager.LevelAsset!.pyramidLevels[^1];
        Assert.Equal(last.targetPos, PyramidLevelManager.Instance!.target!.Transform.Position.Y, 4);
        Assert.Equal(ConfigCount(last), game.Characters.Count);
    }

    // With no pyramid levels at all nothing is loaded and nothing breaks.
    [Fact]
    public void EmptyList_LoadsNothing()
    {
        using var game = new PyramidPlayer(0);
        DataManager.LevelAsset!.pyramidLevels.Clear();
        int logged = game.Logged.Count;
        Assert.Null(PyramidLevelManager.ChosenEntry());
        GameStateManager.Restart();
        game.Run(1f);
        Assert.Null(PyramidLevelManager.Instance!.levelObj);
        Assert.DoesNotContain(game.Logged.Skip(logged), l => l.Level == LogLevel.Error);
    }

    // A level won in its last second stays won: the countdown stops, the time-out posts nothing, a late time-out
    // event changes nothing, and the statistics count one win and one play time.
    [Fact]
    public void WinInTheLastSecond_IsNotTurnedIntoALoss()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[2];
        game.Carry(c, new Vector2(2.6f, PyramidPlayer.Floor + 1f), 0.5f);
        game.Run(1.5f);
        int wins = DataManager.UserData!.TotalWin;
        c.collideWithVictoryLine = true;
        game.Run(2.5f);
        // One or two seconds left on the clock (a tick may be due), half a second left to the win.
        game.Hud.currentTime = 2;
        game.Run(0.55f);
        Assert.Equal(1, game.Count(GameState.Complete));
        int frozen = game.Hud.currentTime;
        game.Run(2.5f);
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        Assert.Equal(frozen, game.Hud.currentTime);
        Assert.Equal(0, game.Bus.Count(EventID.OnPyramidGameOver));
        EventDispatcher.instance!.PostEvent(EventID.OnPyramidGameOver);
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        Assert.Equal(0, game.Count(GameState.GameOver));
        Assert.Equal(wins + 1, DataManager.UserData.TotalWin);
    }

    // The time-out loses a level being played, and only then.
    [Fact]
    public void TimeOut_LosesOnce()
    {
        using var game = new PyramidPlayer(0);
        game.Run(20.5f);
        Assert.Equal(1, game.Bus.Count(EventID.OnPyramidGameOver));
        Assert.Equal(1, game.Count(GameState.GameOver));
        Assert.Equal(0, game.Count(GameState.Complete));
        EventDispatcher.instance!.PostEvent(EventID.OnSkipPyramidLevel);
        Assert.Equal(0, game.Count(GameState.Complete));
    }

    // A configured character without character data shows the template's picture under a name of its own,
    // has a traced shape, and is picked, carried and dropped like the others.
    [Fact]
    public void CharacterWithoutData_PlaysUnderItsOwnName()
    {
        using var game = new PyramidPlayer(0);
        var missing = game.Level.data.configs[1].character;
        DataManager.CharacterAsset!.characters.RemoveAll(d => d.index == (int)missing);
        GameStateManager.Restart();
        game.Frame(2);
        var names = game.Characters.Select(c => c.SceneObject.Name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        var c = game.Characters[1];
        Assert.EndsWith(CharacterPyramidTemplate.DefaultSprite, c.charRdr!.Sprite!.Path!.Replace('\\', '/'));
        Assert.NotNull(c.fallingCol);
        game.Carry(c, new Vector2(0f, 0f), 0.5f);
        Assert.Equal([c.SceneObject.Name], game.Bus.Payloads(EventID.OnReleaseCharacter));
        game.Run(1.5f);
        Assert.False(c.fallingCol!.IsTrigger);
        Assert.True(c.Transform.Position.Y < PyramidPlayer.Floor + 0.5f, "it did not fall");
        Assert.Single(game.Bus.Payloads(EventID.OnSelectPyramidCharacter));
    }

    // The skip is granted for a video watched to the end, even with a character on the finger; any other
    // result shows the facade's notice and the level goes on.
    [Theory]
    [InlineData(AdEvent.ShowSuccess, true)]
    [InlineData(AdEvent.ShowNotAvailable, false)]
    [InlineData(AdEvent.ShowFailed, false)]
    [InlineData(AdEvent.ShowNoInternet, false)]
    [InlineData(AdEvent.Close, false)]
    public void Skip_OnlyForAWatchedVideo(AdEvent result, bool skipped)
    {
        using var game = new PyramidPlayer(0);
        var notices = new List<string>();
        ToastSeam.Notice = notices.Add;
        game.Press(game.Characters[0]);
        game.Hud.OnSkipVideo(result, AdType.Reward);
        game.Frame();
        Assert.Equal(skipped ? 1 : 0, game.Count(GameState.Complete));
        Assert.Equal(skipped ? 1 : 0, game.Bus.Count(EventID.OnSkipPyramidLevel));
        if (!skipped && result is AdEvent.ShowNotAvailable or AdEvent.ShowNoInternet) Assert.Single(notices);
    }

    // Pressing the skip button without an ad network gives the "not ready" notice, not the skip.
    [Fact]
    public void SkipButton_NoVideo_NoSkip()
    {
        using var game = new PyramidPlayer(0);
        var notices = new List<string>();
        ToastSeam.Notice = notices.Add;
        Assert.True(game.Hud.skipButtonAnimator!.SceneObject.ActiveInHierarchy);
        game.Hud.Ins_SkipLevelPyramid();
        game.Run(1f);
        Assert.Equal(0, game.Count(GameState.Complete));
        Assert.NotEmpty(notices);
    }

    // Letting go over empty sky releases the held character: it falls, and the hovering mouse no longer moves it.
    [Fact]
    public void ReleaseOverEmptySpace_LetsGo()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[1];
        game.Press(c);
        game.MoveTo(new Vector2(1.5f, 4f));
        game.Run(0.5f);
        Assert.Null(PyramidPick.At(PyramidPlayer.WorldOf(game.Host.Input.PointerPosition)) is { } under && under == c.fallingCol ? null : "sky");
        game.Up();
        Assert.Equal([c.SceneObject.Name], game.Bus.Payloads(EventID.OnReleaseCharacter));
        Assert.False(c.hingeJoint2D!.Enabled);
        game.Input.Move(PyramidPlayer.ScreenOf(new Vector2(-2f, 5f)));
        game.Run(2f);
        Assert.True(c.Transform.Position.X > 0f, "it followed the hovering mouse");
        Assert.True(c.Transform.Position.Y < PyramidPlayer.Floor + 0.5f, "it did not fall");
    }

    // A button-up while the level is paused lets go too: play resumes with nothing on the finger.
    [Fact]
    public void ReleaseDuringPause_LetsGo()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[1];
        game.Press(c);
        game.MoveTo(new Vector2(0f, 2f));
        GameStateManager.Pause();
        game.Frame();
        game.Up();
        GameStateManager.Play();
        game.Frame(2);
        Assert.Equal([c.SceneObject.Name], game.Bus.Payloads(EventID.OnReleaseCharacter));
        game.Input.Move(PyramidPlayer.ScreenOf(new Vector2(3f, 5f)));
        game.Run(2f);
        Assert.True(c.Transform.Position.Y < PyramidPlayer.Floor + 0.5f, "it stayed on the finger");
    }

    // A press on one character picks up that one only; a press on the sky picks nothing.
    [Fact]
    public void Press_PicksOnlyTheCharacterUnderIt()
    {
        using var game = new PyramidPlayer(0);
        game.Press(game.Characters[2]);
        Assert.Single(game.Bus.Payloads(EventID.OnSelectPyramidCharacter));
        game.Up();
        game.Input.Down(PyramidPlayer.ScreenOf(new Vector2(0f, 3f)));
        game.Frame();
        game.Up();
        Assert.Single(game.Bus.Payloads(EventID.OnSelectPyramidCharacter));
    }

    private static int ConfigCount(PyramidLevelData entry)
        => ContentLoader.LoadPyramidLevel(Application.ContentPath, entry.levelPrefab!).configs.Length;
}
