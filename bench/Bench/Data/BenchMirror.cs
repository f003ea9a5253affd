/*
 * Turns a game save graph into the Mirror classes by reflection, pairing fields by name. ToMirror
 * hands the root to Copy, which calls itself for list elements and field values and takes each
 * target type from the mirror field's declaration. Fields supplies the name tables for both sides.
 */
using System.Collections;
using System.Reflection;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// Copies a save graph to the mirror classes by field name (benchmark setup only).
public static class BenchMirror
{
    private static readonly Dictionary<Type, Type> Pairs = new()
    {
        [typeof(GameData)] = typeof(Mirror.GameData),
        [typeof(UserData)] = typeof(Mirror.UserData),
        [typeof(SaveData)] = typeof(Mirror.SaveData),
    };

    public static Dictionary<string, FieldInfo> Fields(Type type)
    {
        var result = new Dictionary<string, FieldInfo>();
        // Reflection leaves out a base class's private fields, such as versionInstall when asked
        // for UserData, so each level is read by itself. On a repeated name the most derived field
        // wins.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                result.TryAdd(f.Name, f);
        return result;
    }

    public static Mirror.GameData ToMirror(GameData data) => (Mirror.GameData)Copy(data, typeof(Mirror.GameData))!;

    private static object? Copy(object? value, Type target)
    {
        if (value == null) return null;
        if (target.IsEnum) return Enum.ToObject(target, Convert.ToInt32(value));
        if (value is bool[] flags) return flags.Clone();
        if (value is IList list && target.IsGenericType)
        {
            Type item = target.GetGenericArguments()[0];
            // The formatter writes a list's backing array with its spare slots, so capacity is
            // kept as well as content: 30 items in a list of capacity 32 give a mirror list of
            // capacity 32.
            int capacity = (int)list.GetType().GetProperty("Capacity")!.GetValue(list)!;
            var copy = (IList)Activator.CreateInstance(target, capacity)!;
            foreach (object? element in list) copy.Add(Copy(element, item));
            return copy;
        }
        if (Pairs.ContainsKey(value.GetType()))
        {
            // No constructor runs, so a mirror field without a source stays zero or null.
            object result = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(target);
            Dictionary<string, FieldInfo> targetFields = Fields(target);
            foreach ((string name, FieldInfo field) in Fields(value.GetType()))
            {
                if (!targetFields.TryGetValue(name, out FieldInfo? other)) continue;
                other.SetValue(result, Copy(field.GetValue(value), other.FieldType));
            }
            return result;
        }
        return value;
    }
}
