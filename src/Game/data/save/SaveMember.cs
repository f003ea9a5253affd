namespace PosePatrol.Game;

/// One member of a save record: its name in the file, its layout, and the primitive code or the
/// class name it needs. A system class without a name is the writer's list class.
internal readonly record struct SaveMember(string Name, SaveMemberKind Kind, PrimitiveCode Code = 0, string? ClassName = null)
{
    internal static SaveMember Int32(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.Int32);
    internal static SaveMember Int64(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.Int64);
    internal static SaveMember Bool(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.Boolean);
    internal static SaveMember Single(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.Single);
    internal static SaveMember Double(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.Double);
    internal static SaveMember Date(string name) => new(name, SaveMemberKind.Primitive, PrimitiveCode.DateTime);
    internal static SaveMember Text(string name) => new(name, SaveMemberKind.String);
    internal static SaveMember Of(string name, string className) => new(name, SaveMemberKind.Class, 0, className);
    internal static SaveMember List(string name) => new(name, SaveMemberKind.SystemClass);
    internal static SaveMember Flags(string name) => new(name, SaveMemberKind.PrimitiveArray, PrimitiveCode.Boolean);

    /// The record field the member is stored in (the file prefixes the analytics fields with their class).
    internal string FieldName => Name.StartsWith(SaveSchema.AnalyticsPrefix, StringComparison.Ordinal)
        ? Name[SaveSchema.AnalyticsPrefix.Length..]
        : Name;
}
