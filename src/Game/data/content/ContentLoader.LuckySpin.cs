/*
 * Turns the lucky wheel file into a `LuckySpinAsset` for `LoadAll`. `LoadLuckySpin` checks the
 * file-wide fields first, then passes each list entry to `Segment` or `Gift`, which build one
 * runtime reward or throw. The first problem ends the load, so a caller gets a complete asset or
 * an exception. Parsing and the `Required` and `Missing` helpers are shared with the rest of the
 * loader.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

public static partial class ContentLoader
{
    public const string LuckySpinFileName = "luckyspin.json";

    /// Segments on the wheel: its 45° step and its eight weights are fixed by the wheel screen.
    public const int WheelSegments = 8;

    /// The lucky wheel; its segments sit in wheel order (index = place), its gifts in ascending
    /// order of required spins.
    public static LuckySpinAsset LoadLuckySpin(string contentRoot)
    {
        const string file = LuckySpinFileName;
        LuckySpinFile shape = Required(Parse(contentRoot, file, ContentJsonContext.Default.LuckySpinFile), file);
        int interval = shape.timeBetweenTwoFreeSpinInSeconds ?? throw Missing(file, "", "timeBetweenTwoFreeSpinInSeconds");
        if (interval <= 0) throw new ContentException(file, "", "timeBetweenTwoFreeSpinInSeconds", "must be at least 1");
        List<LuckySpinRewardFile?> segments = shape.luckySpinRewards ?? throw Missing(file, "", "luckySpinRewards");
        // Checked before the segments are converted, so that a short or long list is reported as a
        // whole and not as a fault of one entry.
        if (segments.Count != WheelSegments)
            throw new ContentException(file, "", "luckySpinRewards", $"holds {segments.Count} segments; the wheel has {WheelSegments}");
        List<GiftBoxRewardFile?> gifts = shape.giftBoxRewards ?? throw Missing(file, "", "giftBoxRewards");
        var asset = new LuckySpinAsset
        {
            timeBetweenTwoFreeSpinInSeconds = interval,
            luckySpinRewards = new LuckySpinReward[segments.Count],
            giftBoxRewards = new GiftBoxReward[gifts.Count],
        };
        for (int i = 0; i < segments.Count; i++) asset.luckySpinRewards[i] = Segment(file, i, segments[i]);
        // An empty gift list is accepted, but the key itself must be present.
        for (int i = 0; i < gifts.Count; i++)
        {
            asset.giftBoxRewards[i] = Gift(file, i, gifts[i]);
            // Runs inside the filling loop because it needs the previous gift already converted.
            // Equal values fail too: 3, 5, 5 stops at `giftBoxRewards[2]`.
            if (i > 0 && asset.giftBoxRewards[i].spinTimeRequiredToGetThisGift <= asset.giftBoxRewards[i - 1].spinTimeRequiredToGetThisGift)
                throw new ContentException(file, $"giftBoxRewards[{i}]", "spinTimeRequiredToGetThisGift", "must be more than the gift before it");
        }
        return asset;
    }

    private static LuckySpinReward Segment(string file, int i, LuckySpinRewardFile? s)
    {
        string entry = $"luckySpinRewards[{i}]";
        if (s == null) throw Missing(file, entry, "");
        int index = s.index ?? throw Missing(file, entry, "index");
        // Catches entries that were moved without renumbering: if the first two are swapped,
        // `luckySpinRewards[0]` carries index 1 and is refused.
        if (index != i) throw new ContentException(file, entry, "index", $"is {index}; segments are listed in wheel order, so it must be {i}");
        string colour = s.color ?? throw Missing(file, entry, "color");
        // The text becomes a colour at load, so a bad one is reported with its segment.
        if (!Color.TryParseHtml(colour, out Color tint)) throw new ContentException(file, entry, "color", $"\"{colour}\" is not #RRGGBB");
        return new LuckySpinReward
        {
            index = index,
            rewardsTypes = s.rewardsTypes ?? throw Missing(file, entry, "rewardsTypes"),
            rewardAmount = s.rewardAmount ?? throw Missing(file, entry, "rewardAmount"),
            color = tint,
            rewardSpriteIcon = Picture(file, entry, s.rewardSpriteIcon),
        };
    }

    private static GiftBoxReward Gift(string file, int i, GiftBoxRewardFile? g)
    {
        string entry = $"giftBoxRewards[{i}]";
        if (g == null) throw Missing(file, entry, "");
        // The value is taken out before the object is built because the range check needs it; the
        // other fields only have to be present.
        int required = g.spinTimeRequiredToGetThisGift ?? throw Missing(file, entry, "spinTimeRequiredToGetThisGift");
        if (required < 1) throw new ContentException(file, entry, "spinTimeRequiredToGetThisGift", "must be at least 1");
        return new GiftBoxReward
        {
            index = g.index ?? throw Missing(file, entry, "index"),
            spinTimeRequiredToGetThisGift = required,
            rewardsTypes = g.rewardsTypes ?? throw Missing(file, entry, "rewardsTypes"),
            rewardAmount = g.rewardAmount ?? throw Missing(file, entry, "rewardAmount"),
            rewardSpriteIcon = Picture(file, entry, g.rewardSpriteIcon),
        };
    }

    /// <summary>
    /// Null and empty text count as missing; the path is passed on without looking for the picture
    /// on disk.
    /// </summary>
    private static string Picture(string file, string entry, string? path)
        => string.IsNullOrEmpty(path) ? throw Missing(file, entry, "rewardSpriteIcon") : path;
}
