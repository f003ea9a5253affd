using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PosePatrol.Engine.Raylib;

/// The backend's collections of raylib structs (texture slots, font atlases) are generic code the
/// precompiled build cannot hold, so their first use compiles them: about 30 methods, 3-4 ms of the
/// main thread before the first frame. Used once on a worker while the window opens, they are ready
/// (and so is the input source's key table, made by reflection over the key enum).
internal static class CollectionsAhead
{
    private static Task? _started;

    /// Starts the one use on a worker (once a process).
    public static void Start() => _started ??= Task.Run(UseOnce);

    // The operations the backend's first frames do on them.
    private static void UseOnce()
    {
        var textures = new List<Texture2D> { default };
        textures.Add(textures[0]);
        _ = textures.Count;
        textures.Clear();
        var freeIds = new Stack<int>();
        freeIds.Push(1);
        freeIds.TryPop(out _);
        var atlases = new Dictionary<long, Font>();
        var use = new RecentlyUsed<long>(1);
        for (long key = 0; key < 2; key++)
        {
            atlases.TryGetValue(key, out _);
            atlases[key] = default;
            if (use.Use(key, out long dropped)) atlases.Remove(dropped, out _);
        }
        foreach (var _ in atlases.Values) { }
        atlases.Clear();
        // The input source's key table is made from the key enum's values (reflection, generic code).
        RuntimeHelpers.RunClassConstructor(typeof(RaylibInputSource).TypeHandle);
    }
}
