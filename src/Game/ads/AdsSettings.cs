namespace PosePatrol.Game;

/// Advertising settings. The desktop has no authored settings asset, so the defaults are the settings.
public sealed class AdsSettings
{
    private static AdsSettings? _instance;

    /// The settings, made on first use.
    public static AdsSettings Instance => _instance ??= new AdsSettings();

    /// Drops the settings, so the next use starts from the defaults.
    internal static void Forget() => _instance = null;

    public float ratioInterPerReward = 3f;
    public int autoRetryMax = 3;
    public AdMediation useBanner = AdMediation.MAX;
    public BannerPos bannerPosition = BannerPos.TOP;
    public string ironAndroidAppKey = "", ironIOSAppKey = "";
    public string maxSdkKey = "";
    public string adMobAndroidAppId = "", adMobIOSAppId = "";
}
