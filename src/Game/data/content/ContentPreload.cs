namespace PosePatrol.Game;

/// Reads the content on a worker while the window opens, so the base scene finds it parsed.
/// Only the main thread starts and takes it; a read that fails throws when it is taken.
public static class ContentPreload
{
    private static Task<GameContent>? _pending;
    private static string? _root;

    /// Starts reading every catalogue under <paramref name="contentRoot"/> in the background.
    public static void Start(string contentRoot)
    {
        _root = contentRoot;
        _pending = Task.Run(() => ContentLoader.LoadAll(contentRoot));
    }

    /// The content under <paramref name="contentRoot"/>: the background read when one was started
    /// for that folder (waited for), else read now.
    public static GameContent Take(string contentRoot)
    {
        var pending = _pending;
        _pending = null;
        if (pending == null || _root != contentRoot) return ContentLoader.LoadAll(contentRoot);
        return pending.GetAwaiter().GetResult();
    }
}
