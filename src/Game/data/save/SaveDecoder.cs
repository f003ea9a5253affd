namespace PosePatrol.Game;

/// Our reader of the save stream. It knows the record kinds a binary formatter writes for the
/// save graph and nothing else, and it holds a file to the formatter's own structure rules, and
/// a little more: each object id defined once (an id and its negation count as one), every
/// reference resolved and of the type its member declares, no top-level record that nothing
/// refers to, the eight lists distinct, every class description exactly as the member table
/// says. It builds our records directly. Declared lengths and capacities are only counted,
/// never allocated, so what a load allocates grows with the file's length. One instance is
/// reused per thread; a refusal is a `SaveFormatException` with the reason.
internal sealed partial class SaveDecoder
{
    [ThreadStatic] private static SaveDecoder? _cached;

    private readonly Dictionary<int, int> _records = new();       // |id| -> index into _recs
    private readonly Dictionary<int, Shape> _descriptions = new(); // id of a record with a description -> its class
    private Rec[] _recs = new Rec[64];
    private int _recCount;
    private Fixup[] _fixups = new Fixup[128];
    private int _fixupCount;
    private Element[] _elements = new Element[256];
    private int _elementCount;
    private int _slotBudget;
    private byte[] _bytes = [];
    private int _pos;
    private int _end;

    /// The decoder of this thread.
    internal static SaveDecoder Shared => _cached ??= new SaveDecoder();

    /// What a record is, as far as the save graph is concerned.
    private enum Shape : byte
    {
        None,
        GameData,
        UserData,
        List,
        SaveData,
        UnlockType,
        Items,
        Flags,
        Text,
        Library,
    }

    /// Reads the graph from the first `length` bytes; `consumed` is where its message end stops.
    internal GameData Decode(byte[] bytes, int length, out int consumed)
    {
        _bytes = bytes;
        _pos = 0;
        _end = length;
        _slotBudget = SaveReader.MaxArraySlots;
        try
        {
            int rootId = ReadHeader();
            ReadRecords();
            consumed = _pos;
            return Link(rootId);
        }
        finally
        {
            Clear();
        }
    }

    private void Clear()
    {
        _records.Clear();
        _descriptions.Clear();
        Array.Clear(_recs, 0, _recCount);
        _recCount = 0;
        _fixupCount = 0;
        _elementCount = 0;
        _bytes = [];
    }

    private int ReadHeader()
    {
        if (ReadByte() != 0) throw Bad("it does not start with a serialization header");
        int rootId = ReadInt32();
        ReadInt32(); // header id: the formatter ignores it
        int major = ReadInt32(), minor = ReadInt32();
        if (major != 1 || minor != 0) throw Bad($"format version {major}.{minor}, not 1.0");
        if (rootId <= 0) throw Bad($"root object id {rootId} is not positive");
        return rootId;
    }

    // Top level: libraries, the object records, then the message end. Members and array slots
    // are read inside their records.
    private void ReadRecords()
    {
        while (true)
        {
            int at = _pos;
            byte type = ReadByte();
            switch (type)
            {
                case RecordType.MessageEnd: return;
                case RecordType.BinaryLibrary: ReadLibrary(); break;
                case RecordType.ClassWithMembersAndTypes:
                case RecordType.SystemClassWithMembersAndTypes:
                case RecordType.ClassWithId:
                    ReadObject(type, at);
                    break;
                case RecordType.BinaryArray: ReadItems(at); break;
                case RecordType.ArraySinglePrimitive: ReadFlags(at); break;
                default: throw Bad($"record type {type} at byte {at} does not belong at the top level of a save");
            }
        }
    }

    private void ReadLibrary()
    {
        int id = ReadInt32();
        int index = Register(id, Shape.Library, topLevel: false);
        _recs[index].Referenced = 1;
        SkipString();
    }

    private void ReadObject(byte type, int at)
    {
        (int id, Shape shape) = ReadClassHeader(type, at);
        switch (shape)
        {
            case Shape.GameData: ReadGameData(id); break;
            case Shape.UserData: ReadUser(id); break;
            case Shape.List: ReadList(id); break;
            case Shape.SaveData: ReadItem(id); break;
            default: throw Bad($"a {shape} record at byte {at} does not belong at the top level");
        }
    }

    private void ReadGameData(int id)
    {
        int index = Register(id, Shape.GameData, topLevel: true);
        _recs[index].Value = new GameData(forReading: true);
        for (int member = 0; member < 9; member++)
            ReadObjectMember(index, member, member == 0 ? Shape.UserData : Shape.List);
    }

    private void ReadList(int id)
    {
        int index = Register(id, Shape.List, topLevel: true);
        int itemsId = ReadReference() ?? throw Bad($"list {id} has no item array");
        AddFixup(index, 0, Shape.Items, itemsId);
        ref Rec rec = ref _recs[index];
        rec.Size = ReadInt32();
        ReadInt32(); // _version: the runtime's modification counter, not data
        if (rec.Size < 0) throw Bad($"list {id} holds {rec.Size} items");
    }

