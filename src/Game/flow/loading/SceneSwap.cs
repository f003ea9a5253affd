namespace PosePatrol.Game;

/// One requested content-scene swap: done once it has run, with whether the scene is now loaded.
public sealed class SceneSwap
{
    internal SceneSwap(string sceneName) => SceneName = sceneName;

    /// Scene the swap loads.
    public string SceneName { get; }

    /// True once the swap has run (or was refused).
    public bool IsDone { get; private set; }

    /// True when the scene was loaded and made active.
    public bool Succeeded { get; private set; }

    internal void Finish(bool succeeded)
    {
        Succeeded = succeeded;
        IsDone = true;
    }
}
