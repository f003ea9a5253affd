namespace PosePatrol.Game;

/// What differs between the shop's eight tabs: the picture scale of a cell and the ad placements
/// of a purchase. In tab order: walls, windows, floors, ceilings, carpets, chairs, tables, lamps.
public sealed record DecorShopCategory(
    int Tab,
    string Key,
    float PictureScale,
    string? PurchaseInterstitial,
    string UnlockPlacement,
    string? InterstitialAfterVideo)
{
    public const int Walls = 0;
    public const int Windows = 1;
    public const int Floors = 2;
    public const int Ceillings = 3;
    public const int Carpets = 4;
    public const int Chairs = 5;
    public const int Tables = 6;
    public const int Lamps = 7;

    /// The eight tabs in order. Windows unlock under the wall placement, formatted with the
    /// window's own index.
    public static readonly DecorShopCategory[] All =
    [
        new(Walls, "walls", 0.05f, null, "unlock_wall_{0}", "buy_wall"),
        new(Windows, "windows", 0.1f, "buy_windows", "unlock_wall_{0}", null),
        new(Floors, "floors", 0.05f, "buy_floor", "unlock_floor_{0}", null),
        new(Ceillings, "ceillings", 0.1f, "buy_ceilling", "unlock_ceilling_{0}", null),
        new(Carpets, "carpets", 0.085f, "buy_carpet", "unlock_carpet_{0}", null),
        new(Chairs, "chairs", 0.1f, "buy_chair", "unlock_chair_{0}", null),
        new(Tables, "tables", 0.15f, "buy_table", "unlock_table_{0}", null),
        new(Lamps, "lamps", 0.15f, "buy_lamp", "unlock_lamp_{0}", null),
    ];

    /// The video placement of an item of this category.
    public string UnlockPlacementFor(int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, UnlockPlacement, index);
}
