namespace PosePatrol.Game;

/// Fields shared by a wheel segment and a gift of the track: what it grants, its amount and
/// picture, and the item the wheel screen chose for it at run time (never stored).
public abstract class WheelRewardBase : IRewardRecord
{
    /// The position on the wheel, or the gift's slot in the opened-gift record.
    public int index;
    public LuckyRewardsTypes rewardsTypes;
    public int rewardAmount;

    /// Picture of the reward, a path relative to the content folder; for item kinds the wheel
    /// screen puts in the chosen item's picture.
    public string? rewardSpriteIcon;

    public SkinData? tmpRewardSkin;
    public FloorData? tmpRewardFloor;
    public WindowsData? tmpRewardWindows;
    public CarpetData? tmpRewardCarpet;
    public CeillingData? tmpRewardCeilling;
    public ChairData? tmpRewardChair;
    public TableData? tmpRewardTable;
    public LampData? tmpRewardLamp;

    public LuckyRewardsTypes Kind { get => rewardsTypes; set => rewardsTypes = value; }

    public int Amount => rewardAmount;

    public string? Icon { get => rewardSpriteIcon; set => rewardSpriteIcon = value; }

    public DecorItem? Item => RewardItemFields.Of(rewardsTypes, tmpRewardSkin, tmpRewardFloor, tmpRewardWindows,
        tmpRewardCarpet, tmpRewardCeilling, tmpRewardChair, tmpRewardTable, tmpRewardLamp);

    public void SetItem(DecorItem item) => RewardItemFields.Store(item, ref tmpRewardSkin, ref tmpRewardFloor,
        ref tmpRewardWindows, ref tmpRewardCarpet, ref tmpRewardCeilling, ref tmpRewardChair, ref tmpRewardTable, ref tmpRewardLamp);
}
