namespace PosePatrol.Game;

/// Ad networks the facade can hand requests to.
public enum AdMediation
{
    NONE = 0,
    IRON = 1,
    MAX = 2,
    ADMOD = 3,
    APPOPEN = 4,
}
