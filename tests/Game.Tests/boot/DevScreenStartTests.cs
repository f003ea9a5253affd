using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// `--screen NAME` in-process: the real base scene, the profile loaded, `Idle` with the coin bar,
/// then the named screen; the stand-in menu opens the economy screens again.
public sealed class DevScreenStartTests : HostedTest
{
    public DevScreenStartTests()
        : base("devscreen", new HostOptions { Seed = 3, ContentPath = Fixtures.ShippedContentRoot, ScreenWidth = 540, ScreenHeight = 960 })
    {
    }

    // "lucky" opens the wheel in LuckySpin; back leaves it for the menu, whose button opens it again.
    [Fact]
    public void Lucky_OpensTheWheelAndComesBack()
    {
        var start = GameBoot.StartDevScreen("lucky");
        Run(2f);
        Assert.True(start.Opened);
        var economy = start.game!.Economy;
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsShow, economy.LuckyWheelScreen.Status);
        Assert.Equal(UIAnimStatus.IsShow, economy.CoinScreen.Status);
        Assert.Equal(8, economy.LuckySpin.contentContainer!.SceneObject.GetComponentsInChildren(new List<SpinContent>()).Count);
        economy.LuckySpin.Hide();
        Run(1f);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        Assert.True(start.menu!.ActiveSelf);
        start.menu.Transform.Find("Lucky")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, economy.LuckyWheelScreen.Status);
        Assert.False(start.menu.ActiveSelf);
    }

    // "gift" opens the reward popup with a drawn free gift.
    [Fact]
    public void Gift_OpensThePopupWithAGift()
    {
        var start = GameBoot.StartDevScreen("gift");
        Run(2f);
        Assert.IsType<RandomGift>(start.game!.Economy.RewardPopUp.Current);
        Assert.Equal(UIAnimStatus.IsShow, start.game.Economy.RewardPopUp.anim!.Status);
    }
}
