using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The developer start of a pyramid level dresses it as the real flow does: the HUD and the
/// result call it a pyramid and a loss is out of time, also over a profile that has played.
public sealed class PyramidDevStartTests : IDisposable
{
    private readonly LoopFixture _game = new("pyramid-dev", devLevel: 3);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void DeveloperStart_HudAndLossSayPyramid()
    {
        var game = _game;
        game.UntilPlaying();
        game.RestartOnPyramid(0);
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.Play && SceneHelper.ContentSceneName == LoadGameContent.PyramidScene && game.Clear()), "the pyramid never played");
        var info = game.Ui.inGameScreen!.GetComponentInChildren<UIInfo>()!;
        Assert.Equal(UIInfo.PyramidCaption, info.captionTxt!.Value);
        Assert.Equal("1", info.levelTxt!.Value);
        GameStateManager.GameOver();
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.GameOver && game.Result.Status == UIAnimStatus.IsShow, 10f), "no result");
        Assert.Equal(UIGameOver.LoseTitlePyramid, game.Result.txtLoseTitle!.Value);
        Assert.Equal("PYRAMID 1", game.Result.txtLevel!.Value);
    }
}
