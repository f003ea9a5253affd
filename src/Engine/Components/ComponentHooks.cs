/*
 * Finds by reflection which per-frame and application hooks a component type overrides, and caches
 * the answer per type so instances share one search. For calls Build on a cache miss, and Build
 * asks Overrides about each hook.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PosePatrol.Engine;

/// Which hooks a component type overrides, found once per type so the host calls only those.
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool AppEvents { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentHooks Build(Type type) => new()
    {
        Update = Overrides(type, nameof(Component.Update)),
        FixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
        LateUpdate = Overrides(type, nameof(Component.LateUpdate)),
        AppEvents = Overrides(type, nameof(Component.OnApplicationPause))
                    || Overrides(type, nameof(Component.OnApplicationFocus))
                    || Overrides(type, nameof(Component.OnApplicationQuit)),
    };

    private static bool Overrides(Type type, string name)
    {
        // Walks up the base types so inherited overrides count, stopping before Component, whose
        // own empty hooks would match for every type.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // GetBaseDefinition leads an override back to Component; a method that only hides the
            // hook with new leads to itself and is ignored.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
