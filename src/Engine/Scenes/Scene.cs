namespace PosePatrol.Engine;

/// A loaded set of root objects. The base scene lives for the whole run; content scenes
/// are loaded on top of it, one at a time, and unloaded again.
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// The scene's name ("2_Idle", "3_Battle", ...).
    public string Name { get; }

    /// Position of the scene in the builder registry (-1 for the base and persistent scenes).
    public int BuildIndex { get; }

    /// True between the end of its load and the start of its unload.
    public bool IsLoaded { get; internal set; }

    /// Number of root objects.
    public int RootCount => _roots.Count;

    /// Root object at an index.
    public SceneObject GetRoot(int index) => _roots[index];

    /// Appends the root objects to a list.
    public List<SceneObject> GetRootObjects(List<SceneObject> results)
    {
        results.AddRange(_roots);
        return results;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        obj.SetSceneField(this);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// Name, for logs.
    public override string ToString() => Name;
}
