namespace PosePatrol.Engine;

/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components.
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf;
    private bool _activeInHierarchy;
    private string _name;

    /// Makes an active root object in the active scene.
    public SceneObject(string name = "SceneObject") : this(name, true) { }

    /// Makes a root object in the active scene, active or not (an inactive one runs no hooks).
    public SceneObject(string name, bool active)
    {
        _name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        var scene = SceneManager.ActiveSceneOrNull ?? throw new InvalidOperationException("No scene is loaded; create a GameHost first.");
        scene.AddRoot(this);
        _activeInHierarchy = active && scene.IsLoaded;
    }

    /// The object's name.
    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// Tag used to find objects by kind ("Untagged" by default).
    public string Tag { get; set; } = "Untagged";

    /// Render and physics layer, 0-31.
    public int Layer { get; set; }

    /// The transform.
    public Transform Transform { get; }

    /// The scene the object lives in.
    public Scene? Scene { get; private set; }

    /// The object's own active flag.
    public bool ActiveSelf => _activeSelf;

    /// Active itself and all its ancestors active.
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// True once destroyed (at the end of the frame Destroy was called in, or at once by DestroyImmediate).
    public bool IsDestroyed { get; internal set; }

    /// Destroy was called this frame: the object goes at the end of the frame.
    public bool IsDestroyPending { get; internal set; }

    /// Components in the order they were added.
    public IReadOnlyList<Component> Components => _components;

    /// Alive: not null and not destroyed.
    public static bool Alive(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    /// Adds a new component of type T.
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// Attaches a component made by the caller (so constructors can take arguments).
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component is already attached.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.SceneObject = this;
        component.Hooks = ComponentHooks.For(component.GetType());
        _components.Add(component);
        if (_activeInHierarchy) GameHost.Require().ActivateComponent(component);
        return component;
    }

    /// First component of type T, or null.
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// Appends every component of type T to <paramref name="results"/>.
    public List<T> GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        return results;
    }

    /// First component of type T here or in the descendants (depth first).
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// Appends every component of type T here and in the descendants (depth first).
    public List<T> GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return results;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// First component of type T here or in the ancestors.
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// Switches the object on or off; components get enable/disable hooks as the hierarchy changes.
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// Keeps the object (a root) alive across scene loads and unloads.
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        MoveToScene(SceneManager.PersistentScene);
    }

    /// Destroys an object and its children at the end of the frame.
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        GameHost.Require().QueueDestroy(obj);
    }

    /// Destroys an object at once (tools and tests; gameplay uses Destroy).
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        GameHost.Require().DestroyNow(obj);
    }

    internal List<Component> ComponentList => _components;

    internal void SetSceneField(Scene? scene) => Scene = scene;

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        bool parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? (Scene?.IsLoaded ?? false);
        bool now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        var host = GameHost.Require();
        if (now)
        {
            for (int i = 0; i < _components.Count; i++) host.ActivateComponent(_components[i]);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) host.DisableComponent(_components[i]);
        }
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RefreshActive();
    }

    internal void ForceInactiveForDestroy() => _activeInHierarchy = false;

    /// Name, for logs.
    public override string ToString() => Name;
}
