namespace PosePatrol.Game;

/// Primitive type numbers of the MS-NRBF format that the save uses.
internal enum PrimitiveCode : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    DateTime = 13,
}
