using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The base of the network adapters: the show, close, failure and load-failure flow every
/// network shares. It pauses and resumes the game, answers the caller's pending callback and
/// records each step with the facade. Static state exists once per adapter type.
public abstract class AdsBase<T> : Component where T : AdsBase<T>
{
    /// Seconds between load retries after a failure.
    public const float RetryDelay = 15f;

    private static readonly WaitForSecondsRealtime RetryWait = new(RetryDelay);

    public static string TAG = "[ADS] ";
    public static string interPlacemenetName = "DefaultInterstitial";
    public static string interItemName = "Default";
    public static bool IsInitInter;
    public static int interCountMax = 3;
    public static int interCountTry;
    public static string rewardPlacementName = "DefaultRewardedVideo";
    public static string rewardItemName = "Default";
    public static bool IsInitReward;
    public static int rewardCountMax = 3;
    public static int rewardCountTry;

    public AdMediation mediation;
    public Action<AdEvent, AdType>? onInterShowSuccess;
    public Action<AdEvent, AdType>? onRewardShowSuccess;
    public AdEvent interEvent = AdEvent.Load;
    public AdEvent rewardEvent = AdEvent.Load;

    // A run starts with nothing started and the default placements.
    protected static void ResetBase(string tag)
    {
        TAG = tag;
        interPlacemenetName = "DefaultInterstitial";
        interItemName = "Default";
        rewardPlacementName = "DefaultRewardedVideo";
        rewardItemName = "Default";
        IsInitInter = IsInitReward = false;
        interCountMax = rewardCountMax = 3;
        interCountTry = rewardCountTry = 0;
    }

    public virtual void RewardInit() { }
    public virtual void RewardLoad() { }
    public virtual void RewardOnReady(bool avaiable) { }

    /// A load failed: the pending callback hears it; the load is retried 15 s later while tries remain.
    public virtual void RewardOnLoadFailed(object? obj)
    {
        ResumeUnlessCardUp();
        Answer(ref onRewardShowSuccess, AdEvent.LoadNotAvaiable, AdType.Reward);
        if (rewardCountTry < rewardCountMax)
        {
            rewardCountTry++;
            RetryLater(RewardLoad);
        }
    }

    /// The network could not show: resume, answer once, load again.
    public virtual void RewardOnShowFailed(object? obj) => RewardShowFailed(AdEvent.ShowFailed);

    /// The video was closed; the reward was answered when it was earned. A video closed before
    /// its end answers Close once, so a caller that stepped aside for it takes its screen back.
    public virtual void RewardOnClose()
    {
        try
        {
            Log.Info(TAG + "RewardOnClose: " + rewardEvent);
            AdsManager.PauseApp(false);
            if (rewardEvent == AdEvent.ShowSuccess) Answer(ref onRewardShowSuccess, AdEvent.ShowSuccess, AdType.Reward);
            AdsManager.SetStatus(AdType.Reward, AdEvent.Close, rewardPlacementName, rewardItemName, mediation);
            Answer(ref onRewardShowSuccess, AdEvent.Close, AdType.Reward);
            rewardEvent = AdEvent.Load;
            RewardLoad();
        }
        catch (Exception e)
        {
            Log.Error(TAG + "RewardOnClose " + e);
            Answer(ref onRewardShowSuccess, AdEvent.Exception, AdType.Reward);
        }
    }

    /// The reward was earned.
    public virtual void RewardOnShowSuscess(object? obj)
    {
        try
        {
            rewardEvent = AdEvent.ShowSuccess;
            AdsManager.SetStatus(AdType.Reward, AdEvent.ShowSuccess, rewardPlacementName, rewardItemName, mediation);
            Answer(ref onRewardShowSuccess, AdEvent.ShowSuccess, AdType.Reward);
            Log.Info(TAG + "RewardOnShowSuscess");
        }
        catch (Exception e)
        {
            Log.Error(TAG + "RewardOnShowSuscess " + e);
        }
    }

    public virtual void InterInit() { }
    public virtual void InterLoad() { }
    public virtual void InterOnReady() { }

