namespace PosePatrol.Game;

/// Shape of content/luckyspin.json. Fields the loader must see are nullable, so that a missing
/// one is told apart from a zero.
internal sealed class LuckySpinFile
{
    public int? timeBetweenTwoFreeSpinInSeconds;
    public List<LuckySpinRewardFile?>? luckySpinRewards;
    public List<GiftBoxRewardFile?>? giftBoxRewards;
}
