using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The calls the pose level makes into the toast and advertising services, as replaceable
/// delegates: tests watch them, and the interstitial waits here for the advertising facade.
public static class PoseLevelServices
{
    /// Shows a notice toast.
    public static Action<string> ShowNotice = DefaultShowNotice;

    /// Hides the toast.
    public static Action HideToast = DefaultHideToast;

    /// Asks for an interstitial: (onResult, placementName, itemName, forceToShow). Until the
    /// advertising facade is connected every request answers at once as not available.
    public static Action<Action?, string, string, bool> ShowInterstitial = DefaultShowInterstitial;

    /// Puts every delegate back to its default.
    public static void Reset()
    {
        ShowNotice = DefaultShowNotice;
        HideToast = DefaultHideToast;
        ShowInterstitial = DefaultShowInterstitial;
    }

    private static void DefaultShowNotice(string text) => UIToast.ShowNotice(text);

    private static void DefaultHideToast() => UIToast.Hide(true);

    private static void DefaultShowInterstitial(Action? onResult, string placementName, string itemName, bool forceToShow)
    {
        Log.Info("[AdsManager] interstitial not available: " + placementName + " " + itemName);
        onResult?.Invoke();
    }
}
