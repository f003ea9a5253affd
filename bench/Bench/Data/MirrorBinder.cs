/*
 * Lets the binary formatter store Mirror types under the names a save uses and find them again.
 * Writing goes through BindToName, which puts in the library given to the constructor; reading
 * goes through BindToType, which looks at the type name alone. The two must agree, so a new mirror
 * class needs an entry in ByName.
 */
using System.Runtime.Serialization;

namespace PosePatrol.Bench;

/// Maps the mirror classes to the names of a save file: bare class names in `library`, and the
/// generic list as a runtime class whose argument names `library`.
public sealed class MirrorBinder(string library) : SerializationBinder
{
    public const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string OtherRuntimeLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Dictionary<string, Type> ByName = new()
    {
        ["GameData"] = typeof(Mirror.GameData),
        ["UserData"] = typeof(Mirror.UserData),
        ["UserAnalysic"] = typeof(Mirror.UserAnalysic),
        ["UserBase"] = typeof(Mirror.UserBase),
        ["SaveData"] = typeof(Mirror.SaveData),
        ["SaveData[]"] = typeof(Mirror.SaveData[]),
        ["UnlockType"] = typeof(Mirror.UnlockType),
    };

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (serializedType == typeof(List<Mirror.SaveData>))
        {
            assemblyName = Mscorlib;
            typeName = "System.Collections.Generic.List`1[[SaveData, " + library + "]]";
        }
        else if (serializedType.IsArray ? serializedType.GetElementType()!.DeclaringType == typeof(Mirror) : serializedType.DeclaringType == typeof(Mirror))
        {
            // An array type has no declaring type, hence the test on its element type. Name leaves
            // out the enclosing Mirror, giving SaveData or SaveData[].
            assemblyName = library;
            typeName = serializedType.Name;
        }
        else
        {
            // Two nulls leave the naming to the formatter.
            assemblyName = null;
            typeName = null;
        }
    }

    public override Type? BindToType(string assemblyName, string typeName)
    {
        if (ByName.TryGetValue(typeName, out Type? type)) return type;
        // The prefix stops at the comma after SaveData, so the list is found whichever library its
        // argument names.
        if (typeName.StartsWith("System.Collections.Generic.List`1[[SaveData,", StringComparison.Ordinal)) return typeof(List<Mirror.SaveData>);
        return null;
    }
}
