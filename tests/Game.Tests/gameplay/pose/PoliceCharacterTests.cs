using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The officer's routines and the interstitial check at the end of a level.
public sealed class PoliceCharacterTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    // A pass walks the officer to x = -10 in 4.5 s; from level 1 on the check is logged twice and Complete waits 0.5 s more.
    [Theory]
    [InlineData(0, 1, 4.5f, 0, 1)]
    [InlineData(1, 3, 5.0f, 0, 2)]
    [InlineData(2, 3, 5.0f, 0, 2)]
    [InlineData(3, 3, 5.0f, 1, 2)]
    [InlineData(5, 1, 5.0f, 1, 2)]
    public void Pass_WalksThenCompletes(int level, int minLevel, float completeAt, int ads, int checkLines)
    {
        DataManager.GameConfig!.minLevelToShowInter = minLevel;
        _game.StartLevel(level);
        _game.Level.PostEvent(EventID.OnLevelPass);
        Assert.Equal(PoliceCharacter.walkAnim, _game.Officer.skeleton!.CurrentName);
        _game.Run(completeAt - 0.1f);
        Assert.Equal(GameState.Play, _game.State);
        _game.Run(0.2f);
        Assert.Equal(GameState.Complete, _game.State);
        Assert.Equal(PoliceCharacter.idleAnim, _game.Officer.skeleton.CurrentName);
        Assert.Equal(ads, _game.Interstitials.Count);
        Assert.Equal(checkLines, _game.CountLogged($"Check ads: {level} {minLevel}"));
        Assert.Equal(level == 0, _game.WasLogged("Check ads not show"));
    }

    // A failure walks the officer to x = 2 in 1.5 s, he is angry for 2 s, then GameOver.
    [Fact]
    public void Fail_WalksAngryThenGameOver()
    {
        _game.StartLevel(3);
        _game.Level.PostEvent(EventID.OnFailLevel);
        _game.Run(1.55f);
        Assert.Equal(2f, _game.Officer.Transform.Position.X, 2);
        Assert.Equal(PoliceCharacter.angryAnim, _game.Officer.skeleton!.CurrentName);
        Assert.Equal(GameState.Play, _game.State);
        _game.Run(2f);
        Assert.Equal(GameState.GameOver, _game.State);
        Assert.False(_game.Officer.boder!.ActiveSelf);
    }

    // Time up: the officer asks the level for its verdict at once.
    [Fact]
    public void TimeUp_AsksForVerdictAtOnce()
    {
        _game.StartLevel(3);
        _game.Level.PostEvent(EventID.OnReadyToCheckGameComplete);
        Assert.Equal(1, _game.Bus.Count(EventID.OnCheckGameComplete));
        Assert.Equal(1, _game.Bus.Count(EventID.OnFailLevel));
    }

    // A revive, a restart or the next level sends the officer home, idle, even mid-walk.
    [Theory]
    [InlineData(GameState.RebornContinue)]
    [InlineData(GameState.Restart)]
    [InlineData(GameState.Next)]
    public void ReviveRestartAndNext_SendOfficerHome(GameState state)
    {
        _game.StartLevel(3);
        _game.Level.PostEvent(EventID.OnFailLevel);
        _game.Run(1f);
        switch (state)
        {
            case GameState.Restart: GameStateManager.Restart(); break;
            case GameState.Next: GameStateManager.Next(); break;
            default: GameStateManager.RebornContinue(); break;
        }
        _game.Run(1f);
        Assert.Equal(PoliceCharacter.HomePosition, _game.Officer.Transform.Position);
        Assert.Equal(PoliceCharacter.idleAnim, _game.Officer.skeleton!.CurrentName);
        Assert.NotEqual(GameState.GameOver, _game.State);
    }

    // Below the minimum level no interstitial is asked for and the callback is never called.
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    public void InterstitialCheck_FollowsMinimumLevel(int level, int minLevel, bool asked)
    {
        DataManager.GameConfig!.minLevelToShowInter = minLevel;
        _game.User.level = level;
        bool done = false;
        int hidden = 0;
        PoseLevelServices.HideToast = () => hidden++;
        _game.Officer.CheckToShowInterstitialAds("inter_level_end", () => done = true);
        Assert.Equal(asked, done);
        Assert.Equal(asked ? 1 : 0, hidden);
        Assert.Equal(asked ? 1 : 0, _game.Interstitials.Count);
    }

    // Through the real facade (none is running here) the request is answered at once and the callback still runs.
    [Fact]
    public void InterstitialCheck_WithoutFacade_StillCallsBack()
    {
        PoseLevelServices.Reset();
        _game.User.level = 5;
        bool done = false;
        _game.Officer.CheckToShowInterstitialAds("inter_level_end", () => done = true);
        Assert.True(done);
        Assert.Contains(_game.Logged, e => e.Text.StartsWith("[AdsManager] could not find the AdsManager object", StringComparison.Ordinal));
    }

    // At home the officer waits off the right edge; on his walk his whole figure is on screen above the bottom.
    [Fact]
    public void Officer_OffScreenAtHome_VisibleWhileChecking()
    {
        _game.StartLevel(3);
        var camera = LevelManager.GameCam!;
        var figure = _game.Officer.skeleton!.GetComponent<SpriteRenderer>()!;
        Assert.True(figure.Bounds.X > camera.Transform.Position.X + camera.OrthographicSize * camera.Aspect);
        _game.Level.PostEvent(EventID.OnFailLevel);
        _game.Run(1.6f);
        var b = figure.Bounds;
        float halfW = camera.OrthographicSize * camera.Aspect;
        Assert.InRange(b.X, -halfW, halfW);
        Assert.InRange(b.XMax, -halfW, halfW);
        Assert.True(b.Y > -camera.OrthographicSize);
    }
}
