namespace PosePatrol.Game;

/// Priority band of a bus listener: every post reaches Early, then Normal, then Late.
public enum DispatcherType
{
    Early = 0,
    Normal = 1,
    Late = 2,
}