    /// A load failed: the pending callback hears it; the load is retried 15 s later while tries remain.
    public virtual void InterOnLoadFailed(object? obj)
    {
        ResumeUnlessCardUp();
        Answer(ref onInterShowSuccess, AdEvent.LoadNotAvaiable, AdType.Inter);
        if (interCountTry < interCountMax)
        {
            interCountTry++;
            RetryLater(InterLoad);
        }
    }

    /// The network could not show: resume, answer once, load again.
    public virtual void InterOnShowFailed(object? obj)
    {
        AdsManager.PauseApp(false);
        Answer(ref onInterShowSuccess, AdEvent.ShowFailed, AdType.Inter);
        InterLoad();
    }

    /// The interstitial was displayed.
    public virtual void InterOnShowSuscess()
    {
        try
        {
            interEvent = AdEvent.ShowSuccess;
            AdsManager.SetStatus(AdType.Inter, AdEvent.ShowSuccess, interPlacemenetName, interItemName, mediation);
            Answer(ref onInterShowSuccess, AdEvent.ShowSuccess, AdType.Inter);
            Log.Info(TAG + "InterOnShowSuscess");
        }
        catch (Exception e)
        {
            Log.Error(TAG + "InterOnShowSuscess " + e);
        }
    }

    /// The interstitial was closed.
    public virtual void InterOnClose()
    {
        try
        {
            Log.Info(TAG + "InterOnClose " + interEvent);
            AdsManager.PauseApp(false);
            if (interEvent == AdEvent.ShowSuccess) Answer(ref onInterShowSuccess, AdEvent.ShowSuccess, AdType.Inter);
            AdsManager.SetStatus(AdType.Inter, AdEvent.Close, interPlacemenetName, interItemName, mediation);
            interEvent = AdEvent.Load;
            InterLoad();
        }
        catch (Exception e)
        {
            Log.Error(TAG + "InterOnClose " + e);
            Answer(ref onInterShowSuccess, AdEvent.Exception, AdType.Inter);
        }
    }

    /// A rewarded video goes on screen: pause, remember the caller, record the start.
    public void RewardShow(Action<AdEvent, AdType>? status)
    {
        AdsManager.PauseApp(true);
        AdsManager.WatchFullScreen(OnRewardCardLost);
        rewardEvent = AdEvent.ShowStart;
        rewardCountTry = 0;
        onRewardShowSuccess = status;
        AdsManager.SetStatus(AdType.Reward, AdEvent.ShowStart, rewardPlacementName, rewardItemName, mediation);
    }

    /// An interstitial goes on screen: pause, remember the caller, record the start.
    public void InterShow(Action<AdEvent, AdType>? status)
    {
        AdsManager.PauseApp(true);
        AdsManager.WatchFullScreen(OnInterCardLost);
        interEvent = AdEvent.ShowStart;
        interCountTry = 0;
        onInterShowSuccess = status;
        AdsManager.SetStatus(AdType.Inter, AdEvent.ShowStart, interPlacemenetName, interItemName, mediation);
    }

    // The one answer of a failed rewarded show: the caller hears it once, and the game goes on.
    protected void RewardShowFailed(AdEvent answer)
    {
        AdsManager.PauseApp(false);
        Answer(ref onRewardShowSuccess, answer, AdType.Reward);
        RewardLoad();
    }

    private void OnInterCardLost() => InterOnShowFailed(HouseAdError.CardLost);

    private void OnRewardCardLost() => RewardOnShowFailed(HouseAdError.CardLost);

    // A background load failing while another ad's card is up must not resume the game behind it.
    private static void ResumeUnlessCardUp()
    {
        if (!HouseAdNetwork.IsPresenting) AdsManager.PauseApp(false);
    }

    // Calls the pending callback once and forgets it.
    protected static void Answer(ref Action<AdEvent, AdType>? pending, AdEvent adEvent, AdType adType)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(adEvent, adType);
    }

    private void RetryLater(Action load)
    {
        if (IsActiveAndEnabled) StartCoroutine(Retry(load));
    }

    private static IEnumerator Retry(Action load)
    {
        yield return RetryWait;
        load();
    }
}
