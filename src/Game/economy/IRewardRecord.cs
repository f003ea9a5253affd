namespace PosePatrol.Game;

/// What the reward popup needs of any payload: the kind, the amount, the picture and the item
/// of the reward's own category (only that one is ever set).
public interface IRewardRecord
{
    /// What a claim grants.
    LuckyRewardsTypes Kind { get; set; }

    /// Coins for a coin reward.
    int Amount { get; }

    /// The picture shown for the reward (a content path).
    string? Icon { get; set; }

    /// The decor item of the reward's kind, when it is an item.
    DecorItem? Item { get; }

    /// Stores <paramref name="item"/> in the field of the reward's kind.
    void SetItem(DecorItem item);
}
