namespace PosePatrol.Game;

/// What a house ad unit serves.
public enum HouseAdKind
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
    Banner = 3,
    Rectangle = 4,
}
