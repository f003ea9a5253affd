namespace PosePatrol.Game;

/// The free gift drawn after a watched video: coins or one decor item (run time only).
public sealed class RandomGift : IRewardRecord
{
    public LuckyRewardsTypes rewardsTypes;
    public int rewardAmount;

    /// Picture shown in the popup, a path relative to the content folder.
    public string? rewardSpriteIcon;

    public SkinData? skinData;
    public FloorData? floorData;
    public WindowsData? windowData;
    public CeillingData? ceillingData;
    public CarpetData? carpetData;
    public ChairData? chairData;
    public TableData? tableData;
    public LampData? lampData;

    public LuckyRewardsTypes Kind { get => rewardsTypes; set => rewardsTypes = value; }

    public int Amount => rewardAmount;

    public string? Icon { get => rewardSpriteIcon; set => rewardSpriteIcon = value; }

    public DecorItem? Item => RewardItemFields.Of(rewardsTypes, skinData, floorData, windowData, carpetData,
        ceillingData, chairData, tableData, lampData);

    public void SetItem(DecorItem item) => RewardItemFields.Store(item, ref skinData, ref floorData, ref windowData,
        ref carpetData, ref ceillingData, ref chairData, ref tableData, ref lampData);
}
