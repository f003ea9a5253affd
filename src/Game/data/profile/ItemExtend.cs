namespace PosePatrol.Game;

/// Profile shortcuts used by the shop and the item records.
public static class ItemExtend
{
    public static int totalCoin => DataManager.UserData?.totalCoin ?? 0;

    public static int totalDiamond => DataManager.UserData?.totalDiamond ?? 0;

    public static int userLevel => DataManager.UserData?.level ?? 0;

    /// Coin items need the balance to reach the record price; ad items can always be tried.
    public static bool IsCanUnlock(SaveData item) => item.unlockType switch
    {
        UnlockType.Gold => totalCoin >= item.unlockPrice,
        UnlockType.Ads => true,
        _ => false,
    };
}
