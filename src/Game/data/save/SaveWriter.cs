/*
 * Turns a save graph into bytes in one reusable buffer. The constructor prepares the constant
 * class descriptions; Write then emits the header, the library record and the root record, and
 * drains a queue of objects that were referenced but not yet written. Member writers put a
 * reference in place and queue the object on first sight, so draining the queue yields the
 * breadth-first order. Object ids come from one counter that all the record writers share, which
 * makes the order of calls part of the format. The result is read through Written before the next
 * Write on the same instance.
 */
using System.Buffers.Binary;
using System.Text;

namespace PosePatrol.Game;

/// Writes a `GameData` graph as one MS-NRBF stream laid out the way a binary formatter lays it
/// out: breadth first from the root, one class record per class followed by short records,
/// strings inline with repeats referenced, enumerations inline, and the list item arrays with
/// their capacity slots. One instance is reused; it is not thread-safe.
internal sealed class SaveWriter
{
    /// Library text of our records. Readers match by class and member names, never by this.
    internal const string LibraryName = "PosePatrol.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    // The root is always object 1 and the library object 2, so the class descriptions that name
    // the library are constant and built once.
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// Goes into the library record; the list class name repeats it, so both come from the same
    /// constructor argument.
    /// </summary>
    private readonly string _libraryName;
    /// <summary>
    /// Each description holds the bytes that follow the record type and object id in the first
    /// record of its class. They don't depend on the data, so they are copied as they are.
    /// </summary>
    private readonly byte[] _gameDataClass;
    private readonly byte[] _userDataClass;
    private readonly byte[] _listClass;
    private readonly byte[] _saveDataClass;
    private readonly byte[] _unlockTypeClass;
    /// <summary>
    /// Stands for the shared empty item array in the id table. Only its identity matters: the first
    /// empty list queues it, later ones refer to the same id.
    /// </summary>
    private static readonly object EmptyItems = new();
    /// <summary>
    /// Exists only to take the library's id from the counter; it is never queued.
    /// </summary>
    private static readonly object LibraryMarker = new();

    /// <summary>
    /// No initializer here: it would run for one thread only, while the other threads would see
    /// null. Shared creates the instance on first use in each thread.
    /// </summary>
    [ThreadStatic] private static SaveWriter? _cached;

    /// <summary>
    /// Compares by reference, so two strings with equal text but different instances are both
    /// written in full, each with its own id.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Used first in, first out through an index, and cleared only when the whole graph has been
    /// written.
    /// </summary>
    private readonly List<Pending> _queue = new();
    /// <summary>
    /// Grows on demand and keeps its size between writes, so a later save of similar size needs no
    /// new allocation for it.
    /// </summary>
    private byte[] _buffer = new byte[32 * 1024];
    private int _length;
    /// <summary>
    /// Next id to hand out. Repeated lookups use up numbers too, so the ids in a stream can have
    /// gaps.
    /// </summary>
    private int _nextId;
    private object? _previous;
    private int _previousId;
    /// <summary>
    /// Id of the first record of the class in this stream, which later records point to for their
    /// layout. Zero means not described yet; no object gets that id.
    /// </summary>
    private int _listClassId;
    private int _saveDataClassId;
    private int _unlockTypeClassId;

    /// A writer naming `libraryName` as the library of our classes.
    internal SaveWriter(string libraryName = LibraryName)
    {
        _libraryName = libraryName;
        // The list's full type name contains the library name of its item type, so it has to be
        // put together before the descriptions that use it.
        string listClassName = "System.Collections.Generic.List`1[[SaveData, " + libraryName + "]]";
        _gameDataClass = BuildGameDataClass(listClassName);
        _userDataClass = BuildUserDataClass();
        _listClass = BuildListClass(listClassName);
        _saveDataClass = BuildSaveDataClass();
        _unlockTypeClass = BuildUnlockTypeClass();
    }

