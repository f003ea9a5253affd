using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pool's calls as the rest of the game writes them, template first:
/// <code>
/// cellTemplate.CreatePool&lt;ShopCell&gt;(20);
/// var cell = cellTemplate.Spawn&lt;ShopCell&gt;(content);
/// cell.Recycle();
/// cellTemplate.RecycleAll();
/// </code>
/// Each forwards to the <see cref="ObjectPool"/> operation of the same name.
public static class ObjectPoolExtensions
{
    /// Makes the template's pool with no idle copies.
    public static void CreatePool(this Prefab template) => ObjectPool.CreatePool(template, 0);

    /// Makes the template's pool with <paramref name="initialPoolSize"/> idle copies.
    public static void CreatePool(this Prefab template, int initialPoolSize) => ObjectPool.CreatePool(template, initialPoolSize);

    /// Component form of CreatePool with no idle copies.
    public static void CreatePool<T>(this Prefab template) where T : class => ObjectPool.CreatePool<T>(template, 0);

    /// Component form of CreatePool.
    public static void CreatePool<T>(this Prefab template, int initialPoolSize) where T : class
        => ObjectPool.CreatePool<T>(template, initialPoolSize);

    /// Takes a copy under a parent at a local position and rotation (Euler degrees).
    public static SceneObject Spawn(this Prefab template, Transform? parent, Vector3 position, Vector3 rotation)
        => ObjectPool.Spawn(template, parent, position, rotation);

    /// Takes a root copy at a position and rotation.
    public static SceneObject Spawn(this Prefab template, Vector3 position, Vector3 rotation)
        => ObjectPool.Spawn(template, position, rotation);

    /// Takes a copy under a parent at a local position.
    public static SceneObject Spawn(this Prefab template, Transform? parent, Vector3 position)
        => ObjectPool.Spawn(template, parent, position);

    /// Takes a root copy at a position.
    public static SceneObject Spawn(this Prefab template, Vector3 position) => ObjectPool.Spawn(template, position);

    /// Takes a copy at the parent's origin.
    public static SceneObject Spawn(this Prefab template, Transform? parent) => ObjectPool.Spawn(template, parent);

    /// Takes a root copy at the origin.
    public static SceneObject Spawn(this Prefab template) => ObjectPool.Spawn(template);

    /// Component form of Spawn with parent, position and rotation.
    public static T Spawn<T>(this Prefab template, Transform? parent, Vector3 position, Vector3 rotation) where T : class
        => ObjectPool.Spawn<T>(template, parent, position, rotation);

    /// Component form of Spawn with position and rotation.
    public static T Spawn<T>(this Prefab template, Vector3 position, Vector3 rotation) where T : class
        => ObjectPool.Spawn<T>(template, position, rotation);

    /// Component form of Spawn with parent and position.
    public static T Spawn<T>(this Prefab template, Transform? parent, Vector3 position) where T : class
        => ObjectPool.Spawn<T>(template, parent, position);

    /// Component form of Spawn with a position.
    public static T Spawn<T>(this Prefab template, Vector3 position) where T : class => ObjectPool.Spawn<T>(template, position);

    /// Component form of Spawn with a parent.
    public static T Spawn<T>(this Prefab template, Transform? parent) where T : class => ObjectPool.Spawn<T>(template, parent);

    /// Component form of Spawn as a root at the origin.
    public static T Spawn<T>(this Prefab template) where T : class => ObjectPool.Spawn<T>(template);

    /// Hands a copy back (destroys it when it did not come from a pool).
    public static void Recycle(this SceneObject obj) => ObjectPool.Recycle(obj);

    /// Hands the component's object back.
    public static void Recycle<T>(this T component) where T : Component => ObjectPool.Recycle(component);

    /// Recycles every spawned copy of the template.
    public static void RecycleAll(this Prefab? template) => ObjectPool.RecycleAll(template);

    /// Component form of RecycleAll.
    public static void RecycleAll<T>(this Prefab? template) where T : class => ObjectPool.RecycleAll(template);

    /// Idle copies of the template.
    public static int CountPooled(this Prefab template) => ObjectPool.CountPooled(template);

    /// Spawned copies of the template.
    public static int CountSpawned(this Prefab template) => ObjectPool.CountSpawned(template);

    /// Component form of CountPooled.
    public static int CountPooled<T>(this Prefab template) where T : class => ObjectPool.CountPooled(template);

    /// Component form of CountSpawned.
    public static int CountSpawned<T>(this Prefab template) where T : class => ObjectPool.CountSpawned(template);

    /// The idle copies, appended to <paramref name="list"/> (cleared first unless <paramref name="appendList"/>).
    public static List<SceneObject> GetPooled(this Prefab template, List<SceneObject>? list, bool appendList)
        => ObjectPool.GetPooled(template, list, appendList);

    /// The idle copies, in <paramref name="list"/> cleared first.
    public static List<SceneObject> GetPooled(this Prefab template, List<SceneObject>? list)
        => ObjectPool.GetPooled(template, list, false);

    /// The idle copies, in a new list.
    public static List<SceneObject> GetPooled(this Prefab template) => ObjectPool.GetPooled(template, null, false);

    /// Component form of GetPooled.
    public static List<T> GetPooled<T>(this Prefab template, List<T>? list, bool appendList) where T : class
        => ObjectPool.GetPooled(template, list, appendList);

    /// Component form of GetPooled, into a list cleared first.
    public static List<T> GetPooled<T>(this Prefab template, List<T>? list) where T : class
        => ObjectPool.GetPooled(template, list, false);

    /// Component form of GetPooled, into a new list.
    public static List<T> GetPooled<T>(this Prefab template) where T : class
        => ObjectPool.GetPooled<T>(template, null, false);

    /// The spawned copies, appended to <paramref name="list"/> (cleared first unless <paramref name="appendList"/>).
    public static List<SceneObject> GetSpawned(this Prefab template, List<SceneObject>? list, bool appendList)
        => ObjectPool.GetSpawned(template, list, appendList);

    /// The spawned copies, in <paramref name="list"/> cleared first.
    public static List<SceneObject> GetSpawned(this Prefab template, List<SceneObject>? list)
        => ObjectPool.GetSpawned(template, list, false);

    /// The spawned copies, in a new list.
    public static List<SceneObject> GetSpawned(this Prefab template) => ObjectPool.GetSpawned(template, null, false);

    /// Component form of GetSpawned.
    public static List<T> GetSpawned<T>(this Prefab template, List<T>? list, bool appendList) where T : class
        => ObjectPool.GetSpawned(template, list, appendList);

    /// Component form of GetSpawned, into a list cleared first.
    public static List<T> GetSpawned<T>(this Prefab template, List<T>? list) where T : class
        => ObjectPool.GetSpawned(template, list, false);

    /// Component form of GetSpawned, into a new list.
    public static List<T> GetSpawned<T>(this Prefab template) where T : class
        => ObjectPool.GetSpawned<T>(template, null, false);
}
