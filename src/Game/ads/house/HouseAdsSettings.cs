namespace PosePatrol.Game;

/// The house network's knobs: per ad kind how long a load takes, how often it fills and the
/// error code of a miss; the offline switch; how long each card holds the player.
public sealed class HouseAdsSettings
{
    /// Error code the network gives when it cannot reach the internet.
    public const int NoInternetCode = 520;

    /// While on, every load and show fails with <see cref="NoInternetCode"/>.
    public bool offline;

    public HouseUnitSettings interstitial = new();
    public HouseUnitSettings rewarded = new();
    public HouseUnitSettings appOpen = new();
    public HouseUnitSettings banner = new();
    public HouseUnitSettings rectangle = new();

    /// Unit ids that never fill (a dead unit, to walk the app-open tiers).
    public List<string> noFillUnits = new();

    /// Seconds before an interstitial's close button appears.
    public float interstitialCloseAfter = 3f;

    /// Seconds a rewarded video plays before the reward is earned.
    public float rewardedSeconds = 10f;

    /// Seconds before an app-open card can be left.
    public float appOpenCloseAfter = 1f;

    /// The settings of one kind.
    public HouseUnitSettings For(HouseAdKind kind) => kind switch
    {
        HouseAdKind.Interstitial => interstitial,
        HouseAdKind.Rewarded => rewarded,
        HouseAdKind.AppOpen => appOpen,
        HouseAdKind.Banner => banner,
        _ => rectangle,
    };
}
