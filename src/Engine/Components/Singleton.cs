namespace PosePatrol.Engine;

/// A process-wide service component: the first copy created becomes <see cref="Instance"/>;
/// a second copy logs, switches off and destroys its own object.
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// The live copy, or null.
    public static T? Instance { get; protected set; }

    /// Registers the copy; a duplicate removes itself and returns false.
    protected internal override void Awake()
    {
        if (RemoveIfSecondCopyOf(Instance)) return;
        Instance = (T)this;
        OnCreated();
    }

    /// Called once on the registered copy, where a plain component would use Awake.
    protected virtual void OnCreated() { }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
