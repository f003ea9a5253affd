namespace PosePatrol.Game;

/// One gift of the lucky wheel's track: it opens when the player's total spins reach
/// <see cref="spinTimeRequiredToGetThisGift"/> and is collected once (slot <c>index</c>).
public sealed class GiftBoxReward : WheelRewardBase
{
    public int spinTimeRequiredToGetThisGift;

    /// A copy for one screen (see <see cref="LuckySpinReward.Copy"/>).
    public GiftBoxReward Copy() => new()
    {
        index = index, rewardsTypes = rewardsTypes, rewardAmount = rewardAmount,
        rewardSpriteIcon = rewardSpriteIcon, spinTimeRequiredToGetThisGift = spinTimeRequiredToGetThisGift,
    };
}
