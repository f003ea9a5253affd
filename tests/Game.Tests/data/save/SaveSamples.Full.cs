/*
 * Builds one played save from constants: the profile's fields are set by hand, then one loop fills
 * the eight item lists. The lists are the ones a new GameData brings with it, so Full only adds to
 * them and needs them non-null. Profile members not set here keep the defaults of UserData.
 */
namespace PosePatrol.Game.Tests;

// The fixed full save, shared with the benchmarks (which have no property-test library).
public static partial class SaveSamples
{
    /// A played profile and eight lists of `perList` items as the game saves them.
    public static GameData Full(int perList = 30)
    {
        var when = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);
        var user = new UserData
        {
            level = 57, isShopTutShowed = true, isPyramidTutShowed = true, pyramidLevel = 6, selectedLevel = -1,
            totalHint = 4, isTutShowed = true, isHintTutShowed = true, selectedPyramid = -1,
            totalCoinEarn = 48_200, totalCoinSpend = 46_960, limitedPassTimeCountDown = 12.5,
        };
        user.LastTimeUpdate = when;
        user.FistTimeOpen = when.AddDays(-20);
        user.coin = 1240;
        user._scaleCoin = 1.25f;
        // Stored as bare ticks in a long, so unlike the dates around it this one loses its Local
        // kind.
        user._limitedDateTime = when.AddDays(3).Ticks;
        user.versionInstall = 100000;
        user.versionCurrent = 100004;
        user.session = 41;
        user.totalPlay = 230;
        user.totalWin = 171;
        user.winStreak = 3;
        user.totalTimePlay = 9_870;
        user.totalAdInterstitial = 66;
        user.totalAdRewarded = 19;
        user.abTesting = "B";
        user.source = "organic";
        user.totalSpinTime = 12;
        user.remainSpinTime = 1;
        user.timeOnQuitSpinner = when.AddHours(-5);
        user.SetLuckyWheelOpenedGiftState(0, true);
        var data = new GameData { user = user };
        // Paired by index with `lists` below: both arrays must keep the same order, or items land
        // in another category's list.
        string[] categories = { "wall", "window", "floor", "ceilling", "carpet", "chair", "table", "lamp" };
        List<SaveData>[] lists = { data.walls!, data.windows!, data.floors!, data.ceillings!, data.carpets!, data.chairs!, data.tables!, data.lamps! };
        // With perList = 2 the walls become wall_01 (count 0, unlockPay 0) and wall_02 (count 1,
        // unlockPay 10), and only wall_02 is selected.
        for (int c = 0; c < lists.Length; c++)
            for (int i = 0; i < perList; i++)
                lists[c].Add(new SaveData
                {
                    id = $"{categories[c]}_{i + 1:00}",
                    isUnlocked = true,
                    isSelected = i == perList - 1,
                    count = i % 3,
                    unlockPay = i * 10,
                });
        return data;
    }
}
