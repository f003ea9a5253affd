using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Content-scene swaps: one at a time in request order, bounded, one content scene at the end.
public sealed class SceneSwapTests : IDisposable
{
    private readonly LoopFixture _game = new("swap");

    public void Dispose() => _game.Dispose();

    // A swap asked for while another runs waits for it: the last one asked for is the one loaded, alone.
    [Fact]
    public void SwapDuringSwap_RunsInTurn_OneContentSceneRemains()
    {
        _game.UntilMainScreen();
        var first = SceneHelper.Enqueue(LoadGameContent.BattleScene);
        _game.Frame();
        var second = SceneHelper.Enqueue(IdleScene.SceneName);
        Assert.True(SceneHelper.IsSwapping);
        Assert.True(_game.RunUntil(() => second.IsDone, 5f));
        Assert.True(first.IsDone && first.Succeeded && second.Succeeded);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
        Assert.Equal(IdleScene.SceneName, SceneManager.ActiveScene.Name);
        _game.Frame(2);
        Assert.True(SceneHelper.isLoaded);
    }

    // Play pressed while the main menu's scene is still loading ends with the level scene alone, playing.
    [Fact]
    public void PlayWhileTheRoomStillLoads_LeavesOneContentScene()
    {
        Assert.True(_game.RunUntil(() => GameStateManager.CurrentState == GameState.Idle, 10f));
        Assert.True(SceneHelper.IsSwapping);
        _game.Main.Ins_BtnPlayClick();
        _game.UntilPlaying();
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal(LoadGameContent.BattleScene, SceneHelper.ContentSceneName);
    }

    // A scene nobody registered fails its swap at once and says so; the loaded scene stays.
    [Fact]
    public void UnregisteredScene_FailsTheSwap()
    {
        _game.UntilMainScreen();
        var swap = SceneHelper.Enqueue("9_Nowhere");
        _game.Frame(3);
        Assert.True(swap.IsDone);
        Assert.False(swap.Succeeded);
        Assert.Contains(_game.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("9_Nowhere", StringComparison.Ordinal));
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
    }

    // A level whose scene cannot be loaded reports it in the popup and returns to the main screen.
    [Fact]
    public void LevelSceneMissing_ErrorPopupAndBackToTheMainScreen()
    {
        _game.UntilMainScreen();
        SceneManager.ClearRegistry();
        IdleScene.Register();
        LoopFixture.User.isSpecialLevel = true;
        _game.Main.Ins_BtnPlayClick();
        Assert.True(_game.RunUntil(() => PopupMes.Status == UIAnimStatus.IsShow, 10f));
        Assert.Equal("Oops...!", PopupMes.instance!.title!.Value);
        _game.UntilMainScreen();
        Assert.False(LoopFixture.User.isSpecialLevel);
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
    }
}
