namespace PosePatrol.Game;

/// Kinds of advertisement.
public enum AdType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
    AppOpen = 3,
    Rectangle = 4,
}
