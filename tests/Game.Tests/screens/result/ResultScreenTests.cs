using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The result and revive screen through the developer start: payouts, the pyramid offer, revive and restart.
public sealed class ResultScreenTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    private LoopFixture Play(int level)
    {
        _game = new LoopFixture("result", devLevel: level);
        _game.UntilPlaying();
        return _game;
    }

    // The x5 video on a 20-coin win pays 100, then the back button's 20: 120, and the level advances once.
    [Fact]
    public void X5_OnA20CoinWin_Pays120()
    {
        var game = Play(3);
        GameStatisticsManager.goldEarn = 20;
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        Assert.Equal("+20", game.Result.txtCoin!.Value);
        Assert.Equal("100", game.Result.txtX5Coin!.Value);
        int coins = LoopFixture.User.totalCoin;
        game.Click(game.Result.x5Button!);
        game.UntilMainScreen();
        Assert.Equal(coins + 120, LoopFixture.User.totalCoin);
        Assert.Equal(4, LoopFixture.User.level);
    }

    // Next pays, advances and plays the next level at once: a fresh level that takes input, its number on the HUD.
    [Fact]
    public void Next_PlaysTheNextLevel()
    {
        var game = Play(3);
        var first = LevelManager.Instance!.levelObj;
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        game.Click(game.Result.nextLevelButton!);
        game.UntilPlaying();
        Assert.Equal(4, LoopFixture.User.level);
        Assert.NotSame(first, LevelManager.Instance!.levelObj);
        Assert.Contains(GameState.Next, game.States);
        game.Run(1f);
        var hud = game.Ui.inGameScreen!;
        Assert.False(hud.playButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal("5", hud.GetComponentInChildren<UIInfo>()!.levelTxt!.Value);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
    }

    // A double click on a leave button pays and advances once; the advanced level and coins are saved.
    [Fact]
    public void Back_PaysOnce_AndTheWinIsSaved()
    {
        var game = Play(3);
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        int coins = LoopFixture.User.totalCoin;
        game.Result.Btn_Back_Handle();
        game.Result.Btn_Back_Handle();
        game.Result.HandleNextBtn();
        game.UntilMainScreen();
        Assert.Equal(coins + GameStatisticsManager.goldEarn, LoopFixture.User.totalCoin);
        Assert.Equal(4, LoopFixture.User.level);
        game.Restart();
        game.UntilPlaying();
        Assert.Equal(coins + GameStatisticsManager.goldEarn, LoopFixture.User.totalCoin);
    }

    // With one revive allowed: the first loss offers the revive and shows restart only after 3 s; after
    // the revive the next loss shows restart at once and resets the count.
    [Fact]
    public void Loss_ReviveOnce_ThenRestartAtOnce()
    {
        var game = Play(3);
        game.LoseLevel();
        Assert.True(game.RunUntil(() => game.Result.continueButton!.SceneObject.ActiveInHierarchy, 5f));
        Assert.False(game.Result.restartButton!.SceneObject.ActiveInHierarchy);
        game.Run(UIGameOver.RestartDelay - 0.5f);
        Assert.False(game.Result.restartButton.SceneObject.ActiveInHierarchy);
        game.Run(1f);
        Assert.True(game.Result.restartButton.SceneObject.ActiveInHierarchy);
        Assert.True(game.RunUntil(game.Clear, 5f));
        game.Click(game.Result.continueButton!);
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.RebornContinue && game.Clear(), 30f));
        Assert.Equal(1, game.Result.rebornCount);
        Assert.True(game.Ui.inGameScreen!.IsShown);
        Assert.InRange(game.Ui.inGameScreen.currentTime, DataManager.GameConfig!.timeBonusByAds - 2, DataManager.GameConfig.timeBonusByAds + 1);
        game.LoseLevel();
        Assert.True(game.RunUntil(() => game.Result.restartButton.SceneObject.ActiveInHierarchy, 3f));
        Assert.False(game.Result.continueButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, game.Result.rebornCount);
    }

    // The pyramid offer follows every fifth pose level won at the player's own level, never a replay
    // or a pyramid level; declining after 3 s adds 1 to the pyramid level once, however often pressed.
    [Theory]
    [InlineData(4, -1, false, true)]
    [InlineData(9, -1, false, true)]
    [InlineData(4, 1, false, false)]
    [InlineData(3, -1, false, false)]
    [InlineData(4, -1, true, false)]
    public void PyramidOffer_EveryFifthOwnLevel(int level, int selected, bool special, bool offered)
    {
        var game = Play(level);
        LoopFixture.User.selectedLevel = selected;
        LoopFixture.User.isSpecialLevel = special;
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        Assert.Equal(offered, game.Result.OfferShown);
        Assert.Equal(offered, game.Result.animOffer!.SceneObject.ActiveInHierarchy);
        Assert.Equal(special, game.Result.winAnim!.ActiveInHierarchy);
        Assert.False(LoopFixture.User.isSpecialLevel);
        if (!offered) return;
        int pyramid = LoopFixture.User.pyramidLevel;
        Assert.False(game.Result.noThanksBtn!.SceneObject.ActiveInHierarchy);
        game.Run(UIGameOver.timeDelayNoThanks + 0.5f);
        Assert.True(game.Result.noThanksBtn.SceneObject.ActiveInHierarchy);
        game.Result.noThanksBtn.Press();
        game.Result.noThanksBtn.Press();
        game.Run(0.5f);
        Assert.Equal(pyramid + 1, LoopFixture.User.pyramidLevel);
        Assert.False(game.Result.animOffer.SceneObject.ActiveInHierarchy);
    }

    // The offer's play button (after its video) plays the pyramid level in "4_Pyramid"; its win shows the
    // pyramid look and no second offer, and back advances the pose level just won.
    [Fact]
    public void PyramidOffer_PlaysThePyramidLevel_ThenBackAdvancesThePoseLevel()
    {
        var game = Play(4);
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        Assert.True(game.Result.OfferShown);
        game.Click(game.Result.nextButton!);
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.Play && SceneHelper.ContentSceneName == LoadGameContent.PyramidScene && game.Clear()),
            "the pyramid level never started; state " + GameStateManager.CurrentState);
        Assert.Equal(0, LoopFixture.User.pyramidLevel);
        Assert.Equal(4, LoopFixture.User.level);
        GameStateManager.Complete();
        game.UntilResult(GameState.Complete);
        Assert.False(game.Result.OfferShown);
        Assert.True(game.Result.winAnim!.ActiveInHierarchy);
        game.Click(game.Result.backButton!);
        game.UntilMainScreen();
        Assert.Equal(5, LoopFixture.User.level);
        Assert.False(LoopFixture.User.isSpecialLevel);
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
    }

    // Home from the pause panel after a revive forgets the revive, so the next level offers one again.
    [Fact]
    public void PauseHome_AfterARevive_ResetsTheReviveCount()
    {
        var game = Play(3);
        game.Result.rebornCount = 1;
        game.Click(game.Ui.inGameScreen!.pauseButton!);
        game.Click(game.Ui.pauseScreen!.homeButton!);
        game.UntilMainScreen();
        Assert.Equal(0, game.Result.rebornCount);
    }
}
