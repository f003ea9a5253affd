/*
 * Requests an app-open ad from one tier at a time and puts the result in the single held slot.
 * Load picks the unit, creates an ad and hooks its two outcomes: OnLoaded stores the ad and runs
 * the callback, while OnLoadFailed moves to the next tier through NextTierLater, which calls Load
 * again with reset false. The tier index, Status and the start time are shared fields that carry
 * one request across its retries.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdOpen
{
    /// Loads an ad from the current tier (tier 0 after a reset); a held fresh ad just calls back.
    public static void Load(bool reset, Action? callback)
    {
        var self = instance;
        if (self == null || HouseAdNetwork.Instance == null)
        {
            Log.Error(TAG + " Load -> instance NULL --> return");
            return;
        }
        try
        {
            if (self.ad != null)
            {
                if (HeldHours(self) < ExpiryHours)
                {
                    Log.Info(TAG + " Load -> is Loaded --> return");
                    callback?.Invoke();
                    return;
                }
                Log.Error(TAG + " Load -> TimeOut --> return");
                DestroyAd();
            }
            string id;
            if (self.useAdmobTestAdUnitId) id = HouseAdNetwork.TestUnit(HouseAdKind.AppOpen);
            else
            {
                // A retry passes reset false to keep the index that OnLoadFailed has just
                // advanced; the modulo holds it within 0 to 2.
                if (reset) self.idTierIndex = 0;
                self.idTierIndex %= 3;
                id = TierId(self.idTierIndex);
            }
            if (id.Length == 0)
            {
                Log.Error(string.Format(AdsManager.culture, "{0} Load ({1}) -> adUnitId NULL or EMPTY --> return", TAG, self.idTierIndex));
                return;
            }
            Log.Info(string.Format(AdsManager.culture, "{0} Load ({1} | '{2}') -> Status: ", TAG, self.idTierIndex, LogRedaction.Redact(id)) + Status);
            // Only a fresh request gives way to a load in progress. Status is still Load between
            // two tiers, so a retry must get past this check.
            if (reset && Status == AdEvent.Load)
            {
                Log.Info(TAG + " Load: is loading --> return");
                return;
            }
            Status = AdEvent.Load;
            self._loadStarted = Clock.Now;
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Load, placementName, placementName, AdMediation.APPOPEN);
            var loading = HouseAdNetwork.Instance.CreateAd(HouseAdKind.AppOpen, id);
            // The handlers capture this very ad, so an outcome is tied to the request that caused
            // it and not to whatever the slot holds by then.
            loading.Loaded += () => self.OnLoaded(loading, callback);
            loading.LoadFailed += error => self.OnLoadFailed(loading, error, callback);
            loading.Load();
        }
        catch (Exception e)
        {
            Log.Error(TAG + e);
            DestroyAd();
        }
    }

    private Dictionary<string, object> LoadParams()
    {
        var parameters = AdsManager.ParamsBase(placementName, placementName, AdMediation.APPOPEN);
        parameters["load_time"] = (Clock.Now - _loadStarted).TotalSeconds.ToString("#0.00", AdsManager.culture);
        return parameters;
    }

    private void OnLoaded(HouseAd loaded, Action? callback)
    {
        // An ad destroyed before its load reported must not enter the slot.
        if (loaded.IsDestroyed) return;
        ad?.Destroy();
        ad = loaded;
        // The expiry period counts from here, not from the start of the request.
        LastTimeLoaded = Clock.Now;
        idTierIndex = 0;
        Status = AdEvent.LoadAvaiable;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.LoadAvaiable, placementName, placementName, AdMediation.APPOPEN);
        Log.Info(TAG + "Load: isLoaded " + (Clock.Now - _loadStarted).TotalSeconds.ToString("#0.00", AdsManager.culture));
        callback?.Invoke();
    }

    // Three tiers, 0.1 s apart; after the third the request gives up until the next one.
    private void OnLoadFailed(HouseAd failed, HouseAdError error, Action? callback)
    {
        failed.Destroy();
        Log.Error(TAG + "Load Failed Error: " + error.Message + " (" + error.Code + ")");
        idTierIndex++;
        // A failure at index 0 makes it 1 and tries the second tier; a failure at index 2 makes it
        // 3 and ends the request without running the callback. The test unit has no tiers, so its
        // first failure ends it.
        if (idTierIndex >= 3 || useAdmobTestAdUnitId)
        {
            idTierIndex = 0;
            Status = AdsManager.IsConnected ? AdEvent.LoadNotAvaiable : AdEvent.LoadNoInternet;
            AdsManager.LogEvent(AdType.AppOpen, Status, LoadParams());
            return;
        }
        if (IsActiveAndEnabled) StartCoroutine(NextTierLater(false, callback));
    }
}
