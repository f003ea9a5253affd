using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class RewardPopUp
{
    /// The x2 button: triples a coin reward for a watched video. The popup goes while the video
    /// plays; it comes back with its claim on any other answer (an early close answers Close).
    public void Ins_BtnX2Click()
    {
        if (_current is not { Kind: LuckyRewardsTypes.Coins } reward || _granted || _videoPending) return;
        _videoPending = true;
        anim?.Hide();
        RewardAds.Video((result, _) => OnX2Result(reward, result), X2Placement, "default");
    }

    private void OnX2Result(IRewardRecord reward, AdEvent result)
    {
        // An answer for a reward that has gone (claimed or closed since) changes nothing.
        if (!ReferenceEquals(reward, _current))
        {
            RewardAds.Notice(result);
            return;
        }
        _videoPending = false;
        if (result == AdEvent.ShowSuccess && !_granted)
        {
            _granted = true;
            int tripled = 3 * reward.Amount;
            if (rewardTxtValue != null) rewardTxtValue.Value = tripled.ToString(CultureInfo.InvariantCulture);
            this.PostEvent(EventID.OnX2Coin, tripled);
            CoinManager.Add(tripled, rewardImg?.Transform, null);
            DataManager.Save(true);
            Close();
        }
        else if (anim == null || anim.Status is UIAnimStatus.IsHide or UIAnimStatus.IsAnimationHide) _comeBack = true;
        RewardAds.Notice(result);
    }

    // What a claim gives: coins, the reward's item (owned and equipped), or three hints; then
    // the save, so a claim is never lost.
    private static void Grant(IRewardRecord reward)
    {
        switch (reward.Kind)
        {
            case LuckyRewardsTypes.Hint:
                if (DataManager.UserData is { } user) user.totalHint += HintsPerReward;
                break;
            case LuckyRewardsTypes.Coins:
                CoinManager.Add(reward.Amount, null, null);
                break;
            default:
                if (!DecorRewards.Grant(reward.Item))
                {
                    Log.Warning("[RewardPopUp] a " + reward.Kind + " reward without an item pays " + reward.Amount + " coins");
                    CoinManager.Add(reward.Amount, null, null);
                }
                break;
        }
        DataManager.Save(true);
    }

    private void ShowPicture(IRewardRecord reward, bool nativeSize)
    {
        if (rewardImg == null) return;
        rewardImg.Sprite = string.IsNullOrEmpty(reward.Icon) ? null : Sprite.Load(reward.Icon);
        if (nativeSize) rewardImg.SetNativeSize();
        else rewardImg.RectTransform.SizeDelta = PictureSize;
    }

    private static string CaptionOf(IRewardRecord reward) => reward.Kind switch
    {
        LuckyRewardsTypes.Coins => "Coins",
        LuckyRewardsTypes.Hint => "+" + HintsPerReward + " Hints",
        _ => reward.Item?.name ?? reward.Kind.ToString(),
    };
}
