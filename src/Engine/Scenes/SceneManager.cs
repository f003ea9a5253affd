namespace PosePatrol.Engine;

/// Scenes: the base scene, a persistent scene for objects kept across loads, and content scenes
/// made by registered builders. Loads and unloads complete on later frames.
public static class SceneManager
{
    /// Name of the scene that is never unloaded.
    public const string BaseSceneName = "1_Base";

    private static readonly List<Scene> Loaded = new();
    private static readonly List<SceneOperation> Pending = new();
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<string> BuilderOrder = new();
    private static readonly Dictionary<string, Func<IEnumerable<string>>> Warmups = new(StringComparer.Ordinal);
    private static Scene? _active;
    private static Scene? _persistent;

    /// Raised after a scene is loaded: (scene, additive).
    public static event Action<Scene, bool>? SceneLoaded;

    /// Raised after a scene is unloaded.
    public static event Action<Scene>? SceneUnloaded;

    /// Registers the builder of a content scene (replacing an earlier one and its warm-up).
    public static void Register(string name, Action<Scene> builder)
    {
        if (!Builders.ContainsKey(name)) BuilderOrder.Add(name);
        Builders[name] = builder;
        Warmups.Remove(name);
    }

    /// Registers the sprites a content scene's build will want (asked each time it is loaded): they
    /// are loaded a few per frame (<see cref="SpriteWarmup"/>) before the build, so the build
    /// finds them uploaded instead of uploading them all in its one frame.
    public static void RegisterWarmup(string name, Func<IEnumerable<string>> sprites) => Warmups[name] = sprites;

    /// Whether a builder is registered for the name.
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// The scene new objects go to.
    public static Scene ActiveScene => _active ?? throw new InvalidOperationException("No scene is loaded.");

    internal static Scene? ActiveSceneOrNull => _active;

    internal static Scene PersistentScene => _persistent ??= CreatePersistent();

    internal static Scene? PersistentSceneOrNull => _persistent;

    /// Number of loaded scenes (the persistent holder not counted).
    public static int SceneCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Loaded.Count; i++) if (Loaded[i] != _persistent) n++;
            return n;
        }
    }

    /// Loaded scene at an index, in load order (the persistent holder not counted).
    public static Scene GetSceneAt(int index)
    {
        for (int i = 0; i < Loaded.Count; i++)
        {
            if (Loaded[i] == _persistent) continue;
            if (index-- == 0) return Loaded[i];
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// A loaded scene by name, or null.
    public static Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < Loaded.Count; i++) if (Loaded[i].Name == name) return Loaded[i];
        return null;
    }

    /// Makes a loaded scene the one new objects go to.
    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) return false;
        _active = scene;
        return true;
    }

    /// Starts loading a content scene on top of the loaded ones; it is built on the next frame.
    public static SceneOperation LoadSceneAsync(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneOperation(name, true) { FramesLeft = 1 };
        Pending.Add(op);
        return op;
    }

    /// Starts unloading a scene; its objects are destroyed on the next frame.
    public static SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, false) { FramesLeft = 1 };
        Pending.Add(op);
        return op;
    }

    /// Every loaded scene, persistent holder included, for object searches.
    internal static IReadOnlyList<Scene> AllLoaded => Loaded;

    internal static void Reset()
    {
        Loaded.Clear();
        Pending.Clear();
        _active = null;
        _persistent = null;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    /// Clears the builder registry (a new game wiring registers again).
    public static void ClearRegistry()
    {
        Builders.Clear();
        Warmups.Clear();
        BuilderOrder.Clear();
    }

    internal static Scene CreateBase()
    {
        var scene = new Scene(BaseSceneName, -1) { IsLoaded = true };
        Loaded.Add(scene);
        _active = scene;
        return scene;
    }

    internal static void ProcessPending(GameHost host)
    {
        if (Pending.Count == 0) return;
        for (int i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            if (op.FramesLeft-- > 0) { op.Progress = 0.5f; continue; }
            if (op.IsLoad && !WarmedUp(host, op)) continue;
            Pending.RemoveAt(i--);
            if (op.IsLoad) FinishLoad(host, op);
            else FinishUnload(host, op);
        }
    }

    // One frame's share of the scene's warm-up; true once there is nothing left to load.
    private static bool WarmedUp(GameHost host, SceneOperation op)
    {
        if (op.Warmup == null)
        {
            if (!Warmups.TryGetValue(op.SceneName, out var sprites)) return true;
            op.Warmup = new SpriteWarmup(sprites());
            op.Scene = new Scene(op.SceneName, BuilderOrder.IndexOf(op.SceneName));
        }
        if (op.Warmup.IsDone) return true;
        var previous = _active;
        _active = op.Scene;
        try
        {
            op.Warmup.Step(host.Render.Sprites);
        }
        finally
        {
            _active = previous;
        }
        return false;
    }

    private static void FinishLoad(GameHost host, SceneOperation op)
    {
        var scene = op.Scene ?? new Scene(op.SceneName, BuilderOrder.IndexOf(op.SceneName));
        Loaded.Add(scene);
        var previous = _active;
        _active = scene;
        try
        {
            Builders[op.SceneName](scene);
        }
        finally
        {
            _active = previous is { IsLoaded: true } ? previous : scene;
        }
        op.Progress = 0.9f;
        scene.IsLoaded = true;
        var roots = new List<SceneObject>();
        scene.GetRootObjects(roots);
        foreach (var root in roots) root.RefreshActive();
        SceneLoaded?.Invoke(scene, true);
        host.AlignFixedSteps();
        // The scene before it is gone; what the new one did not take over is freed now.
        host.Render.Sprites.FreeReleased();
        op.Complete();
    }

    private static void FinishUnload(GameHost host, SceneOperation op)
    {
        var scene = GetSceneByName(op.SceneName);
        if (scene == null || scene.Name == BaseSceneName || scene == _persistent)
        {
            Log.Warning($"[Scene] cannot unload '{op.SceneName}': not a loaded content scene");
            op.Complete();
            return;
        }
        var roots = new List<SceneObject>();
        scene.GetRootObjects(roots);
        foreach (var root in roots) host.DestroyNow(root);
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (_active == scene) _active = Loaded.Count > 0 ? Loaded[0] : null;
        host.Render.Sprites.FreeReleased();
        host.Render.Sprites.Release(scene);
        SceneUnloaded?.Invoke(scene);
        op.Complete();
    }

    private static Scene CreatePersistent()
    {
        var scene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        Loaded.Add(scene);
        return scene;
    }
}
