namespace PosePatrol.Game;

/// Shape of one wheel segment in content/luckyspin.json.
internal sealed class LuckySpinRewardFile
{
    public int? index;
    public LuckyRewardsTypes? rewardsTypes;
    public int? rewardAmount;
    public string? color;
    public string? rewardSpriteIcon;
}
