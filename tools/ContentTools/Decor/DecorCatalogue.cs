/*
 * Holds the category list and derives an item's id, picture paths and price from its category and
 * number. DecorGenerator uses the same path methods to write the pictures and to name them in the
 * JSON, so the two agree.
 */
namespace PosePatrol.ContentTools.Decor;

public static class DecorCatalogue
{
    public static readonly IReadOnlyList<DecorCategory> All =
    [
        new WallCategory(), new WindowCategory(), new FloorCategory(), new CeilingCategory(),
        new CarpetCategory(), new ChairCategory(), new TableCategory(), new LampCategory(),
    ];

    // Items sold for a rewarded video instead of coins.
    public static bool IsAds(int item) => item is 3 or 6;

    /// <summary>
    /// Pads the number to two digits: item 3 of the chairs is chair_03.
    /// </summary>
    public static string Id(DecorCategory c, int item) => $"{c.IdPrefix}_{item:00}";

    public static string MainPath(DecorCategory c, int item) => $"sprites/decor/{c.Key}/{Id(c, item)}.png";

    public static string ThumbPath(DecorCategory c, int item) => $"sprites/decor/{c.Key}/{Id(c, item)}_thumb.png";

    // Furniture costs more than surfaces; prices rise along the list.
    public static int Price(DecorCategory c, int item)
    {
        if (item == 0) return 0;
        // A chair numbered 3 costs 100 * 3 * 1.5 = 450, already a multiple of 50; a table numbered
        // 7 costs 1400.
        var factor = c.Key switch { "tables" => 2.0, "windows" or "chairs" or "lamps" => 1.5, _ => 1.0 };
        return (int)(Math.Round(c.PriceStep * item * factor / 50) * 50);
    }
}
