using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Keeps copies of templates for reuse. Idle copies are inactive children of the pool's object and
/// are handed out first in, first out; spawned copies are remembered with their template until
/// they are recycled. All operations are static and act on the one global pool, made on first use.
public sealed partial class ObjectPool : Component
{
    /// The global pool (the last one created).
    public static ObjectPool? instance;

    /// Scratch list of the two RecycleAll operations; empty between calls.
    public static readonly List<SceneObject> tempList = new();

    /// Idle copies per template (an entry is never replaced once made).
    internal readonly Dictionary<Prefab, List<SceneObject>> pooledObjects = new();

    /// Copies out of the pool, with the template each came from.
    internal readonly Dictionary<SceneObject, Prefab> spawnedObjects = new();

    /// When the start-up pools are made (set before the pool's object becomes active).
    public StartupPoolMode startupPoolMode;

    /// Authored pools to make at start-up.
    public StartupPool[]? startupPools;

    /// Set once the start-up pools have been made.
    public bool startupPoolsCreated;

    /// The global pool: the stored one if alive, else the first in the loaded scenes, else a new
    /// object named "ObjectPool".
    public static ObjectPool Instance
    {
        get
        {
            if (Alive(instance)) return instance!;
            instance = SceneQuery.FindObjectOfType<ObjectPool>();
            if (instance != null) return instance;
            var obj = new SceneObject("ObjectPool");
            obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            obj.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            obj.Transform.LocalScale = System.Numerics.Vector3.One;
            instance = obj.AddComponent<ObjectPool>();
            return instance;
        }
    }

    protected override void Awake()
    {
        instance = this;
        if (startupPoolMode == StartupPoolMode.AtCreation) MakeStartupPools();
    }

    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.AtStart) MakeStartupPools();
    }

    /// Makes each authored start-up pool, once per pool instance.
    public static void CreateStartupPools() => Instance.MakeStartupPools();

    /// Makes the pool of <paramref name="template"/> with <paramref name="initialPoolSize"/> idle copies;
    /// a template that already has a pool (or none at all) is left alone.
    public static void CreatePool(Prefab? template, int initialPoolSize) => Instance.MakePool(template, initialPoolSize);

    /// Component form of <see cref="CreatePool(Prefab?, int)"/>: the pool is the template's.
    public static void CreatePool<T>(Prefab? template, int initialPoolSize) where T : class
        => Instance.MakePool(template, initialPoolSize);

    private void MakeStartupPools()
    {
        if (startupPoolsCreated) return;
        startupPoolsCreated = true;
        if (startupPools == null) return;
        for (int i = 0; i < startupPools.Length; i++)
        {
            var entry = startupPools[i];
            if (entry != null) MakePool(entry.template, entry.size);
        }
    }

    private void MakePool(Prefab? template, int initialPoolSize)
    {
        if (template == null || pooledObjects.ContainsKey(template)) return;
        var list = new List<SceneObject>();
        pooledObjects.Add(template, list);
        if (initialPoolSize <= 0) return;
        // An inactive template makes inactive copies, which run no hooks until spawned.
        bool active = template.ActiveSelf;
        template.ActiveSelf = false;
        try
        {
            while (list.Count < initialPoolSize) list.Add(template.Instantiate(Transform));
        }
        finally
        {
            template.ActiveSelf = active;
        }
    }
}
