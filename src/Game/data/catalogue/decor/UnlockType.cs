namespace PosePatrol.Game;

/// How a decor item is unlocked. `All` is 9999 on purpose: old files carry that number.
public enum UnlockType
{
    None = 0,
    Gold = 1,
    Gem = 2,
    Ads = 3,
    All = 9999,
}
