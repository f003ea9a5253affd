using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Swaps the content scene on top of the base scene: unload the one at position 1, load the
/// requested one additively, make it the active scene. Swaps run one at a time in request
/// order, and every wait is bounded, so a scene that never finishes loading is reported
/// instead of holding the game on a loading screen for ever.
public sealed class SceneHelper : Component
{
    /// Real seconds a load or an unload may take before the swap counts as failed.
    public const float StepTimeLimit = 10f;

    public static SceneHelper? instance;

    /// A content scene has finished loading and one frame has passed since.
    public static bool isLoaded;

    /// Test seam: a load of this scene is never started, as a scene whose loading hangs.
    internal static string? holdLoadOf;

    private readonly Queue<SceneSwap> _queue = new();
    private SceneSwap? _current;
    private RoutineHandle? _worker, _markLoaded;
    private readonly Action<Scene, bool> _onLoaded;
    private readonly Action<Scene> _onUnloaded;

    public SceneHelper()
    {
        _onLoaded = OnSceneLoaded;
        _onUnloaded = OnSceneUnloaded;
    }

    /// Whether a swap is running or waiting.
    public static bool IsSwapping => Alive(instance) && (instance!._current != null || instance._queue.Count > 0);

    /// Name of the content scene loaded on top of the base scene, or null.
    public static string? ContentSceneName => SceneManager.SceneCount > 1 ? SceneManager.GetSceneAt(1).Name : null;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Log.Warning("[SceneHelper] a second copy on '" + Name + "' removes itself");
            Enabled = false;
            Destroy(SceneObject);
            return;
        }
        instance = this;
        isLoaded = false;
        SceneManager.SceneLoaded += _onLoaded;
        SceneManager.SceneUnloaded += _onUnloaded;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        SceneManager.SceneLoaded -= _onLoaded;
        SceneManager.SceneUnloaded -= _onUnloaded;
        instance = null;
    }

    /// Starts a swap to <paramref name="sceneName"/> without waiting for it.
    public static void DoLoadScene(string sceneName) => Enqueue(sceneName);

    /// A routine that swaps to <paramref name="sceneName"/> and ends when that swap has ended
    /// (after the swaps requested before it); <paramref name="swap"/> tells how it went.
    public static IEnumerator DoLoadSceneAsync(string sceneName) => Wait(Enqueue(sceneName));

    /// Queues a swap; the returned record tells when it is done and whether it failed.
    public static SceneSwap Enqueue(string sceneName)
    {
        var swap = new SceneSwap(sceneName);
        if (!Alive(instance))
        {
            Log.Error("[SceneHelper] no scene helper: \"" + sceneName + "\" is not loaded");
            swap.Finish(false);
            return swap;
        }
        instance!._queue.Enqueue(swap);
        if (instance._worker == null || instance._worker.IsDone) instance._worker = instance.StartCoroutine(instance.Work());
        return swap;
    }

    private static IEnumerator Wait(SceneSwap swap)
    {
        while (!swap.IsDone) yield return null;
    }

    private IEnumerator Work()
    {
        while (_queue.Count > 0)
        {
            _current = _queue.Dequeue();
            yield return LoadScene(_current);
            _current = null;
        }
    }

    // Unload the scene at position 1, load the new one, make it active.
    private IEnumerator LoadScene(SceneSwap swap)
    {
        if (!SceneManager.IsRegistered(swap.SceneName))
        {
            Log.Error("[SceneHelper] no scene \"" + swap.SceneName + "\" is registered");
            swap.Finish(false);
            yield break;
        }
        if (SceneManager.SceneCount > 1)
        {
            var unload = SceneManager.UnloadSceneAsync(SceneManager.GetSceneAt(1).Name);
            yield return Bounded(unload, unload.SceneName, false, swap);
            if (swap.IsDone) yield break;
        }
        var load = swap.SceneName == holdLoadOf ? null : SceneManager.LoadSceneAsync(swap.SceneName);
        yield return Bounded(load, swap.SceneName, true, swap);
        if (swap.IsDone) yield break;
        if (SceneManager.SceneCount > 1) SceneManager.SetActiveScene(SceneManager.GetSceneAt(1));
        swap.Finish(true);
    }

    // A null operation never finishes.
    private static IEnumerator Bounded(SceneOperation? op, string sceneName, bool isLoad, SceneSwap swap)
    {
        double started = Time.UnscaledTimeSinceStart;
        while (op is not { IsDone: true })
        {
            if (Time.UnscaledTimeSinceStart - started > StepTimeLimit)
            {
                Log.Error("[SceneHelper] " + (isLoad ? "loading" : "unloading") + " \"" + sceneName + "\" took longer than " + StepTimeLimit + " s");
                swap.Finish(false);
                yield break;
            }
            yield return null;
        }
    }

    private void OnSceneLoaded(Scene scene, bool additive)
    {
        Log.Info("loaded: " + scene.Name);
        isLoaded = false;
        StopCoroutine(_markLoaded);
        _markLoaded = StartCoroutine(MarkLoadedNextFrame());
    }

    private static IEnumerator MarkLoadedNextFrame()
    {
        yield return null;
        isLoaded = true;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        Log.Info("unloaded: " + scene.Name);
        StopCoroutine(_markLoaded);
        isLoaded = false;
    }
}