    /// <summary>
    /// Selects the record writer in Write and with it the cast of the queued value, so a kind
    /// paired with the wrong type throws there.
    /// </summary>
    private enum Kind : byte
    {
        User,
        List,
        Flags,
        /// <summary>
        /// The queued value is the list itself, since its private item array can't be reached.
        /// </summary>
        Items,
        EmptyItems,
        Item,
    }

    /// The writer of this thread.
    internal static SaveWriter Shared => _cached ??= new SaveWriter();

    /// The bytes of the last `Write`, valid until the next one.
    internal ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// The bytes of the last `Write` as memory, valid until the next one.
    internal ReadOnlyMemory<byte> WrittenMemory => _buffer.AsMemory(0, _length);

    /// Serialises `data` into the internal buffer and returns its length.
    internal int Write(GameData data)
    {
        // Needed even though Write cleans up at its end: a call that threw midway leaves its queue
        // and ids behind.
        Reset();

        // Header: root id, header id -1, version 1.0.
        WriteByte(0);
        WriteInt32(RootId);
        WriteInt32(-1);
        WriteInt32(1);
        WriteInt32(0);

        // Ids follow the formatter's counter: the root, then the library.
        _nextId = RootId;
        // These two lookups give 1 and 2, matching RootId and LibraryId, and leave the counter at
        // 3 for the first object the root refers to. Any lookup before them would break the
        // constants.
        NextRefId(data, out _);
        NextRefId(LibraryMarker, out _);
        WriteByte(12);
        WriteInt32(LibraryId);
        WriteString(_libraryName);

        // Values carry no names, so the members below must follow the order of
        // SaveSchema.GameData, from which the description was built.
        WriteClassHeader(5, RootId, _gameDataClass);
        WriteObjectMember(data.user, Kind.User);
        WriteObjectMember(data.walls, Kind.List);
        WriteObjectMember(data.windows, Kind.List);
        WriteObjectMember(data.floors, Kind.List);
        WriteObjectMember(data.ceillings, Kind.List);
        WriteObjectMember(data.carpets, Kind.List);
        WriteObjectMember(data.chairs, Kind.List);
        WriteObjectMember(data.tables, Kind.List);
        WriteObjectMember(data.lamps, Kind.List);

        // The record writers add to the queue while it is being drained, so Count is read anew on
        // each pass; a foreach would throw on the changed list.
        for (int i = 0; i < _queue.Count; i++)
        {
            Pending next = _queue[i];
            switch (next.Kind)
            {
                case Kind.User: WriteUser((UserData)next.Value, next.Id); break;
                case Kind.List: WriteList((List<SaveData>)next.Value, next.Id); break;
                case Kind.Flags: WriteFlags((bool[])next.Value, next.Id); break;
                case Kind.Items: WriteItems((List<SaveData>)next.Value, next.Id); break;
                case Kind.EmptyItems: WriteItemsHeader(next.Id, 0); break;
                case Kind.Item: WriteItem((SaveData)next.Value, next.Id); break;
            }
        }

        // Ends the message. The clearing after it drops the references to the graph, so this
        // long-lived instance does not keep a saved game in memory.
        WriteByte(11);
        _queue.Clear();
        _ids.Clear();
        _previous = null;
        return _length;
    }

    private void Reset()
    {
        _length = 0;
        _queue.Clear();
        _ids.Clear();
        _previous = null;
        _listClassId = 0;
        _saveDataClassId = 0;
        _unlockTypeClassId = 0;
    }

    // The formatter counts every reference lookup, also those of objects it has seen, except
    // a lookup of the object it looked up last.
    private int NextRefId(object value, out bool isNew)
    {
        // Asking for the same object twice in a row costs no id.
        if (ReferenceEquals(value, _previous))
        {
            isNew = false;
            return _previousId;
        }
        // The number is taken before the table is checked. With the counter at 5, looking up A, B
        // and A again gives 5, 6 and 5, but uses up 7, so the next new object gets 8.
        int candidate = _nextId++;
        if (_ids.TryGetValue(value, out int id))
        {
            isNew = false;
        }
        else
        {
            id = candidate;
            _ids.Add(value, id);
            isNew = true;
        }
        _previous = value;
        _previousId = id;
        return id;
    }

