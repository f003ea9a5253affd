namespace PosePatrol.Game;

/// How a save record member is laid out in its class record.
internal enum SaveMemberKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}
