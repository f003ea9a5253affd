namespace PosePatrol.Game;

/// How a revive resumes the level.
public enum RebornType
{
    Continue = 0,
    Checkpoint = 1,
}
