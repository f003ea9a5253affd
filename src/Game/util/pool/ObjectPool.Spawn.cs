using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class ObjectPool
{
    /// Takes a copy of <paramref name="template"/> under <paramref name="parent"/> at a local position and
    /// local Euler angles (degrees), local scale one, active. From a pool the copy is recorded as spawned;
    /// a template without a pool gives a fresh copy that is recorded nowhere.
    public static SceneObject Spawn(Prefab template, Transform? parent, Vector3 position, Vector3 rotation)
        => Instance.Take(template, parent, position, rotation);

    /// Spawn with no parent.
    public static SceneObject Spawn(Prefab template, Vector3 position, Vector3 rotation)
        => Spawn(template, null, position, rotation);

    /// Spawn with no rotation.
    public static SceneObject Spawn(Prefab template, Transform? parent, Vector3 position)
        => Spawn(template, parent, position, Vector3.Zero);

    /// Spawn with no parent and no rotation.
    public static SceneObject Spawn(Prefab template, Vector3 position)
        => Spawn(template, null, position, Vector3.Zero);

    /// Spawn at the parent's origin.
    public static SceneObject Spawn(Prefab template, Transform? parent)
        => Spawn(template, parent, Vector3.Zero, Vector3.Zero);

    /// Spawn as a root at the origin.
    public static SceneObject Spawn(Prefab template)
        => Spawn(template, null, Vector3.Zero, Vector3.Zero);

    /// Spawns a copy and returns its component of type T.
    public static T Spawn<T>(Prefab template, Transform? parent, Vector3 position, Vector3 rotation) where T : class
        => ComponentOf<T>(Spawn(template, parent, position, rotation), template);

    /// Component form of Spawn with no parent.
    public static T Spawn<T>(Prefab template, Vector3 position, Vector3 rotation) where T : class
        => Spawn<T>(template, null, position, rotation);

    /// Component form of Spawn with no rotation.
    public static T Spawn<T>(Prefab template, Transform? parent, Vector3 position) where T : class
        => Spawn<T>(template, parent, position, Vector3.Zero);

    /// Component form of Spawn with no parent and no rotation.
    public static T Spawn<T>(Prefab template, Vector3 position) where T : class
        => Spawn<T>(template, null, position, Vector3.Zero);

    /// Component form of Spawn at the parent's origin.
    public static T Spawn<T>(Prefab template, Transform? parent) where T : class
        => Spawn<T>(template, parent, Vector3.Zero, Vector3.Zero);

    /// Component form of Spawn as a root at the origin.
    public static T Spawn<T>(Prefab template) where T : class
        => Spawn<T>(template, null, Vector3.Zero, Vector3.Zero);

    private SceneObject Take(Prefab template, Transform? parent, Vector3 position, Vector3 rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pooledObjects.TryGetValue(template, out var list))
        {
            var fresh = template.Instantiate(parent);
            Place(fresh, parent, position, rotation);
            return fresh;
        }
        var copy = TakeIdle(list) ?? template.Instantiate(parent);
        Place(copy, parent, position, rotation);
        spawnedObjects[copy] = template;
        return copy;
    }

    // Oldest idle copy first; copies destroyed meanwhile, or about to be at the end of this frame, are dropped.
    private static SceneObject? TakeIdle(List<SceneObject> list)
    {
        while (list.Count > 0)
        {
            var obj = list[0];
            list.RemoveAt(0);
            if (SceneObject.Alive(obj) && !obj.IsDestroyPending) return obj;
        }
        return null;
    }

    private static void Place(SceneObject obj, Transform? parent, Vector3 position, Vector3 rotation)
    {
        var t = obj.Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        t.LocalEulerAngles = rotation;
        t.LocalScale = Vector3.One;
        obj.SetActive(true);
    }

    // The type is the caller's promise about the template; a copy that breaks it goes back at once.
    private static T ComponentOf<T>(SceneObject copy, Prefab template) where T : class
    {
        var component = copy.GetComponent<T>();
        if (component != null) return component;
        Recycle(copy);
        throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} component.");
    }
}
