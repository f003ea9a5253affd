using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// What the HUD and the result call a pyramid level, through the fifth-level offer and a restart.
public sealed class PyramidTextsTests : IDisposable
{
    private readonly LoopFixture _game = new("pyramidtexts", devLevel: 4);

    public void Dispose() => _game.Dispose();

    private UIInfo Info => _game.Ui.inGameScreen!.GetComponentInChildren<UIInfo>()!;

    private void ExpectHud(string caption, string number)
    {
        Assert.Equal(caption, Info.captionTxt!.Value);
        Assert.Equal(number, Info.levelTxt!.Value);
    }

    private void Lose()
    {
        GameStateManager.GameOver();
        _game.UntilResult(GameState.GameOver);
        Assert.True(_game.RunUntil(() => _game.Result.restartButton!.SceneObject.ActiveInHierarchy, 5f));
    }

    // A pyramid level shows its own number under "PYRAMID" and a lost one is out of time, also after a
    // restart; a pose level keeps "LEVEL" and "CAUGHT!".
    [Fact]
    public void PyramidLevel_HudAndLossSayPyramid_PoseLevelSaysLevel()
    {
        _game.UntilPlaying();
        ExpectHud(UIInfo.LevelCaption, "5");
        _game.WinLevel();
        _game.UntilResult(GameState.Complete);
        _game.Click(_game.Result.nextButton!);
        Assert.True(_game.RunUntil(() => GameStateManager.CurrentState == GameState.Play && SceneHelper.ContentSceneName == LoadGameContent.PyramidScene && _game.Clear()));
        ExpectHud(UIInfo.PyramidCaption, "1");
        Lose();
        Assert.Equal(UIGameOver.LoseTitlePyramid, _game.Result.txtLoseTitle!.Value);
        Assert.Equal("PYRAMID 1", _game.Result.txtLevel!.Value);
        _game.Click(_game.Result.restartButton!);
        Assert.True(_game.RunUntil(() => GameStateManager.CurrentState is GameState.Restart or GameState.Play && _game.Clear(), 10f));
        ExpectHud(UIInfo.PyramidCaption, "1");
        Lose();
        Assert.Equal(UIGameOver.LoseTitlePyramid, _game.Result.txtLoseTitle.Value);
        _game.Click(_game.Result.restartButton!);
        _game.Run(1f);
        _game.Click(_game.Ui.inGameScreen!.pauseButton!);
        _game.Click(_game.Ui.pauseScreen!.homeButton!);
        _game.UntilMainScreen();
        _game.Main.Ins_BtnPlayClick();
        _game.UntilPlaying();
        ExpectHud(UIInfo.LevelCaption, "5");
        Lose();
        Assert.Equal(UIGameOver.LoseTitlePose, _game.Result.txtLoseTitle.Value);
        Assert.Equal("LEVEL 5", _game.Result.txtLevel.Value);
    }
}
