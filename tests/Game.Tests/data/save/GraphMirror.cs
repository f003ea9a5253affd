/*
 * Carries the save graph between the game's classes and their mirror twins by reflection, so the
 * tests can set the real binary formatter against the save code. ToMirror and FromMirror both go
 * through the recursive Copy, which reads and writes fields directly and so passes by property
 * guards. FormatterWrite and FormatterRead turn a mirror graph into bytes and back, and Difference
 * walks two graphs in step to report the first mismatch. The static table of type pairs tells Copy
 * and Difference which objects to open field by field.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Serialization.Formatters.Binary;

namespace PosePatrol.Game.Tests;

/// Copies our save graph to the mirror classes and back by field name, compares two graphs field
/// by field, and runs the real binary formatter over the mirror graph.
public static class GraphMirror
{
    /// <summary>
    /// Each class is listed in both directions because Copy and Difference look up the source or
    /// expected type, which may be on either side. A graph class left out would be handed over
    /// uncopied by Copy and compared with plain Equals by Difference.
    /// </summary>
    private static readonly Dictionary<Type, Type> Pairs = new()
    {
        [typeof(GameData)] = typeof(Mirror.GameData),
        [typeof(UserData)] = typeof(Mirror.UserData),
        [typeof(SaveData)] = typeof(Mirror.SaveData),
        [typeof(Mirror.GameData)] = typeof(GameData),
        [typeof(Mirror.UserData)] = typeof(UserData),
        [typeof(Mirror.SaveData)] = typeof(SaveData),
    };

    /// Every instance field of `type` and its bases, by name.
    public static Dictionary<string, FieldInfo> Fields(Type type)
    {
        var result = new Dictionary<string, FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own. TryAdd keeps the most derived field when a name repeats.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                result.TryAdd(f.Name, f);
        return result;
    }

    public static Mirror.GameData ToMirror(GameData data) => (Mirror.GameData)Copy(data, typeof(Mirror.GameData))!;

    public static GameData FromMirror(Mirror.GameData data) => (GameData)Copy(data, typeof(GameData))!;

    /// Formatter bytes of the mirror graph, with the names `library` gives them.
    public static byte[] FormatterWrite(Mirror.GameData data, string library)
    {
        var formatter = new BinaryFormatter { Binder = new MirrorBinder(library) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, data);
        return stream.ToArray();
    }

    /// The formatter's reading of `bytes` into the mirror classes.
    public static Mirror.GameData FormatterRead(byte[] bytes)
    {
        // Exceptions from the formatter pass through to the caller; the damaged-save tests count
        // on that to show that it refuses the bytes.
        var formatter = new BinaryFormatter { Binder = new MirrorBinder(SaveWriter.LibraryName) };
        using var stream = new MemoryStream(bytes);
        return (Mirror.GameData)formatter.Deserialize(stream);
    }

    /// Null when the two graphs hold the same values, else the path of the first difference.
    public static string? Difference(object? expected, object? actual, string path = "GameData")
    {
        if (expected == null || actual == null)
            return expected == null && actual == null ? null : $"{path}: {Show(expected)} != {Show(actual)}";
        Type et = expected.GetType();
        // The two sides have different enum types, so Equals would be false even for the same
        // value; the numbers are compared instead.
        if (et.IsEnum || actual.GetType().IsEnum)
            return Convert.ToInt32(expected) == Convert.ToInt32(actual) ? null : $"{path}: {expected} != {actual}";
        if (expected is IList el && actual is IList al)
        {
            if (el.Count != al.Count) return $"{path}.Count: {el.Count} != {al.Count}";
            for (int i = 0; i < el.Count; i++)
                if (Difference(el[i], al[i], $"{path}[{i}]") is { } d) return d;
            return null;
        }
        if (Pairs.ContainsKey(et))
        {
            // Only the expected side's fields are walked, so a field found only on the actual side
            // goes unreported.
            Dictionary<string, FieldInfo> actualFields = Fields(actual.GetType());
            foreach ((string name, FieldInfo field) in Fields(et))
            {
                if (!actualFields.TryGetValue(name, out FieldInfo? other)) return $"{path}.{name}: missing";
                if (Difference(field.GetValue(expected), other.GetValue(actual), $"{path}.{name}") is { } d) return d;
            }
            return null;
        }
        // A flag byte other than 0 or 1 reads as true everywhere; compare the truth, not the byte.
        if (expected is bool eb && actual is bool ab)
            return (eb ? 1 : 0) == (ab ? 1 : 0) ? null : $"{path}: {eb} != {ab}";
        // DateTime.Equals looks at ticks alone, so Kind is compared separately.
        if (expected is DateTime ed && actual is DateTime ad)
            return ed.Ticks == ad.Ticks && ed.Kind == ad.Kind ? null : $"{path}: {ed:o} {ed.Kind} != {ad:o} {ad.Kind}";
        return expected.Equals(actual) ? null : $"{path}: {Show(expected)} != {Show(actual)}";
    }

    /// Null when two objects of one type hold equal fields (lists element by element).
    public static string? FieldDifference(object expected, object actual, string path = "")
    {
        foreach ((string name, FieldInfo field) in Fields(expected.GetType()))
        {
            object? e = field.GetValue(expected), a = field.GetValue(actual);
            // This goes one level deep: items and nested objects are compared with Equals, not
            // opened. A null list against an empty one counts as different.
            if (e is IList el && a is IList al)
            {
                if (!el.Cast<object>().SequenceEqual(al.Cast<object>())) return $"{path}{name}: lists differ";
            }
            else if (!Equals(e, a))
            {
                return $"{path}{name}: {Show(e)} != {Show(a)}";
            }
        }
        return null;
    }

    private static string Show(object? value) => value == null ? "null" : $"'{value}'";

    private static object? Copy(object? value, Type target)
    {
        if (value == null) return null;
        if (target.IsEnum) return Enum.ToObject(target, Convert.ToInt32(value));
        // Cloned so that the two graphs don't share one flag array.
        if (value is bool[] flags) return flags.Clone();
        if (value is IList list && target.IsGenericType)
        {
            Type item = target.GetGenericArguments()[0];
            // The formatter writes a list's whole backing array, spare slots included, so capacity
            // affects the bytes: 40 items in a capacity of 300 must stay 300 slots.
            int capacity = (int)list.GetType().GetProperty("Capacity")!.GetValue(list)!;
            var copy = (IList)Activator.CreateInstance(target, capacity)!;
            foreach (object? element in list) copy.Add(Copy(element, item));
            return copy;
        }
        if (Pairs.ContainsKey(value.GetType()))
        {
            // No constructor runs, so a field without a counterpart in the source stays zero or
            // null rather than taking a default.
            object result = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(target);
            Dictionary<string, FieldInfo> targetFields = Fields(target);
            foreach ((string name, FieldInfo field) in Fields(value.GetType()))
            {
                // A field the target lacks is dropped silently here; Difference is what reports
                // it, as "missing".
                if (!targetFields.TryGetValue(name, out FieldInfo? other)) continue;
                other.SetValue(result, Copy(field.GetValue(value), other.FieldType));
            }
            return result;
        }
        return value;
    }
}
