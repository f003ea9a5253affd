namespace PosePatrol.Game;

/// Reads and writes the eight per-category item fields that every reward record carries under
/// its own names (always passed in the order of <see cref="LuckyRewardsTypes"/>).
internal static class RewardItemFields
{
    /// The field of <paramref name="kind"/>, or none for coins and hints.
    public static DecorItem? Of(LuckyRewardsTypes kind, SkinData? wall, FloorData? floor, WindowsData? windows,
        CarpetData? carpet, CeillingData? ceilling, ChairData? chair, TableData? table, LampData? lamp) => kind switch
    {
        LuckyRewardsTypes.Wall => wall,
        LuckyRewardsTypes.Floor => floor,
        LuckyRewardsTypes.Windows => windows,
        LuckyRewardsTypes.Carpet => carpet,
        LuckyRewardsTypes.Ceilling => ceilling,
        LuckyRewardsTypes.Chair => chair,
        LuckyRewardsTypes.Table => table,
        LuckyRewardsTypes.Lamp => lamp,
        _ => null,
    };

    /// Stores <paramref name="item"/> in the field of its own category.
    public static void Store(DecorItem item, ref SkinData? wall, ref FloorData? floor, ref WindowsData? windows,
        ref CarpetData? carpet, ref CeillingData? ceilling, ref ChairData? chair, ref TableData? table, ref LampData? lamp)
    {
        switch (item)
        {
            case SkinData i: wall = i; break;
            case FloorData i: floor = i; break;
            case WindowsData i: windows = i; break;
            case CarpetData i: carpet = i; break;
            case CeillingData i: ceilling = i; break;
            case ChairData i: chair = i; break;
            case TableData i: table = i; break;
            case LampData i: lamp = i; break;
        }
    }
}
