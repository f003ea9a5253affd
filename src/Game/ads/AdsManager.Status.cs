using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    private const string VolumeFadeId = "SetVolumeFade";

    private static bool _pausedByAd;
    private static float _timeScaleBeforeAd = 1f;

    /// The game is paused for a full-screen ad.
    public static bool IsPausedByAd => _pausedByAd;

    /// Records one step of an advertisement: counters, pacing clock, notices, last status,
    /// listeners, analytics and attribution.
    public static void SetStatus(AdType adType, AdEvent adEvent, string placementName, string itemName, AdMediation mediation)
    {
        if (instance == null) return;
        try
        {
            if (adType != AdType.Banner) RecordStep(adType, adEvent, placementName, itemName, mediation);
            OnStateChanged?.Invoke(adType, adEvent, placementName, itemName);
            LogEvent(adType, adEvent, ParamsBase(placementName, itemName, mediation));
            SendAttribution(adType, adEvent, placementName, itemName);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] SetStatus " + e);
        }
    }

    /// Pauses the game while a full-screen ad is up (volume fades out, time stops) or resumes it,
    /// giving back the time scale the game had when the ad began (a paused level stays paused).
    public static void PauseApp(bool pause)
    {
        if (pause)
        {
            if (!_pausedByAd) _timeScaleBeforeAd = Time.TimeScale;
            _pausedByAd = true;
            SetVolumeFade(0f, 0.25f);
            Time.TimeScale = 0f;
            return;
        }
        if (_pausedByAd) Time.TimeScale = _timeScaleBeforeAd;
        _pausedByAd = false;
        EndWatch();
        SetVolumeFade(1f, 1f);
    }

    /// Completes the running volume fade, then fades the master volume on real time.
    public static void SetVolumeFade(float endValue, float duration)
    {
        Tweens.Complete(VolumeFadeId);
        Tween.To(() => AudioListener.Volume, v => AudioListener.Volume = v, endValue, duration)
            .SetId(VolumeFadeId).SetUpdate(true);
    }

    private static void ResetPause()
    {
        _pausedByAd = false;
        _timeScaleBeforeAd = 1f;
        EndWatch();
    }

    private static void RecordStep(AdType adType, AdEvent adEvent, string placementName, string itemName, AdMediation mediation)
    {
        if (adEvent == AdEvent.ShowSuccess && adType is AdType.Inter or AdType.Reward) CountSuccess(adType, placementName, itemName, mediation);
        if (adEvent == AdEvent.Close) LastTimeShowAd = Clock.Now;
        if (adType == AdType.Reward && adEvent is AdEvent.ShowNoInternet or AdEvent.ShowNotAvailable or AdEvent.ShowStart)
            ShowNotice(adEvent);
        if (adEvent == AdEvent.LoadNotAvaiable && adType is AdType.Inter or AdType.Reward) StartBackup(adType, mediation);
        LastAdEvent = adEvent;
        LastAdType = adType;
        LastMediation = mediation;
        if (adEvent == AdEvent.Load) Log.Info(mediation + " " + adType + " " + adEvent);
    }

    private static void CountSuccess(AdType adType, string placementName, string itemName, AdMediation mediation)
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
        LogEvent("ad_success", ParamsBase(placementName, itemName, mediation));
        DataManager.Save(false);
        ShowNotice(AdEvent.ShowSuccess);
    }

    // After another network fails to load, AdMob loads that kind as a backup when allowed.
    private static void StartBackup(AdType adType, AdMediation failing)
    {
        if (!GameConfig.adUseBackup || failing == AdMediation.ADMOD || !AdsNetwork.Contains(AdMediation.ADMOD)) return;
        if (adType == AdType.Inter ? AdmobHelper.IsInitInter : AdmobHelper.IsInitReward) return;
        if (instance == null || !instance.IsActiveAndEnabled) return;
        Action side = adType == AdType.Inter ? AdmobHelper.InitInter : AdmobHelper.InitReward;
        instance.StartCoroutine(AdmobHelper.DOInit(false, side, false));
    }
}
