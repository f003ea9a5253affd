using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The profile's defaults, write guards, money rules and texts.
public class UserDataTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);
    private readonly ManualClock _clock = new(Now);
    private readonly IClock _previousClock = Clock.Source;
    private readonly List<(int Change, int Current)> _coinEvents = new();

    public UserDataTests()
    {
        Log.ToConsole = false;
        Clock.Source = _clock;
        GameRandom.Reset(3);
        UserData.OnCoinChanged += RecordCoin;
    }

    public void Dispose()
    {
        UserData.OnCoinChanged -= RecordCoin;
        Clock.Source = _previousClock;
    }

    private void RecordCoin(int change, int current) => _coinEvents.Add((change, current));

    // A fresh profile starts where a first-time player stands.
    [Fact]
    public void NewProfile_HasTheDefaults()
    {
        var u = new UserData();
        Assert.Equal((0, -1, -1, 1, -1), (u.level, u.pyramidLevel, u.selectedLevel, u.totalHint, u.selectedPyramid));
        Assert.Equal(new DateTime(1999, 1, 1), u.LastTimeUpdate);
        Assert.Equal(Now, u.FistTimeOpen);
        Assert.Equal(1.0f, u.scaleCoin);
        Assert.Equal([false, false, false], u.isGiftOpened!);
        Assert.Equal((-1, -1, -1), (u.CurrentTempSkinIndex, u.CurrentTempBooster, u.CurrentTempBrick));
        Assert.Equal(DateTime.MinValue, u.TimeOnQuitSpinner);
        Assert.Equal("", u.isGiftOpenedString);
    }

    // Coins moving down count as spent, up as earned; the event always carries a positive change.
    [Theory]
    [InlineData(50, 30, 20, 0, 20)]
    [InlineData(30, 50, 0, 20, 20)]
    public void TotalCoin_CountsSpendAndEarn(int from, int to, int spend, int earn, int change)
    {
        var u = new UserData { coin = from };
        u.totalCoin = to;
        Assert.Equal((to, spend, earn), (u.totalCoin, u.totalCoinSpend, u.totalCoinEarn));
        Assert.Equal([(change, to)], _coinEvents);
    }

    // Writing the balance it already has changes nothing and raises nothing.
    [Fact]
    public void TotalCoin_SameValue_RaisesNothing()
    {
        var u = new UserData { coin = 40 };
        u.totalCoin = 40;
        Assert.Empty(_coinEvents);
        Assert.Equal(0, u.totalCoinEarn + u.totalCoinSpend);
    }

    // A balance at the ceiling is reset by any write, even one that lowers it, without an event.
    [Theory]
    [InlineData(2_000_000_000, 5)]
    [InlineData(2_000_000_000, 2_100_000_000)]
    [InlineData(int.MaxValue, 0)]
    public void TotalCoin_AtTheCeiling_ResetsTo100(int balance, int requested)
    {
        var u = new UserData { coin = balance, totalCoinEarn = 7, totalCoinSpend = 9 };
        u.totalCoin = requested;
        Assert.Equal((100, 0, 0), (u.totalCoin, u.totalCoinEarn, u.totalCoinSpend));
        Assert.Empty(_coinEvents);
    }

    // Diamonds and stars follow the same totals without the ceiling.
    [Fact]
    public void DiamondsAndStars_CountTotals()
    {
        var u = new UserData();
        var changes = new List<(int, int)>();
        UserData.MoneyChanged record = (c, v) => changes.Add((c, v));
        UserData.OnDiamondChanged += record;
        UserData.OnStarChanged += record;
        try
        {
            u.totalDiamond = 10;
            u.totalDiamond = 4;
            u.totalStar = 2_000_000_001;
        }
        finally
        {
            UserData.OnDiamondChanged -= record;
            UserData.OnStarChanged -= record;
        }
        Assert.Equal((4, 10, 6), (u.totalDiamond, u.totalDiamondEarn, u.totalDiamondSpend));
        Assert.Equal(2_000_000_001, u.totalStar);
        Assert.Equal([(10, 10), (6, 4), (2_000_000_001, 2_000_000_001)], changes);
    }

    // Counters that only grow ignore zero and negative writes; the streaks accept zero.
    [Theory]
    [InlineData("Session")]
    [InlineData("TotalPlay")]
    [InlineData("TotalWin")]
    [InlineData("TotalTimePlay")]
    [InlineData("TotalAdInterstitial")]
    [InlineData("TotalAdRewarded")]
    [InlineData("TotalPurchased")]
    public void GrowingCounters_IgnoreZeroAndNegative(string property)
    {
        var u = new UserData();
        var p = typeof(UserData).GetProperty(property)!;
        object Value(long v) => p.PropertyType == typeof(long) ? v : (object)(int)v;
        p.SetValue(u, Value(5));
        p.SetValue(u, Value(0));
        p.SetValue(u, Value(-3));
        Assert.Equal(Value(5), p.GetValue(u));
    }

    // Win and lose streaks can be set back to zero.
    [Fact]
    public void Streaks_AcceptZero()
    {
        var u = new UserData { WinStreak = 4, LoseStreak = 2 };
        u.WinStreak = 0;
        u.LoseStreak = 0;
        Assert.Equal((0, 0), (u.WinStreak, u.LoseStreak));
    }

    // The A/B group is drawn once, stays through a save and load, and ignores later writes.
    [Fact]
    public void ABTesting_IsDrawnOnceAndKept()
    {
        var data = new GameData();
        string group = data.user!.ABTesting;
        Assert.Contains(group, new[] { "A", "B", "C" });
        data.user.ABTesting = group == "A" ? "B" : "A";
        Assert.Equal(group, data.user.ABTesting);
        UserData read = SaveFormat.Deserialize(SaveFormat.Serialize(data)).Data!.user!;
        Assert.Equal(group, read.ABTesting);
    }

    // Every group comes up over many fresh profiles.
    [Fact]
    public void ABTesting_DrawsAllThreeGroups()
    {
        var seen = Enumerable.Range(0, 60).Select(_ => new UserData().ABTesting).ToHashSet();
        Assert.Equal(["A", "B", "C"], seen.Order());
    }

    // The source keeps a non-empty value and ignores empty ones.
    [Fact]
    public void Source_IgnoresEmpty()
    {
        var u = new UserData { Source = "ads" };
        u.Source = "";
        u.Source = null;
        Assert.Equal("ads", u.Source);
    }

    // Gift box indices are clamped and the flags are stored as one text.
    [Fact]
    public void GiftStates_ClampIndexAndJoinFlags()
    {
        var u = new UserData();
        Assert.False(u.GetLuckyWheelOpenedGiftState(0));
        u.SetLuckyWheelOpenedGiftState(5, true);
        Assert.Equal("False_False_True", u.isGiftOpenedString);
        u.SetLuckyWheelOpenedGiftState(-1, true);
        Assert.Equal("True_False_True", u.isGiftOpenedString);
        Assert.True(u.GetLuckyWheelOpenedGiftState(-1));
        Assert.True(u.GetLuckyWheelOpenedGiftState(9));
        Assert.False(u.GetLuckyWheelOpenedGiftState(1));
    }

    // Texts that are not flags, or too few parts, read as closed boxes.
    [Theory]
    [InlineData("yes_no_maybe", 0, false)]
    [InlineData("True", 2, false)]
    [InlineData("True", 0, true)]
    [InlineData("False_True", 1, true)]
    public void GiftStates_ReadOddTexts(string text, int index, bool open)
    {
        var u = new UserData { isGiftOpenedString = text };
        Assert.Equal(open, u.GetLuckyWheelOpenedGiftState(index));
    }

    // A multiplier outside [1, 2) reads as 1 and stays 1; inside it is kept.
    [Theory]
    [InlineData(2.0f, 1.0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.5f, 1.0f)]
    [InlineData(float.NaN, 1.0f)]
    public void ScaleCoin_ReadGuard(float stored, float read)
    {
        var u = new UserData { _scaleCoin = stored };
        Assert.Equal(read, u.scaleCoin);
        Assert.Equal(read, u._scaleCoin);
    }

    // A limit far in the future is pulled back to a minute from now and stored so.
    [Fact]
    public void LimitedDateTime_MoreThan30DaysAhead_IsPulledBack()
    {
        var u = new UserData { _limitedDateTime = Now.AddDays(40).Ticks };
        long expected = Now.AddMinutes(1).Ticks;
        Assert.Equal(expected, u.limitedDateTime);
        Assert.Equal(expected, u._limitedDateTime);
        var near = new UserData { _limitedDateTime = Now.AddDays(29).Ticks };
        Assert.Equal(Now.AddDays(29).Ticks, near.limitedDateTime);
    }

    // Zero, negative and equal limits are ignored.
    [Fact]
    public void LimitedDateTime_WriteGuard()
    {
        var u = new UserData();
        u.limitedDateTime = 0;
        u.limitedDateTime = -5;
        Assert.Equal(0, u._limitedDateTime);
        u.limitedDateTime = Now.Ticks;
        Assert.Equal(Now.Ticks, u._limitedDateTime);
    }

    // The VIP and no-ads flags raise their events only on a change.
    [Fact]
    public void Flags_RaiseOnlyOnChange()
    {
        var u = new UserData();
        var vip = new List<bool>();
        var noAds = new List<bool>();
        Action<bool> onVip = vip.Add, onNoAds = noAds.Add;
        UserData.OnVIPChanged += onVip;
        UserData.OnRemovedAdsChanged += onNoAds;
        try
        {
            u.isVIP = true;
            u.isVIP = true;
            u.isRemovedAds = false;
            u.isRemovedAds = true;
        }
        finally
        {
            UserData.OnVIPChanged -= onVip;
            UserData.OnRemovedAdsChanged -= onNoAds;
        }
        Assert.Equal([true], vip);
        Assert.Equal([true], noAds);
    }

    // Dates go through text and come back; text in another machine's pattern still reads;
    // unreadable text gives 1 January 1999.
    [Theory]
    [InlineData("03/14/2026 15:09:26", 2026, 3, 14, 15, 9, 26)]
    [InlineData("3/14/2026 3:09:26 PM", 2026, 3, 14, 15, 9, 26)]
    [InlineData("2026-03-14T15:09:26", 2026, 3, 14, 15, 9, 26)]
    [InlineData("not a date", 1999, 1, 1, 0, 0, 0)]
    [InlineData("", 1999, 1, 1, 0, 0, 0)]
    public void LastTimeUpdate_ReadsText(string text, int y, int mo, int d, int h, int mi, int s)
    {
        var u = new UserData { lastTimeUpdate = text };
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), u.LastTimeUpdate);
    }

    // What the profile writes, it reads back to the second.
    [Fact]
    public void LastTimeUpdate_RoundTrips()
    {
        var u = new UserData();
        var when = new DateTime(2027, 12, 31, 23, 59, 58);
        u.LastTimeUpdate = when;
        Assert.Equal(when, u.LastTimeUpdate);
    }
}
