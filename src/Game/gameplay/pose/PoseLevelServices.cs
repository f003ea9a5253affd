namespace PosePatrol.Game;

/// The calls the pose level makes into the toast and advertising services, as replaceable
/// delegates, so tests can watch them.
public static class PoseLevelServices
{
    /// Shows a notice toast.
    public static Action<string> ShowNotice = DefaultShowNotice;

    /// Hides the toast.
    public static Action HideToast = DefaultHideToast;

    /// Asks the advertising facade for an interstitial: (onResult, placementName, itemName, forceToShow).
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
        => AdsManager.ShowInterstitial((_, _) => onResult?.Invoke(), placementName, itemName, forceToShow);
}
