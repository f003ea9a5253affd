using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    private const string VolumeFadeId = "SetVolumeFade";

    /// Records one step of an advertisement: counters, pacing clock, notices, last status, listeners.
    public static void SetStatus(AdType adType, AdEvent adEvent, string placementName, string itemName, AdMediation mediation)
    {
        if (instance == null) return;
        try
        {
            if (adType != AdType.Banner) RecordStep(adType, adEvent, mediation);
            OnStateChanged?.Invoke(adType, adEvent, placementName, itemName);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] SetStatus " + e);
        }
    }

    /// Pauses the game while a full-screen ad is up (volume fades out, time stops) or resumes it.
    public static void PauseApp(bool pause)
    {
        if (pause)
        {
            SetVolumeFade(0f, 0.25f);
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = 1f;
            SetVolumeFade(1f, 1f);
        }
    }

    /// Completes the running volume fade, then fades the master volume on real time.
    public static void SetVolumeFade(float endValue, float duration)
    {
        Tweens.Complete(VolumeFadeId);
        Tween.To(() => AudioListener.Volume, v => AudioListener.Volume = v, endValue, duration)
            .SetId(VolumeFadeId).SetUpdate(true);
    }

    private static void RecordStep(AdType adType, AdEvent adEvent, AdMediation mediation)
    {
        if (adEvent == AdEvent.ShowSuccess && adType is AdType.Inter or AdType.Reward) CountSuccess(adType);
        if (adEvent == AdEvent.Close) LastTimeShowAd = Clock.Now;
        if (adType == AdType.Reward && adEvent is AdEvent.ShowNoInternet or AdEvent.ShowNotAvailable or AdEvent.ShowStart)
            ShowNotice(adEvent);
        LastAdEvent = adEvent;
        LastAdType = adType;
        LastMediation = mediation;
        if (adEvent == AdEvent.Load) Log.Info(mediation + " " + adType + " " + adEvent);
    }

    private static void CountSuccess(AdType adType)
    {
        LastTimeShowAd = Clock.Now;
        totalSuccess++;
        if (adType == AdType.Inter)
        {
            totalInterSuccess++;
            UserData.TotalAdInterstitial = UserData.TotalAdInterstitial + 1;
        }
        else
        {
            totalRewardSuccess++;
            UserData.TotalAdRewarded = UserData.TotalAdRewarded + 1;
        }
        DataManager.Save(false);
        ShowNotice(AdEvent.ShowSuccess);
    }
}
