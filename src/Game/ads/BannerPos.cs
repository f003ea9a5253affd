namespace PosePatrol.Game;

/// Screen edge of the banner.
public enum BannerPos
{
    NONE = 0,
    TOP = 1,
    BOTTOM = 2,
}
