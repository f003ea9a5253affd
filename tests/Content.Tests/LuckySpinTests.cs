/*
 * Checks luckyspin.json, which holds both the wheel's segments and the gift track earned by
 * spinning. Each test loads the file itself, checks its entries one by one in list order, and then
 * looks at the list as a whole where a rule spans entries.
 */
namespace PosePatrol.Content.Tests;

public sealed class LuckySpinTests
{
    /// <summary>
    /// Narrower than Names.LuckyRewards: a kind that is valid on the wheel, such as Hint, fails on
    /// the gift track.
    /// </summary>
    private static readonly string[] GiftKinds = ["Coins", "Windows", "Table", "Lamp"];

    // Eight segments in wheel order with a reward kind, a positive amount for coins, a
    // colour and an existing icon; coins of several amounts, a hint and item kinds.
    [Fact]
    public void Wheel_HasEightCompleteSegments()
    {
        var asset = ContentFiles.Json("luckyspin.json");
        Assert.True(asset.GetProperty("timeBetweenTwoFreeSpinInSeconds").GetInt32() > 0);
        var segments = asset.GetProperty("luckySpinRewards").EnumerateArray().ToArray();
        Assert.Equal(8, segments.Length);
        for (var i = 0; i < segments.Length; i++)
        {
            var s = segments[i];
            // The stored index must equal the list position, so reordering segments means
            // renumbering them.
            Assert.Equal(i, s.GetProperty("index").GetInt32());
            Assert.Contains(s.GetProperty("rewardsTypes").GetString(), Names.LuckyRewards);
            // Six upper-case hex digits only; lower case or an added alpha pair fails.
            Assert.Matches("^#[0-9A-F]{6}$", s.GetProperty("color").GetString());
            Assert.True(ContentFiles.Exists(s.GetProperty("rewardSpriteIcon").GetString()!));
            // The amount must be positive for item and hint segments too, not just for coins.
            Assert.True(s.GetProperty("rewardAmount").GetInt32() > 0);
        }
        var kinds = segments.Select(s => s.GetProperty("rewardsTypes").GetString()).ToArray();
        // Counts different amounts, not segments: coins of 50, 50 and 100 give two and fail.
        Assert.True(segments.Where(s => s.GetProperty("rewardsTypes").GetString() == "Coins").Select(s => s.GetProperty("rewardAmount").GetInt32()).Distinct().Count() >= 3);
        Assert.Contains("Hint", kinds);
        Assert.Contains(kinds, k => k is not "Coins" and not "Hint");
    }

    // Three gifts in slots 0-2, opening at ascending spin counts, of the kinds the track supports.
    [Fact]
    public void GiftTrack_HasThreeAscendingGifts()
    {
        var gifts = ContentFiles.Json("luckyspin.json").GetProperty("giftBoxRewards").EnumerateArray().ToArray();
        Assert.Equal(3, gifts.Length);
        for (var i = 0; i < gifts.Length; i++)
        {
            Assert.Equal(i, gifts[i].GetProperty("index").GetInt32());
            Assert.Contains(gifts[i].GetProperty("rewardsTypes").GetString(), GiftKinds);
            Assert.True(ContentFiles.Exists(gifts[i].GetProperty("rewardSpriteIcon").GetString()!));
            // Strictly greater, so two gifts may not share a spin count.
            if (i > 0) Assert.True(gifts[i].GetProperty("spinTimeRequiredToGetThisGift").GetInt32() > gifts[i - 1].GetProperty("spinTimeRequiredToGetThisGift").GetInt32());
        }
        // With the ascending order above, this keeps the later gifts' counts positive as well.
        Assert.True(gifts[0].GetProperty("spinTimeRequiredToGetThisGift").GetInt32() >= 1);
    }
}
