namespace PosePatrol.Engine;

/// A scene load or unload in progress; it completes on a later frame.
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    /// Scene being loaded or unloaded.
    public string SceneName { get; }

    /// True for a load, false for an unload.
    public bool IsLoad { get; }

    /// 0 when requested, 0.9 once the content is built, 1 when done.
    public float Progress { get; internal set; }

    /// True once the scene is loaded (or unloaded) and the notification has gone out.
    public bool IsDone { get; internal set; }

    /// The scene's sprites still to be loaded before it is built, or null.
    internal SpriteWarmup? Warmup { get; set; }

    /// The scene being warmed up: made before its build, so what the warm-up loads belongs to it.
    internal Scene? Scene { get; set; }

    /// Frames left before the next step.
    internal int FramesLeft { get; set; }

    /// Raised once when the operation is done.
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
