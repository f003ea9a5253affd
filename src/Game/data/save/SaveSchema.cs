using static PosePatrol.Game.SaveMember;

namespace PosePatrol.Game;

/// The members of the save records in file order. The writer builds its class records from
/// this table; its value writes, the reader and the save examiner stay hand-written for speed
/// and are held to the table by the save schema tests.
internal static class SaveSchema
{
    /// The prefix the file gives to the members the profile inherits from its analytics part.
    internal const string AnalyticsPrefix = "UserAnalysic+";

    private const string A = AnalyticsPrefix;

    internal static readonly SaveMember[] GameData =
    {
        Of("user", "UserData"),
        List("walls"), List("windows"), List("floors"), List("ceillings"),
        List("carpets"), List("chairs"), List("tables"), List("lamps"),
    };

    internal static readonly SaveMember[] UserData =
    {
        Int32("level"), Bool("isShopTutShowed"), Bool("isPyramidTutShowed"), Int32("pyramidLevel"),
        Int32("selectedLevel"), Int32("totalHint"), Bool("isTutShowed"), Bool("isHintTutShowed"),
        Bool("isSpecialLevel"), Int32("selectedPyramid"), Text("lastTimeUpdate"), Text("fistTimeOpen"),
        Bool("_isRemovedAds"), Bool("_isVip"), Single("_scaleCoin"), Int64("_limitedDateTime"),
        Double("limitedPassTimeCountDown"),
        Int32("coin"), Int32("totalCoinEarn"), Int32("totalCoinSpend"),
        Int32("diamond"), Int32("totalDiamondEarn"), Int32("totalDiamondSpend"),
        Int32("star"), Int32("totalStarEarn"), Int32("totalStarSpend"), Int32("totalPurchased"),
        Flags("isGiftOpened"), Text("id"), Text("email"), Text("name"),
        Int32(A + "versionInstall"), Int32(A + "versionCurrent"), Int32(A + "session"), Int64(A + "totalPlay"),
        Int32(A + "totalWin"), Int32(A + "winStreak"), Int32(A + "loseStreak"), Int64(A + "totalTimePlay"),
        Int64(A + "totalAdInterstitial"), Int64(A + "totalAdRewarded"), Text(A + "abTesting"), Text(A + "source"),
        Int32(A + "totalSpinTime"), Int32(A + "remainSpinTime"), Date(A + "timeOnQuitSpinner"),
        Text(A + "isGiftOpenedString"), Int32(A + "currentTempSkinIndex"), Int32(A + "currentTempBooster"),
        Int32(A + "currentTempBrick"),
    };

    internal static readonly SaveMember[] SaveData =
    {
        Text("name"), Text("id"), Text("idThumb"), Int32("index"), Text("description"),
        Of("unlockType", "UnlockType"), Int32("unlockPrice"), Bool("isUnlocked"), Bool("isSelected"),
        Int32("count"), Int32("countHit"), Int32("unlockPay"),
    };

    internal static readonly SaveMember[] UnlockType = { Int32("value__") };

    /// The runtime's generic list of items: its item array (capacity slots), size and modification counter.
    internal static readonly SaveMember[] List = { Of("_items", "SaveData[]"), Int32("_size"), Int32("_version") };
}
