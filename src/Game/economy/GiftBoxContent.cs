using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One gift cell of the track: locked until the player's total spins reach it, then its
/// picture until collected, then a tick. Tapping an open gift collects it once.
public sealed class GiftBoxContent : Component
{
    public Image? iconImg;
    public Text? totalSpinRequiredTxt;
    public Sprite? lockIconSpr;
    public Sprite? tickIconSpr;
    public GiftBoxReward? gift;

    private static int TotalSpins => DataManager.UserData?.TotalSpinTime ?? 0;

    /// Whether the player's spins have reached the gift.
    public bool IsReached => gift != null && TotalSpins >= gift.spinTimeRequiredToGetThisGift;

    /// Whether the gift's slot is recorded as collected.
    public bool IsOpened => gift != null && DataManager.UserData is { } user && user.GetLuckyWheelOpenedGiftState(gift.index);

    /// Shows a gift as authored.
    public void Init(GiftBoxReward reward)
    {
        gift = reward;
        if (totalSpinRequiredTxt != null)
            totalSpinRequiredTxt.Value = reward.spinTimeRequiredToGetThisGift.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    /// Shows an item gift with the item chosen for it; its picture becomes the item's, so the
    /// gift shows what it gives (as a wheel segment does).
    public void Init(GiftBoxReward reward, DecorItem item)
    {
        reward.SetItem(item);
        reward.rewardSpriteIcon = DecorRewards.PictureOf(item);
        Init(reward);
    }

    /// The gift has just been reached: its picture shows.
    public void Unlock() => SetIcon(gift?.rewardSpriteIcon);

    /// The cell's button: collects an open gift once and passes it on to be claimed.
    public void Ins_Onclick()
    {
        if (gift == null || !IsReached || IsOpened || DataManager.UserData is not { } user) return;
        user.SetLuckyWheelOpenedGiftState(gift.index, true);
        this.PostEvent(EventID.OnReceiverGift, gift);
        if (iconImg != null) iconImg.Sprite = tickIconSpr;
    }

    private void Refresh()
    {
        if (iconImg == null || gift == null) return;
        if (!IsReached) iconImg.Sprite = lockIconSpr;
        else if (IsOpened) iconImg.Sprite = tickIconSpr;
        else SetIcon(gift.rewardSpriteIcon);
    }

    private void SetIcon(string? path)
    {
        if (iconImg != null) iconImg.Sprite = string.IsNullOrEmpty(path) ? null : Sprite.Load(path);
    }
}
