using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// `--screen NAME` in-process: the real game starts without its splash and, once the main screen
/// is up, opens the named screen; leaving it lands on the main screen as usual.
public sealed class DevScreenStartTests : HostedTest
{
    public DevScreenStartTests()
        : base("devscreen", new HostOptions { Seed = 3, ContentPath = Fixtures.ShippedContentRoot, ScreenWidth = 540, ScreenHeight = 960 })
    {
    }

    private DevScreenStart Boot(string screen)
    {
        var start = GameBoot.StartDevScreen(screen);
        for (int i = 0; i < 600 && !start.Opened; i++) Frame();
        Assert.True(start.Opened);
        Run(1f);
        return start;
    }

    // "lucky" enters LuckySpin from the main screen with the coin bar up; back returns to the main
    // screen, whose wheel button opens the wheel again.
    [Fact]
    public void Lucky_OpensTheWheelFromTheMainScreen()
    {
        var start = Boot("lucky");
        var economy = start.game!.Economy;
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsShow, economy.LuckyWheelScreen.Status);
        Assert.Equal(UIAnimStatus.IsShow, economy.CoinScreen.Status);
        Assert.Equal(8, economy.LuckySpin.contentContainer!.SceneObject.GetComponentsInChildren(new List<SpinContent>()).Count);
        economy.LuckySpin.Hide();
        Run(1f);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsHide, economy.LuckyWheelScreen.Status);
        Assert.Equal(UIAnimStatus.IsShow, start.ui!.mainScreen!.anim!.Status);
        GameStateManager.LuckyWheel();
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, economy.LuckyWheelScreen.Status);
    }

    // "gift" opens the reward popup with a drawn free gift over the main screen.
    [Fact]
    public void Gift_OpensThePopupWithAGift()
    {
        var start = Boot("gift");
        Assert.IsType<RandomGift>(start.game!.Economy.RewardPopUp.Current);
        Assert.Equal(UIAnimStatus.IsShow, start.game.Economy.RewardPopUp.anim!.Status);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
    }

    // "pause" plays the player's level and pauses it as the HUD's button does: the panel is up
    // over the level and the world holds still.
    [Fact]
    public void Pause_OpensThePanelOverALevelInPlay()
    {
        var start = Boot("pause");
        Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
        Assert.True(start.ui!.pauseScreen!.IsShown);
        Assert.NotNull(LevelManager.Instance?.levelObj);
        Assert.Equal(0f, Time.TimeScale);
    }

    // "loss" loses the player's level as soon as it plays: the loss result is up over its photo.
    [Fact]
    public void Loss_ShowsTheLossResultOverTheLevel()
    {
        Boot("loss");
        Run(1f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        var result = UIGameOver.instance!;
        Assert.Equal(GameState.GameOver, result.ShownFor);
        Assert.Equal(UIAnimStatus.IsShow, result.Status);
        Assert.NotNull(LevelManager.Instance?.levelObj);
    }
}
