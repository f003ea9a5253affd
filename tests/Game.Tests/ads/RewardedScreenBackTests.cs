using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A rewarded video that is closed early, fails to load or finds the network offline pays nothing
/// and leaves the caller's screen usable: nothing stays hidden, the game runs, the level clock
/// keeps its value, and the same button asks for a video again.
public sealed class RewardedScreenBackTests : HouseAdsFixture
{
    public enum Outcome { ClosedEarly, NoFill, Offline }

    public enum Caller { Hint, AddTime, SpinByVideo, RandomGift, RewardX2, CoinsByVideo }

    private readonly List<object?> _gifts = new();

    public static TheoryData<Caller, Outcome> Cases()
    {
        var cases = new TheoryData<Caller, Outcome>();
        foreach (var caller in Enum.GetValues<Caller>())
            foreach (var outcome in Enum.GetValues<Outcome>()) cases.Add(caller, outcome);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NotWatched_PaysNothing_AndLeavesTheScreenUsable(Caller caller, Outcome outcome)
    {
        if (outcome == Outcome.NoFill) Settings.house.rewarded.fillRate = 0f;
        if (outcome == Outcome.Offline) Settings.house.offline = true;
        StartAds();
        Prepare(caller);
        int coins = User.totalCoin;

        Press(caller);
        Assert.Equal(outcome == Outcome.ClosedEarly, Card.IsPresenting);
        Pass(1f);
        if (Card.IsPresenting) TapClose();
        Pass(0.5f);

        Assert.Equal(coins, User.totalCoin);
        Assert.Equal(0, User.totalHint);
        Assert.Equal(12f, Game.Hud.currentTime);
        Assert.Empty(_gifts);
        Assert.False(Game.Economy.LuckySpin.IsBusy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AdsManager.IsFullScreenShowing);
        AssertScreenBack(caller);
        // A deliberate close says nothing; a failure says why.
        int toasts = Toasts.Count;
        Assert.Equal(outcome != Outcome.ClosedEarly, toasts > 0);

        // The offer is still there: the same button asks again.
        Press(caller);
        if (outcome == Outcome.ClosedEarly) Assert.True(Card.IsPresenting);
        else Assert.True(Toasts.Count > toasts);
    }

    private void Prepare(Caller caller)
    {
        User.totalHint = 0;
        Game.Hud.currentTime = 12;
        if (caller == Caller.SpinByVideo)
        {
            GameStateManager.LuckyWheel();
            Game.Economy.LuckySpin.Show();
            Pass(0.5f);
        }
        if (caller == Caller.RewardX2)
        {
            EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, new LuckySpinReward { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 40, rewardSpriteIcon = "sprites/spin/coins_small.png" });
            Pass(0.6f);
        }
        EventDispatcher.instance!.RegisterListener(EventID.OnShowRewardPopup, p => _gifts.Add(p));
    }

    private void Press(Caller caller)
    {
        switch (caller)
        {
            // The HUD is not up before play starts in this fixture: its buttons' own handlers.
            case Caller.Hint: Game.Hud.Ins_Hint(); break;
            case Caller.AddTime: Game.Hud.Ins_BtnAddTime(); break;
            case Caller.SpinByVideo: Tap(Named(Game.Economy.LuckySpin.Transform, "AdsSpin")); break;
            // The main screen's gift button only posts this event (the main screen is not up in a level).
            case Caller.RandomGift: EventDispatcher.instance!.PostEvent(EventID.OnGetRandomGift, null); break;
            case Caller.RewardX2: Tap(Game.Economy.RewardPopUp.x2RewardBtn!); break;
            default: CoinManager.instance!.Ins_GetByAds(null); break;
        }
    }

    private void AssertScreenBack(Caller caller)
    {
        if (caller == Caller.SpinByVideo) Assert.Equal(UIAnimStatus.IsShow, Game.Economy.LuckySpin.anim!.Status);
        if (caller != Caller.RewardX2) return;
        var popup = Game.Economy.RewardPopUp;
        Assert.Equal(UIAnimStatus.IsShow, popup.anim!.Status);
        Assert.True(popup.claimRewardBtn!.SceneObject.ActiveInHierarchy);
    }

    private static Button Named(Transform root, string name)
        => Find(root, name) ?? throw new InvalidOperationException("no button " + name);

    private static Button? Find(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button) return button;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
