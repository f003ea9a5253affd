using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The advertising settings, authored in the content file "AdsSettingsAsset.json": the networks
/// in use, the banner network and edge, app keys and ad unit ids, and the house network's knobs.
/// Keys and ids live only here, never in code.
public sealed class AdsSettings
{
    /// Name the settings are loaded by (the content file adds ".json").
    public const string AssetName = "AdsSettingsAsset";

    /// Logged when the asset is missing or unreadable; the defaults then stand in.
    public const string MissingError = "[AdsManager]AdsSettings NULL --> Please creat from Base SDK/Ads Settings";

    private static AdsSettings? _instance;

    /// The settings, loaded from the content folder on first use.
    public static AdsSettings Instance => _instance ??= AdsSettingsLoader.Load(Application.ContentPath);

    /// Replaces the loaded settings (null loads them again on next use).
    public static void Use(AdsSettings? settings) => _instance = settings;

    /// Drops the settings, so the next use loads them again.
    internal static void Forget() => _instance = null;

    public float ratioInterPerReward = 3f;
    public int autoRetryMax = 3;
    public List<AdMediation> adsNetWork = new() { AdMediation.IRON };
    public AdMediation useBanner = AdMediation.MAX;
    public BannerPos bannerPosition = BannerPos.TOP;
    public string ironAndroidAppKey = "", ironIOSAppKey = "";
    public string maxSdkKey = "";
    public string maxAndroidBannerUnitId = "", maxAndroidInterUnitId = "", maxAndroidRewaredUnitId = "", maxAndroidOpenUnitId = "";
    public string maxIOSBannerUnitId = "", maxIOSInterUnitId = "", maxIOSRewaredUnitId = "", maxIOSOpenUnitId = "";
    public string adMobAndroidAppId = "", adMobIOSAppId = "";
    public string admobAndroidBannerUnitId = "", admobAndroidInterUnitId = "", admobAndroidRewaredUnitId = "", admobAndroidBannerRectangleUnitId = "";
    public string admobIOSBannerUnitId = "", admobIOSInterUnitId = "", admobIOSRewaredUnitId = "", admobIOSBannerRectangleUnitId = "";
    public string openAndroidUnitIdTier1 = "", openAndroidUnitIdTier2 = "", openAndroidUnitIdTier3 = "", openIOSUnitId = "";

    /// How the house network behind the adapters loads and shows.
    public HouseAdsSettings house = new();
}
