using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One segment of the lucky wheel.
public sealed class LuckySpinReward : WheelRewardBase
{
    /// Tint of the segment's background.
    public Color color = Color.White;

    /// A copy for one screen: the screen writes its picks into it, never into the loaded content.
    public LuckySpinReward Copy() => new()
    {
        index = index, rewardsTypes = rewardsTypes, rewardAmount = rewardAmount,
        rewardSpriteIcon = rewardSpriteIcon, color = color,
    };
}
