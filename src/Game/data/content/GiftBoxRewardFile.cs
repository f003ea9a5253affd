namespace PosePatrol.Game;

/// Shape of one gift of the track in content/luckyspin.json.
internal sealed class GiftBoxRewardFile
{
    public int? index;
    public int? spinTimeRequiredToGetThisGift;
    public LuckyRewardsTypes? rewardsTypes;
    public int? rewardAmount;
    public string? rewardSpriteIcon;
}
