/*
 * Plays one session of the real game by scripted taps, from the main screen through a wheel spin
 * and its reward to the main screen's gift, checking game state, saved user data and the coin bar
 * along the way. Each tap goes through the input source that the host polls, so it takes effect
 * only as frames run. The steps build on each other: every wait lets a screen, spin or popup
 * finish before the next tap needs it.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A player's way through the economy on the real game (main screen, flow, wheel, popup, coin
/// bar), with scripted fingers; videos are watched to the end.
public sealed class EconomyJourneyTests : HostedTest
{
    private readonly ScriptedInputSource _input;

    public EconomyJourneyTests() : this(new ScriptedInputSource())
    {
    }

    /// <summary>
    /// The input source comes in as a parameter because a base initializer cannot read instance
    /// fields, and the host and the taps must share one instance.
    /// </summary>
    private EconomyJourneyTests(ScriptedInputSource input)
        : base("journey", new HostOptions
        {
            Seed = 21, Input = input, Clock = new ManualClock(new DateTime(2026, 7, 1, 9, 0, 0)),
            ContentPath = Fixtures.ShippedContentRoot, ScreenWidth = 540, ScreenHeight = 960,
        })
    {
        _input = input;
        RewardAds.Video = (onResult, _, _) => onResult?.Invoke(AdEvent.ShowSuccess, AdType.Reward);
        RewardAds.Interstitial = (_, _, _, _) => { };
    }

    private void Click(Component ui)
    {
        // Layout is brought up to date first, so that the pixel is taken from where the object is
        // now.
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(ui.SceneObject);
        _input.Down(rt.LocalToScreenPoint(rt.Rect.Center));
        Frame(3);
        _input.Up();
        Frame(2);
    }

    // From the main screen: the wheel button, a free spin, the reward claimed (coins counted on
    // the bar, hints or an item kept), back to the main screen; then the gift button and its gift.
    [Fact]
    public void MainScreen_Wheel_Claim_Back_Gift()
    {
        var start = GameBoot.StartDevScreen("gift");
        // The bound of 600 frames keeps a start-up that never opens from hanging the test.
        for (int i = 0; i < 600 && !start.Opened; i++) Frame();
        Run(1f);
        var economy = start.game!.Economy;
        var main = start.ui!.mainScreen!;
        var user = DataManager.UserData!;
        economy.RewardPopUp.Ins_BtnCloseClick();
        // The start-up's loading toast holds every tap until it goes.
        Run(3f);

        Click(main.luckySpinButton!);
        Run(1f);
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsShow, economy.LuckyWheelScreen.Status);
        // The prize depends on the draw, so the totals before the spin are kept and the gain is
        // checked against them.
        int coins = user.totalCoin, hints = user.totalHint;
        Click(EconomyFixture.ButtonAt(economy.LuckySpin.anim!.Transform, "Content/FreeSpin"));
        Run(economy.LuckySpin.timeSpin + LuckySpin.PayoutDelay + 1f);
        // Held before the claim, since claiming clears Current.
        var segment = Assert.IsType<LuckySpinReward>(economy.RewardPopUp.Current);
        Click(economy.RewardPopUp.claimRewardBtn!);
        Run(1f);
        Assert.Null(economy.RewardPopUp.Current);
        // With 50 coins before and a segment of 100, the total must be 150; a hint segment must
        // add 3, whatever its rewardAmount.
        if (segment.rewardsTypes == LuckyRewardsTypes.Coins) Assert.Equal(coins + segment.rewardAmount, user.totalCoin);
        else if (segment.rewardsTypes == LuckyRewardsTypes.Hint) Assert.Equal(hints + 3, user.totalHint);
        else Assert.True(segment.Item!.isUnlocked);
        Assert.Equal(user.totalCoin.ToString(), economy.Coins.number!.Value);

        Click(EconomyFixture.ButtonAt(economy.LuckySpin.anim.Transform, "Content/Back"));
        Run(1f);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsShow, main.anim!.Status);

        Click(main.randomGiftButton!);
        Run(1f);
        var gift = Assert.IsType<RandomGift>(economy.RewardPopUp.Current);
        Click(economy.RewardPopUp.claimRewardBtn!);
        Run(1.5f);
        // An item gift must also be the one in use, not merely unlocked; coins have no item to
        // compare.
        if (gift.rewardsTypes != LuckyRewardsTypes.Coins) Assert.Same(gift.Item, CurrentOf(gift.rewardsTypes));
        Assert.Equal(user.totalCoin.ToString(), economy.Coins.number!.Value);
    }

    /// <summary>
    /// Kinds without their own case fall through to the lamp, so the caller rules out coins first.
    /// </summary>
    private static DecorItem? CurrentOf(LuckyRewardsTypes kind) => kind switch
    {
        LuckyRewardsTypes.Wall => DataManager.CurrentSkin,
        LuckyRewardsTypes.Floor => DataManager.CurrentFloor,
        LuckyRewardsTypes.Windows => DataManager.CurrentWindow,
        LuckyRewardsTypes.Carpet => DataManager.CurrentCarpet,
        LuckyRewardsTypes.Ceilling => DataManager.CurrentCeilling,
        LuckyRewardsTypes.Chair => DataManager.CurrentChair,
        LuckyRewardsTypes.Table => DataManager.CurrentTable,
        _ => DataManager.CurrentLamp,
    };
}