    // The item array of a list: only the slots that hold an item cost memory; runs of nulls are counted.
    private void ReadItems(int at)
    {
        int id = ReadInt32();
        if (ReadByte() != 0) throw Bad($"item array {id} is not a single-dimension array");
        if (ReadInt32() != 1) throw Bad($"item array {id} does not have rank 1");
        int length = ReadInt32();
        if (length < 0) throw Bad($"item array {id} has length {length}");
        // The formatter makes every slot; a claim it could not make, or we would not, is refused.
        if (length > _slotBudget) throw Bad($"item array {id} claims {length} slots, more than a save may hold");
        _slotBudget -= length;
        if (ReadByte() != (byte)SaveMemberKind.Class) throw Bad($"array {id} at byte {at} is not an array of SaveData");
        if (!IsName(ReadStringSpan(), SaveDataName)) throw Bad($"array {id} at byte {at} is not an array of SaveData");
        RequireLibrary(ReadInt32());
        int index = Register(id, Shape.Items, topLevel: true);
        ref Rec rec = ref _recs[index];
        rec.Length = length;
        rec.FirstElement = _elementCount;
        int slot = 0;
        while (slot < length)
        {
            int here = _pos;
            byte type = ReadByte();
            int nulls;
            switch (type)
            {
                case RecordType.MemberReference:
                    AddElement(index, slot++, ReadInt32(), here);
                    continue;
                case RecordType.ObjectNull: nulls = 1; break;
                case RecordType.ObjectNullMultiple256: nulls = ReadByte(); break;
                case RecordType.ObjectNullMultiple: nulls = ReadInt32(); break;
                default: throw Bad($"slot {slot} of item array {id} (byte {here}) is a record of type {type}");
            }
            if (nulls < 1 || nulls > length - slot) throw Bad($"a run of {nulls} nulls at byte {here} does not fit item array {id}");
            slot += nulls;
        }
        _recs[index].ElementCount = _elementCount - _recs[index].FirstElement;
    }

    private void ReadFlags(int at)
    {
        int id = ReadInt32();
        int length = ReadInt32();
        if (ReadByte() != (byte)PrimitiveCode.Boolean) throw Bad($"array {id} at byte {at} is not a Boolean array");
        if (length < 0 || length > _end - _pos) throw Bad($"Boolean array {id} claims {length} values, more than the file holds");
        var flags = new bool[length];
        for (int i = 0; i < length; i++) flags[i] = _bytes[_pos + i] != 0;
        _pos += length;
        int index = Register(id, Shape.Flags, topLevel: true);
        _recs[index].Value = flags;
    }

    private int Register(int id, Shape shape, bool topLevel)
    {
        if (id == 0 || id == int.MinValue) throw Bad($"object id {id} is not allowed");
        int key = Math.Abs(id);
        if (_recCount == _recs.Length) Array.Resize(ref _recs, _recs.Length * 2);
        if (!_records.TryAdd(key, _recCount)) throw Bad($"object id {id} is defined twice");
        _recs[_recCount] = new Rec { Id = id, Shape = shape, TopLevel = topLevel };
        return _recCount++;
    }

    private void AddFixup(int owner, int member, Shape expected, int id)
    {
        if (_fixupCount == _fixups.Length) Array.Resize(ref _fixups, _fixups.Length * 2);
        _fixups[_fixupCount++] = new Fixup(owner, member, expected, id);
    }

    private void AddElement(int array, int slot, int id, int at)
    {
        if (id <= 0) throw Bad($"slot {slot} at byte {at} refers to object id {id}");
        if (_elementCount == _elements.Length) Array.Resize(ref _elements, _elements.Length * 2);
        _elements[_elementCount++] = new Element(slot, id);
    }

    private static SaveFormatException Bad(string reason) => new(reason);

    /// One record of the file: what it is, and what the graph needs from it.
    private struct Rec
    {
        internal int Id;
        internal Shape Shape;
        internal bool TopLevel;
        internal int Referenced;
        internal object? Value;
        internal int Size;          // list: items in use
        internal int ItemsIndex;    // list: its item array
        internal int Length;        // item array: slots
        internal int FirstElement;  // item array: its first filled slot in _elements
        internal int ElementCount;
    }

    /// A reference still to be resolved: member `Member` of record `Owner` refers to `Id`.
    private readonly record struct Fixup(int Owner, int Member, Shape Expected, int Id);

    /// A filled slot of an item array: the id it refers to, then the record found for it.
    private struct Element(int slot, int id)
    {
        internal readonly int Slot = slot;
        internal readonly int Id = id;
        internal int Record;
    }
}
