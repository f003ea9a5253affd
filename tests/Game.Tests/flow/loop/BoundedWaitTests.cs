using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The two waits of the loop that give up: a save that never arrives and a level scene that never loads.
public sealed class BoundedWaitTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    // A save read that never answers: after its waits the start-up goes on with a fresh profile and says so.
    [Fact]
    public void SaveNeverRead_FreshProfileAfterTheWait()
    {
        _game = new LoopFixture("nosave", beforeBoot: () => DataManager.holdSaveRead = true);
        _game.Run(GameUIManager.UserDataTimeLimit + 2f);
        Assert.Null(DataManager.UserData);
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        _game.UntilMainScreen();
        Assert.Contains(_game.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("starting with a fresh profile", StringComparison.Ordinal));
        Assert.Equal(0, LoopFixture.User.level);
        Assert.Equal("Level 1", _game.Main.levelText!.Value);
    }

    // A level scene that never finishes loading: after 10 s the error popup, then the main screen over the room.
    [Fact]
    public void LevelSceneNeverLoads_ErrorPopupThenTheMainScreen()
    {
        _game = new LoopFixture("hangscene");
        _game.UntilMainScreen();
        SceneHelper.holdLoadOf = LoadGameContent.BattleScene;
        _game.Main.Ins_BtnPlayClick();
        _game.Run(SceneHelper.StepTimeLimit - 1f);
        Assert.NotEqual(UIAnimStatus.IsShow, PopupMes.Status);
        Assert.Equal(GameState.Init, GameStateManager.CurrentState);
        Assert.True(_game.RunUntil(() => PopupMes.Status == UIAnimStatus.IsShow, 5f), "no error popup");
        Assert.Equal("Oops...!", PopupMes.instance!.title!.Value);
        string timeOut = LocalizedManager.Key("base_DownloadFirstTime") + "\n\n" + LocalizedManager.Key("base_DownloadTimeOut");
        Assert.Equal(timeOut, PopupMes.instance.message!.Value);
        Assert.Contains(_game.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("\"3_Battle\" took longer than", StringComparison.Ordinal));
        _game.UntilMainScreen();
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
        Assert.Equal(2, SceneManager.SceneCount);
    }
}
