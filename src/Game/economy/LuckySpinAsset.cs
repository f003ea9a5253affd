namespace PosePatrol.Game;

/// The authored lucky wheel: the free-spin interval, the segments in wheel order and the gift
/// track in ascending order of required spins.
public sealed class LuckySpinAsset
{
    public int timeBetweenTwoFreeSpinInSeconds = 10800;
    public LuckySpinReward[] luckySpinRewards = Array.Empty<LuckySpinReward>();
    public GiftBoxReward[] giftBoxRewards = Array.Empty<GiftBoxReward>();

    /// A copy with fresh records, for one screen's run-time picks.
    public LuckySpinAsset Copy() => new()
    {
        timeBetweenTwoFreeSpinInSeconds = timeBetweenTwoFreeSpinInSeconds,
        luckySpinRewards = Array.ConvertAll(luckySpinRewards, r => r.Copy()),
        giftBoxRewards = Array.ConvertAll(giftBoxRewards, g => g.Copy()),
    };
}
