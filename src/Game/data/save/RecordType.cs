/*
 * Tags the decoder reads as a record's first byte and branches on, at the top level, in members
 * and in item array slots.
 */
namespace PosePatrol.Game;

/// Record type numbers of the MS-NRBF format that occur in a save.
internal static class RecordType
{
    internal const byte SerializedStreamHeader = 0;
    internal const byte ClassWithId = 1;
    internal const byte SystemClassWithMembersAndTypes = 4;
    internal const byte ClassWithMembersAndTypes = 5;
    internal const byte BinaryObjectString = 6;
    internal const byte BinaryArray = 7;
    internal const byte MemberReference = 9;
    internal const byte ObjectNull = 10;
    internal const byte MessageEnd = 11;
    internal const byte BinaryLibrary = 12;
    /// <summary>
    /// Its run length is one byte; ObjectNullMultiple below carries an Int32.
    /// </summary>
    internal const byte ObjectNullMultiple256 = 13;
    internal const byte ObjectNullMultiple = 14;
    internal const byte ArraySinglePrimitive = 15;
}
