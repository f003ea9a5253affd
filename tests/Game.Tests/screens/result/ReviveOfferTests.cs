using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The revive offer over a lost level: its countdown, its ways to pay and its "no thanks".
public sealed class ReviveOfferTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    private UIGameOver Result => _game!.Result;

    // Loses a pose level through the real flow, then opens the offer paid by <paramref name="by"/>.
    private LoopFixture OpenOffer(RebornBy by, Action? beforeBoot = null)
    {
        _game = new LoopFixture("revive", devLevel: 3, beforeBoot: beforeBoot);
        _game.UntilPlaying();
        _game.LoseLevel();
        _game.UntilResult(GameState.GameOver);
        Result.rebornBy = by;
        Result.ShowContinue();
        Assert.True(_game.RunUntil(() => Result.IsContinueOpen && Result.Status == UIAnimStatus.IsShow, 3f), "the offer never opened");
        return _game;
    }

    private bool Shown(Component? c) => c != null && c.SceneObject.ActiveInHierarchy;

    // The ring shows the lucky wheel's rim at 380 of its 800 units: from a texture made that small.
    [Fact]
    public void Ring_IsUploadedAtTheSizeItIsDrawn()
    {
        var game = OpenOffer(RebornBy.Ads);
        var ring = Result.rebornBySkipButton!.GetComponent<Image>()!.Sprite!;
        var backend = game.Host.Render.Backend;
        var (ringWidth, _) = backend.GetTextureSize(ring.Texture);
        var (wheelWidth, _) = backend.GetTextureSize(Sprite.Load("sprites/ui/wheel_rim.png")!.Texture);
        Assert.Equal(MathF.Round(wheelWidth * 380f / 800f), ringWidth, 1f);
    }

    // From 5 down: "no thanks" from 3, the ring and its dot follow the time left, "!?" at the end, nothing more.
    [Fact]
    public void Countdown_RunsFromFive_NoThanksFromThree_EndsOnQuestionMarks()
    {
        var game = OpenOffer(RebornBy.Ads);
        Assert.Equal("second change", Result.rebornByDes!.Value);
        Assert.Equal(UIGameOver.InfoTryAgain, Result.rebornByInfo!.Value);
        Assert.True(Shown(Result.rebornByAdsButton));
        Assert.False(Shown(Result.rebornByCoinButton) || Shown(Result.rebornByFreeButton) || Shown(Result.rebornByDiamondButton));
        Assert.False(Shown(Result.noThanksButton));
        Assert.False(Shown(Result.restartButton));
        game.Run(0.6f);
        Assert.Equal("4", Result.rebornByCountDownText!.Value);
        Assert.False(Shown(Result.noThanksButton));
        game.Run(1f);
        Assert.Equal("3", Result.rebornByCountDownText.Value);
        Assert.True(Shown(Result.noThanksButton));
        Assert.InRange(Result.rebornByCountDownImage!.FillAmount, 0.6f, 0.72f);
        Assert.InRange(Result.rebornByCountDownImageDotTransform!.LocalEulerAngles.Z, 0.6f * 360f, 0.72f * 360f);
        game.Run(4f);
        Assert.Equal("!?", Result.rebornByCountDownText.Value);
        Assert.True(Result.rebornElapsedTime >= Result.rebornElapsedMaxTime);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        Assert.True(Result.IsContinueOpen);
    }

    // Each new number ticks by its parity ("!?" as an odd one), but not in the first half second.
    [Fact]
    public void Countdown_TicksFromHalfASecond()
    {
        var game = OpenOffer(RebornBy.Ads);
        var early = new List<string>();
        var ticks = new List<string>();
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 6 * 60; i++)
        {
            game.Frame();
            CollectTimerSounds(Result.rebornElapsedTime < 0.5f ? early : ticks, seen);
        }
        Assert.Empty(early);
        Assert.Equal(["sfx_timer_1", "sfx_timer_0", "sfx_timer_1", "sfx_timer_0", "sfx_timer_1"], ticks);
    }

    // A played sound is a short-lived object under the sound manager.
    private static void CollectTimerSounds(List<string> into, HashSet<SceneObject> seen)
    {
        const string prefix = "TempAudio - ";
        var parent = SoundManager.instance!.parrentTransform ?? SoundManager.instance.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var obj = parent.GetChild(i).SceneObject;
            if (obj.Name.StartsWith(prefix + "sfx_timer_", StringComparison.Ordinal) && seen.Add(obj)) into.Add(obj.Name[prefix.Length..]);
        }
    }

    public enum Cover { Popup, LoadingToast }

    // The count holds while a popup or the loading toast covers it, and goes on after.
    [Theory]
    [InlineData(Cover.Popup)]
    [InlineData(Cover.LoadingToast)]
    public void Countdown_HoldsWhileCovered(Cover cover)
    {
        var game = OpenOffer(RebornBy.Ads);
        game.Run(0.5f);
        if (cover == Cover.Popup) PopupMes.Show("Title", "Message", "OK", null, "Cancel", null, true);
        else UIToast.ShowLoading("", 3f, null);
        game.Frame(2);
        float held = Result.rebornElapsedTime;
        game.Run(2f);
        Assert.Equal(held, Result.rebornElapsedTime);
        if (cover == Cover.Popup) PopupMes.Hide();
        else UIToast.Hide(true);
        game.Run(1f);
        Assert.True(Result.rebornElapsedTime > held + 0.5f);
    }

    // Skip takes a second off the count.
    [Fact]
    public void Skip_AddsOneSecond()
    {
        var game = OpenOffer(RebornBy.Ads);
        game.Run(0.5f);
        float before = Result.rebornElapsedTime;
        game.Click(Result.rebornBySkipButton!);
        Assert.InRange(Result.rebornElapsedTime, before + 1f, before + 1.1f);
    }

    // Coins revive only with enough of them; the price grows with the revives used; play goes on with the bonus time.
    [Fact]
    public void Coins_ReviveOnlyWithEnough()
    {
        var game = OpenOffer(RebornBy.Gold);
        Assert.Equal("-50", Result.rebornByCoinDes!.Value);
        LoopFixture.User.totalCoin = 49;
        game.Click(Result.rebornByCoinButton!);
        game.Run(1f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        Assert.Equal(49, LoopFixture.User.totalCoin);
        Assert.True(Result.IsContinueOpen);
        LoopFixture.User.totalCoin = 80;
        game.Click(Result.rebornByCoinButton!);
        game.Click(Result.rebornByCoinButton!);
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.RebornContinue && game.Clear(), 10f));
        Assert.Equal(30, LoopFixture.User.totalCoin);
        Assert.Equal(1, Result.rebornCount);
        Assert.True(game.Ui.inGameScreen!.IsShown);
        Assert.InRange(game.Ui.inGameScreen.currentTime, DataManager.GameConfig!.timeBonusByAds - 2, DataManager.GameConfig.timeBonusByAds + 1);
        Result.rebornByCoinCost = 50;
        Result.ShowContinue();
        Assert.Equal("-100", Result.rebornByCoinDes.Value);
    }

    // A free revive waits half a second of real time after the screen has gone before play goes on.
    [Fact]
    public void Free_RevivesHalfASecondAfterTheScreenHides()
    {
        var game = OpenOffer(RebornBy.Free);
        game.Click(Result.rebornByFreeButton!);
        Assert.True(game.RunUntil(() => Result.Status == UIAnimStatus.IsHide, 3f));
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        game.Run(UIGameOver.ReviveDelay - 0.15f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        game.Run(0.3f);
        Assert.Equal(GameState.RebornContinue, GameStateManager.CurrentState);
    }

    // A checkpoint revive plays the level again from its start: a fresh level object with the full time.
    [Fact]
    public void Checkpoint_PlaysTheLevelAgainFromItsStart()
    {
        var game = OpenOffer(RebornBy.Free);
        DataManager.GameConfig!.rebornType = RebornType.Checkpoint;
        Result.ShowContinue();
        Assert.Equal("from last checkpoint", Result.rebornByDes!.Value);
        game.Frame(2);
        var before = LevelManager.Instance!.levelObj;
        game.Click(Result.rebornByFreeButton!);
        Assert.True(game.RunUntil(() => game.States.Contains(GameState.RebornCheckPoint), 5f));
        game.UntilPlaying();
        Assert.NotSame(before, LevelManager.Instance!.levelObj);
        Assert.Equal(1, Result.rebornCount);
        Assert.Equal(LoadGameContent.BattleScene, SceneHelper.ContentSceneName);
        game.Run(0.5f);
        Assert.True(game.Ui.inGameScreen!.currentTime > DataManager.GameConfig.timeBonusByAds, "time " + game.Ui.inGameScreen.currentTime);
    }

    // The video button revives only after a watched video; without one it says why and the offer stays.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Video_RevivesOnlyAfterAWatchedVideo(bool online)
    {
        var game = OpenOffer(RebornBy.Ads, () =>
        {
            if (!online) Application.ReachabilityOverride = NetworkReachability.NotReachable;
        });
        game.Click(Result.rebornByAdsButton!);
        if (online)
        {
            Assert.True(game.RunUntil(() => LoopFixture.AdShowing, 5f), "no video was shown");
            Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
            Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.RebornContinue && game.Clear(), 60f));
            Assert.Equal(1, Result.rebornCount);
            return;
        }
        game.Run(2f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        Assert.True(Result.IsContinueOpen);
        Assert.Equal(0, Result.rebornCount);
    }

    // No thanks brings the loss result back with its buttons; the count stops.
    [Fact]
    public void NoThanks_ShowsTheLossAgain()
    {
        var game = OpenOffer(RebornBy.Ads);
        game.Run(2f);
        game.Click(Result.noThanksButton!);
        Assert.True(game.RunUntil(() => Shown(Result.continueButton) && !Result.IsContinueOpen && Result.Status == UIAnimStatus.IsShow, 5f));
        Assert.True(Result.animLose!.SceneObject.ActiveInHierarchy);
        Assert.Contains(game.Logged, l => l.Text == "animContinue: Hide - GameStateManager: GameOver");
        float stopped = Result.rebornElapsedTime;
        game.Run(4f);
        Assert.Equal(stopped, Result.rebornElapsedTime);
        Assert.True(Shown(Result.restartButton));
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
    }

    // A diamond revive does not exist: the button only says so.
    [Fact]
    public void Diamond_OnlyLogs()
    {
        var game = OpenOffer(RebornBy.Gem);
        game.Click(Result.rebornByDiamondButton!);
        game.Run(1f);
        Assert.Contains(game.Logged, l => l.Level == LogLevel.Error && l.Text == "RebornByDiamond NOT IMPLEMENT");
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
    }
}
