using System.Collections;

namespace PosePatrol.Engine;

/// A piece of behaviour attached to a scene object.
///
/// Hook order, as the host calls them:
///   Awake        once, when the object is first active in the hierarchy (even if the component is disabled)
///   OnEnable     each time the component becomes enabled on an active object
///   Start        once, before the first FixedUpdate or Update after the first OnEnable
///   FixedUpdate  every 0.02 s of scaled time (zero or more times a frame)
///   Update       once a frame
///   (routines, then tweens)
///   LateUpdate   once a frame, after routines and tweens
///   OnDisable    each time it stops being enabled-and-active (also before OnDestroy)
///   OnDestroy    once, at the end of the frame in which it was destroyed (only if Awake ran)
///   OnApplicationPause / OnApplicationFocus / OnApplicationQuit: broadcast by the host.
/// Routines a component starts are stopped when it is disabled or destroyed.
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledNow;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal ComponentHooks Hooks = null!;
    internal List<Routine>? Routines;

    /// The object this component is attached to.
    public SceneObject SceneObject { get; internal set; } = null!;

    /// The object's transform.
    public Transform Transform => SceneObject.Transform;

    /// The object's name.
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// Whether the component is switched on; hooks run only while it is on and the object is active.
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed) return;
            if (value) { if (SceneObject.ActiveInHierarchy && Awoken) Host.EnableComponent(this); }
            else Host.DisableComponent(this);
        }
    }

    /// Enabled and on an object that is active in the hierarchy.
    public bool IsActiveAndEnabled => EnabledNow;

    /// True once the component has been destroyed (or its destruction is pending).
    public bool IsDestroyed { get; internal set; }

    /// True once the component is gone for good.
    internal bool DestroyPending { get; set; }

    private static GameHost Host => GameHost.Require();

    // Hooks. Only the ones a type overrides are called, so empty defaults cost nothing.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// Physics: a contact began (both colliders solid).
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// Physics: a contact ended.
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// Physics: another collider entered this sensor (or this collider entered a sensor).
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// Physics: another collider stays inside a sensor (every fixed step).
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }

    /// Physics: another collider left a sensor.
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// Starts a routine owned by this component; it runs at once up to its first yield.
    public RoutineHandle StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    /// Stops one routine of this component.
    public void StopCoroutine(RoutineHandle? handle)
    {
        if (handle != null) Host.Routines.Stop(handle);
    }

    /// Stops every routine of this component.
    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    /// First component of type T on the same object.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// First component of type T on this object or its descendants.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// First component of type T on this object or its ancestors.
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// Destroys a scene object at the end of the frame.
    public static void Destroy(SceneObject? obj) => SceneObject.Destroy(obj);

    /// Destroys a component at the end of the frame.
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        GameHost.Require().QueueDestroy(component);
    }

    /// Alive: not null and not destroyed.
    public static bool Alive(Component? component) => component != null && !component.IsDestroyed;

    /// For a service with one live copy: when <paramref name="first"/> is another live copy, this
    /// one logs, switches off and destroys its object, and the call returns true.
    protected bool RemoveIfSecondCopyOf(Component? first)
    {
        if (!Alive(first) || first == this) return false;
        Log.Warning("[" + GetType().Name + "] a second copy on '" + Name + "' removes itself");
        Enabled = false;
        Destroy(SceneObject);
        return true;
    }

    /// Name and type, for logs.
    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