    /// <summary>
    /// Writes null or a reference, never the object itself. Only the first sight queues it, so an
    /// object shared by several members is written once.
    /// </summary>
    private void WriteObjectMember(object? value, Kind kind)
    {
        if (value == null)
        {
            WriteByte(10);
            return;
        }
        int id = NextRefId(value, out bool isNew);
        if (isNew) _queue.Add(new Pending(kind, value, id));
        WriteByte(9);
        WriteInt32(id);
    }

    /// <summary>
    /// Strings are written in place on first sight and never queued; a later member holding the
    /// same instance gets a reference only.
    /// </summary>
    private void WriteStringMember(string? value)
    {
        if (value == null)
        {
            WriteByte(10);
            return;
        }
        int id = NextRefId(value, out bool isNew);
        if (isNew)
        {
            WriteByte(6);
            WriteInt32(id);
            WriteString(value);
        }
        else
        {
            WriteByte(9);
            WriteInt32(id);
        }
    }

    /// <summary>
    /// The order and width of these writes must match SaveSchema.UserData exactly: one extra,
    /// missing or swapped value shifts everything read after it. The profile is queued at most once
    /// per stream, so it needs no short record form.
    /// </summary>
    private void WriteUser(UserData u, int id)
    {
        WriteClassHeader(5, id, _userDataClass);
        WriteInt32(u.level);
        WriteBool(u.isShopTutShowed);
        WriteBool(u.isPyramidTutShowed);
        WriteInt32(u.pyramidLevel);
        WriteInt32(u.selectedLevel);
        WriteInt32(u.totalHint);
        WriteBool(u.isTutShowed);
        WriteBool(u.isHintTutShowed);
        WriteBool(u.isSpecialLevel);
        WriteInt32(u.selectedPyramid);
        WriteStringMember(u.lastTimeUpdate);
        WriteStringMember(u.fistTimeOpen);
        WriteBool(u._isRemovedAds);
        WriteBool(u._isVip);
        WriteSingle(u._scaleCoin);
        WriteInt64(u._limitedDateTime);
        WriteDouble(u.limitedPassTimeCountDown);
        WriteInt32(u.coin);
        WriteInt32(u.totalCoinEarn);
        WriteInt32(u.totalCoinSpend);
        WriteInt32(u.diamond);
        WriteInt32(u.totalDiamondEarn);
        WriteInt32(u.totalDiamondSpend);
        WriteInt32(u.star);
        WriteInt32(u.totalStarEarn);
        WriteInt32(u.totalStarSpend);
        WriteInt32(u.totalPurchased);
        // Only a reference goes here; the flags follow as a record of their own when the queue
        // reaches them.
        WriteObjectMember(u.isGiftOpened, Kind.Flags);
        WriteStringMember(u.id);
        WriteStringMember(u.email);
        WriteStringMember(u.name);
        WriteInt32(u.versionInstall);
        WriteInt32(u.versionCurrent);
        WriteInt32(u.session);
        WriteInt64(u.totalPlay);
        WriteInt32(u.totalWin);
        WriteInt32(u.winStreak);
        WriteInt32(u.loseStreak);
        WriteInt64(u.totalTimePlay);
        WriteInt64(u.totalAdInterstitial);
        WriteInt64(u.totalAdRewarded);
        WriteStringMember(u.abTesting);
        WriteStringMember(u.source);
        WriteInt32(u.totalSpinTime);
        WriteInt32(u.remainSpinTime);
        WriteDateTime(u.timeOnQuitSpinner);
        WriteStringMember(u.isGiftOpenedString);
        WriteInt32(u.currentTempSkinIndex);
        WriteInt32(u.currentTempBooster);
        WriteInt32(u.currentTempBrick);
    }

