using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LuckySpin
{
    /// Seconds between the wheel's stop and the reward popup.
    public const float PayoutDelay = 1f;

    private float _turnFrom;
    private float _turnElapsed;
    private float _payoutIn;

    // The uniform number behind each draw (tests put in their own).
    internal Func<float> draw = () => GameRandom.Value;

    /// The weighted draw of one segment.
    public LuckySpinReward GetRandomGift()
    {
        var segments = spinAsset!.luckySpinRewards;
        int i = WheelMath.Pick(draw(), probabilities);
        return segments[Math.Min(i, segments.Length - 1)];
    }

    private void BuildWheel()
    {
        if (spinAsset == null || contentContainer == null || contentPrefab == null) return;
        var segments = spinAsset.luckySpinRewards;
        int n = segments.Length;
        ObjectPool.CreatePool(contentPrefab, n);
        for (int i = 0; i < n; i++)
        {
            var view = ObjectPool.Spawn<SpinContent>(contentPrefab, contentContainer)!;
            view.Transform.SetAsFirstSibling();
            view.Transform.LocalEulerAngles = new Vector3(0f, 0f, WheelMath.SegmentRotation(i, n));
            FillSegment(view, segments[i]);
            if (i == 0) currentReward = segments[i];
        }
        contentContainer.LocalEulerAngles = new Vector3(0f, 0f, WheelMath.StartRotation);
    }

    // An item segment shows the item it will give; a category with nothing but its free item
    // has nothing to give, so the segment pays its amount in coins instead and says so.
    private static void FillSegment(SpinContent view, LuckySpinReward segment)
    {
        if (!DecorRewards.IsItem(segment.rewardsTypes))
        {
            view.Init(segment);
            return;
        }
        var item = DecorRewards.PickOffered(segment.rewardsTypes);
        if (item != null)
        {
            view.Init(segment, item);
            return;
        }
        TurnIntoCoins(segment);
        view.Init(segment);
    }

    internal static void TurnIntoCoins(WheelRewardBase reward)
    {
        reward.rewardsTypes = LuckyRewardsTypes.Coins;
        reward.rewardSpriteIcon = CoinPicture(reward.rewardAmount);
    }

    /// The coin pile drawn for an amount: small below 100, large from 300.
    public static string CoinPicture(int amount)
        => amount >= 300 ? "sprites/spin/coins_large.png" : amount >= 100 ? "sprites/spin/coins_medium.png" : "sprites/spin/coins_small.png";

    private void Spin()
    {
        if (spinAsset == null || contentContainer == null || currentReward == null) return;
        var result = GetRandomGift();
        targetAngle = WheelMath.TargetAngle(currentReward.index, result.index, spinAsset.luckySpinRewards.Length, Transform.LocalEulerAngles.Z);
        isSpinning = true;
        _turnFrom = contentContainer.LocalEulerAngles.Z;
        _turnElapsed = 0f;
        currentReward = result;
    }

    // The wheel turns by −targetAngle over timeSpin with ease out-expo.
    private void Turn(float dt)
    {
        if (!isSpinning || contentContainer == null) return;
        _turnElapsed += dt;
        float t = timeSpin > 0f ? Math.Min(1f, _turnElapsed / timeSpin) : 1f;
        float angle = _turnFrom - targetAngle * Easing.Evaluate(Ease.OutExpo, t);
        // Whole turns are dropped at the stop, so the angle stays small however many spins there were.
        if (t >= 1f) angle = Engine.Transform.NormalizeAngle(_turnFrom - targetAngle);
        contentContainer.LocalEulerAngles = new Vector3(0f, 0f, angle);
        if (t < 1f) return;
        isSpinning = false;
        this.PostEvent(EventID.OnSpinDone, currentReward);
    }


    private void OnSpinDone(object? data)
    {
        if (User is not { } user) return;
        user.TotalSpinTime += 1;
        StartTrackFill();
        for (int i = 0; i < giftBoxContents.Count; i++)
        {
            var cell = giftBoxContents[i];
            if (cell.gift != null && cell.gift.spinTimeRequiredToGetThisGift == user.TotalSpinTime)
            {
                cell.Unlock();
                break;
            }
        }
        _payout = data;
        _payoutIn = PayoutDelay;
    }

    private object? _payout;

    // The reward shows a second after the stop; until then the screen counts as busy, so the
    // back button cannot take the player away from it.
    private void WaitForPayout(float dt)
    {
        if (_payoutIn <= 0f) return;
        _payoutIn -= dt;
        if (_payoutIn > 0f) return;
        _payoutIn = 0f;
        this.PostEvent(EventID.OnShowRewardPopup, _payout);
    }

    private void OnReceiverGift(object? gift) => this.PostEvent(EventID.OnShowRewardPopup, gift);
}
