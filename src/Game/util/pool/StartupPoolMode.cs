namespace PosePatrol.Game;

/// When the object pool makes its start-up pools.
public enum StartupPoolMode
{
    /// When the pool component is created.
    AtCreation = 0,
    /// When the pool component starts, just before its first frame.
    AtStart = 1,
    /// Only when <see cref="ObjectPool.CreateStartupPools"/> is called.
    CallManually = 2,
}
