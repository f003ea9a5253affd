using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class IronHelper
{
    /// Unit the banners load from.
    public const string BannerUnit = "banner";

    public static bool BannerIsInit = true;
    public static BannerPos bannerPos = BannerPos.BOTTOM;
    public static bool tryLoadBanner;

    private HouseBanner? _banner;

    /// The drawn strip, once a banner has loaded.
    public static HouseBannerStrip? BannerView => instance?._banner?.View;

    /// A banner is drawn on screen now.
    public static bool BannerIsShown => instance?._banner?.IsShown ?? false;

    private static void ResetBanner()
    {
        BannerIsInit = true;
        bannerPos = BannerPos.BOTTOM;
        tryLoadBanner = false;
    }

    /// Starts the banner at <paramref name="pos"/> unless ads are removed.
    public static void InitBanner(BannerPos pos)
    {
        if (instance == null) return;
        Log.Info(TAG + "InitBanner " + LogRedaction.Redact(appKey) + " IsNotShowAds: " + AdsManager.IsNotShowAds);
        if (AdsManager.IsNotShowAds) return;
        bannerPos = pos;
        BannerIsInit = true;
        LoadBanner();
    }

    /// Loads a standard banner at the top or bottom edge; any other position loads nothing.
    public static void LoadBanner()
    {
        if (instance == null || HouseAdNetwork.Instance == null) return;
        AdsManager.SetStatus(AdType.Banner, AdEvent.Load, "default", "default", AdMediation.IRON);
        if (bannerPos is not (BannerPos.TOP or BannerPos.BOTTOM)) return;
        if (instance._banner == null)
        {
            instance._banner = HouseAdNetwork.Instance.CreateBanner(HouseAdKind.Banner, BannerUnit, bannerPos);
            instance._banner.Loaded += instance.OnBannerLoaded;
            instance._banner.LoadFailed += instance.OnBannerFailed;
            instance._banner.Closed += OnBannerClosed;
        }
        instance._banner.Load();
    }

    public static void ShowBanner()
    {
        instance?._banner?.Show();
        AdsManager.UpdateBannerArea();
    }

    public static void HideBanner()
    {
        instance?._banner?.Hide();
        AdsManager.UpdateBannerArea();
    }

    public static void DestroyBanner()
    {
        if (!BannerIsInit || instance?._banner == null) return;
        instance._banner.Destroy();
        instance._banner = null;
        AdsManager.UpdateBannerArea();
    }

    private void OnBannerLoaded()
    {
        _banner?.Show();
        AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, "default", "default", AdMediation.IRON);
        AdsManager.UpdateBannerArea();
    }

    // The first failure of the run loads once more; later ones leave the run without a banner.
    private void OnBannerFailed(HouseAdError error)
    {
        AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, "default", "default", AdMediation.IRON);
        if (tryLoadBanner) return;
        tryLoadBanner = true;
        LoadBanner();
    }

    private static void OnBannerClosed() => AdsManager.UpdateBannerArea();
}
