using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class ObjectPool
{
    /// Hands a copy back: a spawned copy becomes idle in its pool; anything else is destroyed.
    public static void Recycle(SceneObject? obj)
    {
        if (obj == null) return;
        var pool = Instance;
        if (pool.spawnedObjects.TryGetValue(obj, out var template)) pool.Return(obj, template);
        else pool.Discard(obj);
    }

    /// Component form: recycles the component's object.
    public static void Recycle<T>(T? component) where T : Component
    {
        if (component != null) Recycle(component.SceneObject);
    }

    /// Hands back a copy whose template is known (no check that it is already idle).
    internal static void Recycle(SceneObject obj, Prefab template) => Instance.Return(obj, template);

    /// Recycles every spawned copy of <paramref name="template"/>; nothing for an absent template.
    public static void RecycleAll(Prefab? template)
    {
        if (template == null) return;
        var pool = Instance;
        foreach (var pair in pool.spawnedObjects)
            if (pair.Value == template) tempList.Add(pair.Key);
        // Collected first: recycling changes the map being walked.
        try
        {
            for (int i = 0; i < tempList.Count; i++) Recycle(tempList[i]);
        }
        finally
        {
            tempList.Clear();
        }
    }

    /// Recycles every spawned copy of every template.
    public static void RecycleAll()
    {
        var pool = Instance;
        tempList.AddRange(pool.spawnedObjects.Keys);
        try
        {
            for (int i = 0; i < tempList.Count; i++) Recycle(tempList[i]);
        }
        finally
        {
            tempList.Clear();
        }
    }

    private void Return(SceneObject obj, Prefab template)
    {
        if (pooledObjects.TryGetValue(template, out var list)) list.Add(obj);
        spawnedObjects.Remove(obj);
        if (obj.IsDestroyed) return;
        obj.Transform.SetParent(Transform);
        obj.SetActive(false);
    }

    private void Discard(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Transform.SetParent(Transform);
        SceneObject.Destroy(obj);
    }
}
