/*
 * Lays out a class description in the order in which the decoder's ReadMembers takes it apart. The
 * constructors and member methods only collect, through Add, a name, a type byte and, where
 * needed, a deferred write for each member. Build then writes these as columns: names, type bytes,
 * extra information. Members keep the order in which they were added, and the decoder expects a
 * record's values in that order too.
 */
using System.Text;

namespace PosePatrol.Game;

/// Builds the constant part of a class record: name, member names, member types and, for
/// classes of a library, the library id. Built once per class when the writer starts.
internal sealed class ClassDescription
{
    private readonly string _name;
    private readonly List<string> _members = new();
    private readonly List<byte> _types = new();
    private readonly List<Action<BinaryWriter>> _infos = new();

    internal ClassDescription(string name) => _name = name;

    /// A class whose members are <paramref name="members"/>; <paramref name="listClassName"/> names
    /// the class of the list members.
    internal ClassDescription(string name, IEnumerable<SaveMember> members, string? listClassName = null) : this(name)
    {
        foreach (SaveMember m in members)
        {
            switch (m.Kind)
            {
                case SaveMemberKind.Primitive: Primitive(m.Name, m.Code); break;
                case SaveMemberKind.String: String(m.Name); break;
                case SaveMemberKind.SystemClass: SystemClass(m.Name, m.ClassName ?? listClassName!); break;
                case SaveMemberKind.Class: Class(m.Name, m.ClassName!); break;
                case SaveMemberKind.PrimitiveArray: PrimitiveArray(m.Name, m.Code); break;
            }
        }
    }

    internal void Primitive(string member, PrimitiveCode code) => Add(member, 0, w => w.Write((byte)code));

    internal void String(string member) => Add(member, 1, null);

    internal void SystemClass(string member, string className) => Add(member, 3, w => w.Write(className));

    internal void Class(string member, string className) => Add(member, 4, w =>
    {
        w.Write(className);
        // The library id that the decoder's IsClassInfo reads after the class name; RequireLibrary
        // refuses it unless library 2 was defined earlier in the stream.
        w.Write(2);
    });

    internal void PrimitiveArray(string member, PrimitiveCode code) => Add(member, 7, w => w.Write((byte)code));

    internal byte[] Build(int? libraryId)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(_name);
            w.Write(_members.Count);
            foreach (string member in _members) w.Write(member);
            foreach (byte type in _types) w.Write(type);
            // Members without extra information add nothing here: an Int32 "level" and a String
            // "id" give count 2, both names, the bytes 0 and 1, then the single byte 8.
            foreach (Action<BinaryWriter> info in _infos) info(w);
            if (libraryId is int id) w.Write(id);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// The type must equal the member's SaveMemberKind value, because the decoder compares the two.
    /// </summary>
    private void Add(string member, byte type, Action<BinaryWriter>? info)
    {
        _members.Add(member);
        _types.Add(type);
        if (info != null) _infos.Add(info);
    }
}