    private void WriteList(List<SaveData> list, int id)
    {
        // The first list carries the class description, and the others name its id. Record type 4
        // has no library id, in line with the null that BuildListClass passes.
        if (_listClassId == 0)
        {
            _listClassId = id;
            WriteClassHeader(4, id, _listClass);
        }
        else
        {
            WriteClassWithId(id, _listClassId);
        }

        // An empty list without capacity shares the runtime's one empty array.
        if (list.Capacity == 0)
        {
            WriteObjectMember(EmptyItems, Kind.EmptyItems);
        }
        else
        {
            // The item array can't be looked up, so it takes its number straight from the counter.
            // Clearing the previous object imitates the lookup that would have replaced it.
            int itemsId = _nextId++;
            _previous = null;
            _queue.Add(new Pending(Kind.Items, list, itemsId));
            WriteByte(9);
            WriteInt32(itemsId);
        }
        // The size counts the items in use; the array record written later has as many slots as
        // the capacity.
        WriteInt32(list.Count);
        // The runtime's modification counter is not ours to read; a list filled by adds has
        // made exactly Count modifications, and readers ignore the value.
        WriteInt32(list.Count);
    }

    private void WriteFlags(bool[] flags, int id)
    {
        WriteByte(15);
        WriteInt32(id);
        WriteInt32(flags.Length);
        WriteByte(1);
        // Reserves room for the whole loop, which writes to the buffer directly. The flags are
        // bare bytes: true, false becomes 1, 0.
        Ensure(flags.Length);
        for (int i = 0; i < flags.Length; i++) _buffer[_length++] = flags[i] ? (byte)1 : (byte)0;
    }

    /// <summary>
    /// Announces the number of slots. The caller must then fill exactly that many with references
    /// or null runs; the shared empty array passes 0 and writes nothing more.
    /// </summary>
    private void WriteItemsHeader(int id, int length)
    {
        WriteByte(7);
        WriteInt32(id);
        WriteByte(0); // single dimension
        WriteInt32(1);
        WriteInt32(length);
        WriteByte(4); // class
        WriteString("SaveData");
        WriteInt32(LibraryId);
    }

