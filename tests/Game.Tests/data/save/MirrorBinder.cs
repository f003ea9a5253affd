using System.Runtime.Serialization;

namespace PosePatrol.Game.Tests;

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
            assemblyName = library;
            typeName = serializedType.Name;
        }
        else
        {
            assemblyName = null;
            typeName = null;
        }
    }

    // Classes bind by their simple name, bare or inside a namespace or class, as the game's
    // reader matches them; the formatter then judges only the structure of a file.
    public override Type? BindToType(string assemblyName, string typeName)
    {
        if (ByName.TryGetValue(SimpleName(typeName), out Type? type)) return type;
        if (IsSaveDataList(typeName)) return typeof(List<Mirror.SaveData>);
        return null;
    }

    private const string ListPrefix = "System.Collections.Generic.List`1[[";

    private static bool IsSaveDataList(string name)
    {
        if (!name.StartsWith(ListPrefix, StringComparison.Ordinal) || !name.EndsWith("]]", StringComparison.Ordinal)) return false;
        string argument = name[ListPrefix.Length..^2];
        int comma = argument.IndexOf(',');
        return comma >= 0 && SimpleName(argument[..comma]) == "SaveData" && argument[..comma].EndsWith("SaveData", StringComparison.Ordinal);
    }

    private static string SimpleName(string name)
    {
        if (name.StartsWith(ListPrefix, StringComparison.Ordinal)) return name;
        int cut = name.LastIndexOfAny(['.', '+']);
        return cut < 0 ? name : name[(cut + 1)..];
    }
}
