namespace PosePatrol.Engine;

/// An authored template: a named builder that makes a fresh object tree.
/// The builder receives an inactive root, so nothing in the tree runs a hook while it is built.
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;

    /// A template named <paramref name="name"/>, filled in by <paramref name="build"/>.
    public Prefab(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// Template name; copies are named after it.
    public string Name { get; }

    /// The template's own active flag: copies start with it.
    public bool ActiveSelf { get; set; } = true;

    /// Makes a copy under <paramref name="parent"/> (or as a root of the active scene).
    public SceneObject Instantiate(Transform? parent = null)
    {
        var root = new SceneObject(Name, false);
        _build(root);
        if (parent != null) root.Transform.SetParent(parent, false);
        if (ActiveSelf) root.SetActive(true);
        return root;
    }

    /// Makes a copy and returns its component of type T (null when it has none).
    public T? Instantiate<T>(Transform? parent = null) where T : class
        => Instantiate(parent).GetComponent<T>();

    /// Name, for logs.
    public override string ToString() => Name;
}
