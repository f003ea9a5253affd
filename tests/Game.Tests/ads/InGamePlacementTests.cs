using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class InGamePlacementTests : HouseAdsFixture
{
    // An in-play ad surface removes its object as soon as it becomes active.
    [Fact]
    public void Surface_RemovesItselfWhenActive()
    {
        var surface = new SceneObject("Billboard", false);
        surface.AddComponent<AdvertyGO>();
        Pass(0.1f);
        Assert.False(surface.IsDestroyed);
        surface.SetActive(true);
        Pass(0.1f);
        Assert.True(surface.IsDestroyed);
    }

    // The start-up only follows game states when in-play ads are switched on, and then changes nothing.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void StartUp_FollowsStatesOnlyWhenSwitchedOn(bool adUseInPlay, bool follows)
    {
        DataManager.GameConfig!.adUseInPlay = adUseInPlay;
        Game.Ads.StartCoroutine(AdvertyHelper.DOInit());
        Pass(0.1f);
        Assert.Equal(follows, AdvertyHelper.IsInit);
        GameStateManager.Idle();
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
    }
}