    /// <summary>
    /// Neighbouring nulls are gathered into one run. A list of a, null, null, b with capacity 8
    /// gives a reference, a run of 2, a reference and a run of 4.
    /// </summary>
    private void WriteItems(List<SaveData> list, int id)
    {
        int capacity = list.Capacity;
        WriteItemsHeader(id, capacity);
        int nulls = 0;
        for (int i = 0; i < list.Count; i++)
        {
            SaveData? item = list[i];
            if (item == null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteObjectMember(item, Kind.Item);
        }
        // Nulls at the end of the list join the unused slots: a, null with capacity 4 ends in a
        // run of 1 + 4 - 2 = 3.
        WriteNulls(nulls + capacity - list.Count);
    }

    /// <summary>
    /// Picks the shortest form: one byte for a single null, two bytes up to 255, five from 256 on.
    /// Zero writes nothing, so callers need not check.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            WriteByte(10);
        }
        else if (count < 256)
        {
            WriteByte(13);
            WriteByte((byte)count);
        }
        else
        {
            WriteByte(14);
            WriteInt32(count);
        }
    }

    /// <summary>
    /// Member order follows SaveSchema.SaveData. As with lists, only the first item of a stream
    /// brings the class description.
    /// </summary>
    private void WriteItem(SaveData item, int id)
    {
        if (_saveDataClassId == 0)
        {
            _saveDataClassId = id;
            WriteClassHeader(5, id, _saveDataClass);
        }
        else
        {
            WriteClassWithId(id, _saveDataClassId);
        }
        WriteStringMember(item.name);
        WriteStringMember(item.id);
        WriteStringMember(item.idThumb);
        WriteInt32(item.index);
        WriteStringMember(item.description);

        // Enumerations are value types: written in place under a negative id.
        int enumId = -(_nextId++);
        if (_unlockTypeClassId == 0)
        {
            // Keeps the negative id as it is. With the counter at 20 the enumeration gets -20, and
            // later ones name -20 as the source of their layout.
            _unlockTypeClassId = enumId;
            WriteClassHeader(5, enumId, _unlockTypeClass);
        }
        else
        {
            WriteClassWithId(enumId, _unlockTypeClassId);
        }
        // The one member of the enumeration record, value__; the item's own members continue after
        // it.
        WriteInt32((int)item.unlockType);

        WriteInt32(item.unlockPrice);
        WriteBool(item.isUnlocked);
        WriteBool(item.isSelected);
        WriteInt32(item.count);
        WriteInt32(item.countHit);
        WriteInt32(item.unlockPay);
    }

    /// <summary>
    /// The record type has to fit the description: 5 for one built with a library id, 4 for one
    /// built without.
    /// </summary>
    private void WriteClassHeader(byte recordType, int id, byte[] description)
    {
        WriteByte(recordType);
        WriteInt32(id);
        Ensure(description.Length);
        description.CopyTo(_buffer, _length);
        _length += description.Length;
    }

    /// <summary>
    /// The metadata id must belong to a full class record already written in this stream, as the
    /// reader takes the member layout from there.
    /// </summary>
    private void WriteClassWithId(int id, int metadataId)
    {
        WriteByte(1);
        WriteInt32(id);
        WriteInt32(metadataId);
    }

    private void Ensure(int extra)
    {
        // Must run before any direct write to the buffer. With 32760 of 32768 bytes used and 20
        // more wanted, the buffer doubles to 65536; a request beyond the doubled size gets exactly
        // what it needs. Growing replaces the array, so spans taken earlier still show the old
        // one.
        if (_length + extra <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + extra));
    }

    private void WriteByte(byte value)
    {
        Ensure(1);
        _buffer[_length++] = value;
    }

    private void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    private void WriteInt32(int value)
    {
        Ensure(4);
        // The byte order is fixed to little-endian, whatever the machine.
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    private void WriteInt64(long value)
    {
        Ensure(8);
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_length), value);
        _length += 8;
    }

    private void WriteSingle(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    private void WriteDouble(double value)
    {
        Ensure(8);
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.AsSpan(_length), value);
        _length += 8;
    }

    // Ticks in the low 62 bits, the kind in the top two.
    private void WriteDateTime(DateTime value) =>
        WriteInt64((long)((ulong)value.Ticks | ((ulong)value.Kind << 62)));

    // Length-prefixed UTF-8: the byte count in 7-bit groups, then the bytes.
    private void WriteString(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        // A length takes at most five 7-bit groups, so this covers the prefix and the text. A
        // length of 300 is written as AC 02: the low seven bits with the continue bit set, then
        // the remaining 2.
        Ensure(5 + count);
        uint n = (uint)count;
        while (n >= 0x80)
        {
            _buffer[_length++] = (byte)(n | 0x80);
            n >>= 7;
        }
        _buffer[_length++] = (byte)n;
        _length += Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_length));
    }

    /// <summary>
    /// The id was already given out when the reference was written, so the record must be written
    /// under this id and not a new one.
    /// </summary>
    private readonly record struct Pending(Kind Kind, object Value, int Id);

    /// <summary>
    /// The schema gives the list members no class name; the list name passed here supplies it.
    /// </summary>
    private static byte[] BuildGameDataClass(string listClassName)
        => new ClassDescription("GameData", SaveSchema.GameData, listClassName).Build(LibraryId);

    private static byte[] BuildUserDataClass() => new ClassDescription("UserData", SaveSchema.UserData).Build(LibraryId);

    /// <summary>
    /// Null leaves out the library id, because the list type belongs to the runtime and not to our
    /// library.
    /// </summary>
    private static byte[] BuildListClass(string listClassName) => new ClassDescription(listClassName, SaveSchema.List).Build(null);

    private static byte[] BuildSaveDataClass() => new ClassDescription("SaveData", SaveSchema.SaveData).Build(LibraryId);

    private static byte[] BuildUnlockTypeClass() => new ClassDescription("UnlockType", SaveSchema.UnlockType).Build(LibraryId);
}
