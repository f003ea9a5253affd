using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class ObjectPool
{
    /// Whether <paramref name="obj"/> is a copy that is out of the pool.
    public static bool IsSpawned(SceneObject? obj) => obj != null && Instance.spawnedObjects.ContainsKey(obj);

    /// Idle copies of <paramref name="template"/>; 0 when it has no pool.
    public static int CountPooled(Prefab? template)
        => template != null && Instance.pooledObjects.TryGetValue(template, out var list) ? list.Count : 0;

    /// Spawned copies of <paramref name="template"/>.
    public static int CountSpawned(Prefab? template)
    {
        int n = 0;
        foreach (var pair in Instance.spawnedObjects) if (pair.Value == template) n++;
        return n;
    }

    /// Idle copies of all pools together.
    public static int CountAllPooled()
    {
        int n = 0;
        foreach (var list in Instance.pooledObjects.Values) n += list.Count;
        return n;
    }

    /// Appends the idle copies of <paramref name="template"/> to <paramref name="list"/> (a new list when
    /// absent; cleared first unless <paramref name="appendList"/>) and returns it.
    public static List<SceneObject> GetPooled(Prefab? template, List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        if (!appendList) list.Clear();
        if (template != null && Instance.pooledObjects.TryGetValue(template, out var pooled)) list.AddRange(pooled);
        return list;
    }

    /// Component form of GetPooled: appends the T of each idle copy that has one.
    public static List<T> GetPooled<T>(Prefab? template, List<T>? list, bool appendList) where T : class
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        if (template != null && Instance.pooledObjects.TryGetValue(template, out var pooled)) AddComponents(pooled, list);
        return list;
    }

    /// Appends the spawned copies of <paramref name="template"/> to <paramref name="list"/> (a new list when
    /// absent; cleared first unless <paramref name="appendList"/>) and returns it.
    public static List<SceneObject> GetSpawned(Prefab? template, List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        if (!appendList) list.Clear();
        foreach (var pair in Instance.spawnedObjects) if (pair.Value == template) list.Add(pair.Key);
        return list;
    }

    /// Component form of GetSpawned: appends the T of each spawned copy that has one.
    public static List<T> GetSpawned<T>(Prefab? template, List<T>? list, bool appendList) where T : class
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        foreach (var pair in Instance.spawnedObjects)
            if (pair.Value == template && pair.Key.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    /// Children of the pool's object whose name contains <paramref name="name"/> (ordinal); a failure is
    /// logged and what was found so far is returned.
    public static List<SceneObject> GetPooledByName(string name) => Instance.ChildrenNamed(name);

    /// After 0.05 s destroys the idle copies and drops the pools whose names contain <paramref name="name"/>.
    public static void RemovePooledByName(string name)
    {
        var pool = Instance;
        pool.StartCoroutine(pool.RemoveByName(name));
    }

    private static void AddComponents<T>(List<SceneObject> objects, List<T> into) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<T>() is { } c) into.Add(c);
    }

    private List<SceneObject> ChildrenNamed(string name)
    {
        var found = new List<SceneObject>();
        int count = Transform.ChildCount;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                if (child.Name.Contains(name, StringComparison.Ordinal)) found.Add(child);
            }
        }
        catch (Exception e)
        {
            Log.Error("GetPooledByName throw exception: " + e.Message + "  " + e.StackTrace);
        }
        return found;
    }

    private IEnumerator RemoveByName(string name)
    {
        yield return new WaitForSeconds(0.05f);
        var children = ChildrenNamed(name);
        foreach (var child in children)
        {
            child.Transform.SetParent(null);
            SceneObject.Destroy(child);
        }
        var templates = new List<Prefab>();
        foreach (var template in pooledObjects.Keys)
            if (name != null && template.Name.Contains(name, StringComparison.Ordinal)) templates.Add(template);
        foreach (var template in templates) pooledObjects.Remove(template);
        Log.Info("--RemovePooledByName '" + name + "' realObj: " + children.Count + "   poolObj: " + templates.Count);
    }
}
