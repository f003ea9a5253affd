/*
 * Lays out the gift cells of the lucky wheel's track and moves its bar and marker as spins add up.
 * FillData builds the track once, with the bar set straight to the current progress. After that,
 * OnSpinDone raises the spin total first and then calls StartTrackFill, which records where the
 * fill starts and ends; AnimateTrack advances it from Update. Both paths draw through SetTrack,
 * which keeps bar and marker together.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LuckySpin
{
    private float _fillFrom;
    private float _fillTo;
    /// <summary>
    /// At or above timeAnimateSliderValue no fill is running, so the maximum means idle.
    /// </summary>
    private float _fillElapsed = float.MaxValue;

    /// Spins at which the last gift opens: the track's length (0 for a track without gifts).
    public int TrackLength => spinAsset is { giftBoxRewards.Length: > 0 } a ? a.giftBoxRewards[^1].spinTimeRequiredToGetThisGift : 0;

    private void BuildTrack()
    {
        if (spinAsset == null || giftBoxContainer == null || giftBoxPrefab == null) return;
        float width = giftBoxContainer.Rect.Width;
        int length = TrackLength;
        ObjectPool.CreatePool(giftBoxPrefab, spinAsset.giftBoxRewards.Length);
        foreach (var gift in spinAsset.giftBoxRewards)
        {
            var cell = ObjectPool.Spawn<GiftBoxContent>(giftBoxPrefab, giftBoxContainer.Transform)!;
            FillGift(cell, gift);
            var rt = RectTransform.Of(cell.SceneObject);
            // With a width of 600 and a last gift at 30 spins, a gift at 15 sits at x = 300; a
            // gift needing more spins than the last would land past the end.
            float x = length > 0 ? width / length * gift.spinTimeRequiredToGetThisGift : 0f;
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
            giftBoxContents.Add(cell);
        }
        _fillElapsed = float.MaxValue;
        SetTrack(Progress());
    }

    // Every item kind gets its item as the wheel's segments do; an empty category pays coins.
    private static void FillGift(GiftBoxContent cell, GiftBoxReward gift)
    {
        if (!DecorRewards.IsItem(gift.rewardsTypes))
        {
            cell.Init(gift);
            return;
        }
        var item = DecorRewards.PickOffered(gift.rewardsTypes);
        if (item != null)
        {
            cell.Init(gift, item);
            return;
        }
        // Must come before Init, which reads the picture this changes; the amount stays as
        // authored.
        TurnIntoCoins(gift);
        cell.Init(gift);
    }

    private float Progress()
    {
        int length = TrackLength;
        // The cast keeps the fraction: 5 spins of 20 give 0.25, not 0. Spins past the last gift
        // give more than 1.
        return length > 0 && User is { } user ? (float)user.TotalSpinTime / length : 0f;
    }

    private void StartTrackFill()
    {
        if (TrackLength == 0) return;
        // Starts from the fill on screen, so a fill cut short continues without a jump.
        _fillFrom = giftBoxProgressImg?.FillAmount ?? 0f;
        _fillTo = Progress();
        _fillElapsed = 0f;
    }

    private void AnimateTrack(float dt)
    {
        if (_fillElapsed >= timeAnimateSliderValue) return;
        _fillElapsed += dt;
        float t = timeAnimateSliderValue > 0f ? Math.Min(1f, _fillElapsed / timeAnimateSliderValue) : 1f;
        SetTrack(_fillFrom + (_fillTo - _fillFrom) * Easing.Evaluate(Ease.OutQuad, t));
    }

    // The marker stops at the end of the bar once every gift is reached.
    private void SetTrack(float value)
    {
        if (giftBoxProgressImg != null) giftBoxProgressImg.FillAmount = value;
        if (currentProgressImg == null || giftBoxContainer == null) return;
        float x = giftBoxContainer.Rect.Width * Math.Min(value, 1f);
        currentProgressImg.AnchoredPosition = new Vector2(x, currentProgressImg.AnchoredPosition.Y);
    }
}
