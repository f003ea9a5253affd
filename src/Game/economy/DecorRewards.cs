using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The decor side of rewards: which item a reward of an item kind offers, and granting it
/// (owned, then made the current item of its category, which tells the room and the shop).
public static class DecorRewards
{
    /// Whether <paramref name="kind"/> grants a decor item.
    public static bool IsItem(LuckyRewardsTypes kind) => kind is >= LuckyRewardsTypes.Wall and <= LuckyRewardsTypes.Lamp;

    /// One item of the category chosen uniformly from the list without its first (free) entry;
    /// none when the category offers nothing else or is not loaded.
    public static DecorItem? PickOffered(LuckyRewardsTypes kind) => kind switch
    {
        LuckyRewardsTypes.Wall => Pick(DataManager.SkinsAsset),
        LuckyRewardsTypes.Floor => Pick(DataManager.FloorAsset),
        LuckyRewardsTypes.Windows => Pick(DataManager.WindowAsset),
        LuckyRewardsTypes.Carpet => Pick(DataManager.CarpetsAsset),
        LuckyRewardsTypes.Ceilling => Pick(DataManager.CeillingAsset),
        LuckyRewardsTypes.Chair => Pick(DataManager.ChairsAsset),
        LuckyRewardsTypes.Table => Pick(DataManager.TableAssets),
        LuckyRewardsTypes.Lamp => Pick(DataManager.LampsAsset),
        _ => null,
    };

    /// The picture a reward shows for <paramref name="item"/>: its shop card, which reads at the
    /// size of a wheel segment (the room picture of a wall or a lamp does not), else the room picture.
    public static string? PictureOf(DecorItem item) => string.IsNullOrEmpty(item.background) ? item.main : item.background;

    /// Owns <paramref name="item"/> and makes it current in its category; false for no item.
    public static bool Grant(DecorItem? item)
    {
        switch (item)
        {
            case SkinData i: return Equip(DataManager.SkinsAsset, i);
            case FloorData i: return Equip(DataManager.FloorAsset, i);
            case WindowsData i: return Equip(DataManager.WindowAsset, i);
            case CarpetData i: return Equip(DataManager.CarpetsAsset, i);
            case CeillingData i: return Equip(DataManager.CeillingAsset, i);
            case ChairData i: return Equip(DataManager.ChairsAsset, i);
            case TableData i: return Equip(DataManager.TableAssets, i);
            case LampData i: return Equip(DataManager.LampsAsset, i);
            default: return false;
        }
    }

    private static DecorItem? Pick<T>(BaseAsset<T>? asset) where T : DecorItem, new()
    {
        if (asset == null || asset.list.Count < 2) return null;
        var offered = asset.GetNotUnlockedSkin();
        return offered[GameRandom.Range(0, offered.Count)];
    }

    private static bool Equip<T>(BaseAsset<T>? asset, T item) where T : DecorItem, new()
    {
        item.isUnlocked = true;
        if (asset != null) asset.Current = item;
        return true;
    }
}
