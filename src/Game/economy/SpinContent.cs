using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One segment of the lucky wheel: the tinted slice, the reward's icon and, for coins, the amount.
public sealed class SpinContent : Component
{
    public Image? image;

    /// Kept empty, as authored.
    public Text? rewardTxt;
    public Image? rewardIconImg;

    /// The coins a coin segment pays, so the wheel can be read at a glance.
    public Text? amountTxt;

    /// The segment this view shows.
    public LuckySpinReward? reward;

    protected override void OnEnable()
    {
        if (rewardTxt != null) rewardTxt.Value = "";
    }

    /// Shows a coin, hint or other segment as authored.
    public void Init(LuckySpinReward reward)
    {
        Fill(reward);
        SetIcon(reward.rewardSpriteIcon);
    }

    /// Shows an item segment with the item chosen for it, whose picture replaces the icon.
    public void Init(LuckySpinReward reward, DecorItem item)
    {
        reward.rewardSpriteIcon = DecorRewards.PictureOf(item);
        reward.SetItem(item);
        Init(reward);
    }

    private void Fill(LuckySpinReward segment)
    {
        reward = segment;
        if (image != null) image.Color = segment.color;
        if (rewardTxt != null) rewardTxt.Value = "";
        if (amountTxt != null) amountTxt.Value = AmountText(segment);
    }

    private static string AmountText(LuckySpinReward segment) => segment.rewardsTypes switch
    {
        LuckyRewardsTypes.Coins => segment.rewardAmount.ToString(CultureInfo.InvariantCulture),
        LuckyRewardsTypes.Hint => "x" + RewardPopUp.HintsPerReward.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    private void SetIcon(string? path)
    {
        if (rewardIconImg != null) rewardIconImg.Sprite = string.IsNullOrEmpty(path) ? null : Sprite.Load(path);
    }
}
