/*
 * Composes CsCheck generators from the leaves up: texts, dates and unlock types feed items, items
 * feed lists, and eight lists with a profile feed `Game`, which the round-trip tests sample.
 * Static fields are initialized in the order they are written, so each generator has to stand
 * below the ones it uses; moved above them it would pick up null. Nulls come in at several levels:
 * a text, an item, a whole list or the profile may be missing.
 */
using CsCheck;

namespace PosePatrol.Game.Tests;

/// Save graphs for the tests: random ones for properties and a full, fixed one.
public static partial class SaveSamples
{
    // Mostly short texts, some long enough to need a two-byte length prefix.
    private static readonly Gen<string?> Text =
        Gen.Frequency((8, Gen.String[Gen.Char['\u0020', '\u07FF'], 0, 24]), (1, Gen.String[Gen.Char['\u0020', '\uD7FF'], 60, 300])).Null(0.2);

    /// <summary>
    /// Ticks span the whole DateTime range, both ends included, and 0 to 2 cast to Unspecified, Utc
    /// and Local.
    /// </summary>
    private static readonly Gen<DateTime> Date =
        Gen.Select(Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks], Gen.Int[0, 2],
            (ticks, kind) => new DateTime(ticks, (DateTimeKind)kind));

    /// <summary>
    /// The values are listed by hand, so a new UnlockType member is not sampled until it is added
    /// here.
    /// </summary>
    private static readonly Gen<UnlockType> Unlock =
        Gen.OneOfConst(UnlockType.None, UnlockType.Gold, UnlockType.Gem, UnlockType.Ads, UnlockType.All);

    /// <summary>
    /// The last five values arrive as one nested tuple, `rest`, which keeps the outer Select at
    /// eight generators. Numbers are drawn independently, negatives included, so an item tests the
    /// format and need not make sense in play.
    /// </summary>
    public static readonly Gen<SaveData> Item =
        Gen.Select(Text, Text, Text, Gen.Int, Text, Unlock, Gen.Int, Gen.Select(Gen.Bool, Gen.Bool, Gen.Int, Gen.Int, Gen.Int),
            (name, id, thumb, index, description, unlockType, price, rest) => new SaveData
            {
                name = name,
                id = id,
                idThumb = thumb,
                index = index,
                description = description,
                unlockType = unlockType,
                unlockPrice = price,
                isUnlocked = rest.Item1,
                isSelected = rest.Item2,
                count = rest.Item3,
                countHit = rest.Item4,
                unlockPay = rest.Item5,
            });

    // Lists keep their capacity through a save, so the generator varies it too.
    public static readonly Gen<List<SaveData>?> ItemList =
        Gen.Select(Item.Null(0.05).List[0, 40], Gen.Int[0, 8], (items, spare) =>
        {
            // Sized up front so that adding never grows it: 3 items with 5 spare give a Count of 3
            // and a Capacity of 8.
            var list = new List<SaveData>(items.Count + spare);
            // About one item in twenty is null and is added as such; the `!` only quiets the
            // compiler.
            foreach (SaveData? item in items) list.Add(item!);
            return list;
        }).Null(0.05);

    /// <summary>
    /// The groups a to f are read by position, so a generator and its ItemN must move together. A
    /// member left out here would keep its default in each sample and go untested by the random
    /// round trips. `lastTimeUpdate` and `fistTimeOpen` are raw texts here and need not parse as
    /// dates.
    /// </summary>
    public static readonly Gen<UserData> User =
        Gen.Select(
            Gen.Select(Gen.Int, Gen.Bool, Gen.Bool, Gen.Int, Gen.Int, Gen.Int, Gen.Bool, Gen.Bool),
            Gen.Select(Gen.Bool, Gen.Int, Text, Text, Gen.Bool, Gen.Bool, Gen.Float, Gen.Long),
            Gen.Select(Gen.Double, Gen.Int, Gen.Int, Gen.Int, Gen.Int, Gen.Int, Gen.Int, Gen.Int),
            Gen.Select(Gen.Int, Gen.Int, Gen.Int, Gen.Bool.Array[0, 5].Null(0.1), Text, Text, Text, Gen.Int),
            Gen.Select(Gen.Int, Gen.Int, Gen.Long, Gen.Int, Gen.Int, Gen.Int, Gen.Long, Gen.Long),
            Gen.Select(Gen.Long, Text, Text, Gen.Int, Gen.Int, Date, Text, Gen.Select(Gen.Int, Gen.Int, Gen.Int)),
            (a, b, c, d, e, f) => new UserData
            {
                level = a.Item1, isShopTutShowed = a.Item2, isPyramidTutShowed = a.Item3, pyramidLevel = a.Item4,
                selectedLevel = a.Item5, totalHint = a.Item6, isTutShowed = a.Item7, isHintTutShowed = a.Item8,
                isSpecialLevel = b.Item1, selectedPyramid = b.Item2, lastTimeUpdate = b.Item3, fistTimeOpen = b.Item4,
                _isRemovedAds = b.Item5, _isVip = b.Item6, _scaleCoin = b.Item7, _limitedDateTime = b.Item8,
                limitedPassTimeCountDown = c.Item1, coin = c.Item2, totalCoinEarn = c.Item3, totalCoinSpend = c.Item4,
                diamond = c.Item5, totalDiamondEarn = c.Item6, totalDiamondSpend = c.Item7, star = c.Item8,
                totalStarEarn = d.Item1, totalStarSpend = d.Item2, totalPurchased = d.Item3, isGiftOpened = d.Item4,
                id = d.Item5, email = d.Item6, name = d.Item7, versionInstall = d.Item8,
                versionCurrent = e.Item1, session = e.Item2, totalPlay = e.Item3, totalWin = e.Item4,
                winStreak = e.Item5, loseStreak = e.Item6, totalTimePlay = e.Item7, totalAdInterstitial = e.Item8,
                totalAdRewarded = f.Item1, abTesting = f.Item2, source = f.Item3, totalSpinTime = f.Item4,
                remainSpinTime = f.Item5, timeOnQuitSpinner = f.Item6, isGiftOpenedString = f.Item7,
                currentTempSkinIndex = f.Item8.Item1, currentTempBooster = f.Item8.Item2, currentTempBrick = f.Item8.Item3,
            });

    /// <summary>
    /// Each list is drawn on its own, so one save can mix null, empty and filled lists.
    /// </summary>
    public static readonly Gen<GameData> Game =
        Gen.Select(User.Null(0.05), ItemList, ItemList, ItemList, ItemList, ItemList, ItemList, Gen.Select(ItemList, ItemList),
            (user, walls, windows, floors, ceillings, carpets, chairs, rest) => new GameData
            {
                user = user, walls = walls, windows = windows, floors = floors, ceillings = ceillings,
                carpets = carpets, chairs = chairs, tables = rest.Item1, lamps = rest.Item2,
            });
}
