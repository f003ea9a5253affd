/*
 * Reads class records and checks them against the member tables of SaveSchema. ReadClassHeader
 * yields a record's id and Shape, either from a full description that ReadMembers compares piece
 * by piece or from one remembered in _descriptions; the values are then read by methods such as
 * ReadUser and ReadItem. Values carry no names, so their reads must follow table order exactly.
 * Objects held by members become fixups for Link, while texts and UnlockType values are completed
 * on the spot. The reading methods share and advance _pos, and a mismatch throws
 * SaveFormatException.
 */
namespace PosePatrol.Game;

// The records of our classes: their class descriptions, held to the member table, and their
// member values in table order.
internal sealed partial class SaveDecoder
{
    private static readonly byte[] GameDataName = "GameData"u8.ToArray();
    private static readonly byte[] UserDataName = "UserData"u8.ToArray();
    private static readonly byte[] SaveDataName = "SaveData"u8.ToArray();
    private static readonly byte[] UnlockTypeName = "UnlockType"u8.ToArray();
    private static readonly byte[] ListPrefix = "System.Collections.Generic.List`1[["u8.ToArray();

    private static readonly MemberTable GameDataTable = new(SaveSchema.GameData);
    private static readonly MemberTable UserDataTable = new(SaveSchema.UserData);
    private static readonly MemberTable SaveDataTable = new(SaveSchema.SaveData);
    private static readonly MemberTable UnlockTypeTable = new(SaveSchema.UnlockType);
    private static readonly MemberTable ListTable = new(SaveSchema.List);

    // A class record's id and class: a description read and checked here, or the one an earlier
    // record carried (ClassWithId).
    private (int Id, Shape Shape) ReadClassHeader(byte type, int at)
    {
        int id = ReadInt32();
        if (type == RecordType.ClassWithId)
        {
            int metadataId = ReadInt32();
            // The lookup takes the id with its sign, and only records that carried a description
            // themselves are in it; naming a record that was a ClassWithId is refused.
            if (!_descriptions.TryGetValue(metadataId, out Shape described))
                throw Bad($"record {id} at byte {at} names class description {metadataId}, which no earlier record carries");
            return (id, described);
        }
        ReadOnlySpan<byte> name = ReadStringSpan();
        Shape shape = ShapeOf(name);
        MemberTable table = shape switch
        {
            Shape.GameData => GameDataTable,
            Shape.UserData => UserDataTable,
            Shape.SaveData => SaveDataTable,
            Shape.UnlockType => UnlockTypeTable,
            Shape.List => ListTable,
            _ => throw Bad($"record {id} at byte {at} is of a class the save does not hold"),
        };
        ReadMembers(table, shape, id);
        // The library id comes after the member information and only in this record type; a system
        // class record has none to read.
        if (type == RecordType.ClassWithMembersAndTypes) RequireLibrary(ReadInt32());
        if (!_descriptions.TryAdd(id, shape)) throw Bad($"object id {id} is defined twice");
        return (id, shape);
    }

    private static Shape ShapeOf(ReadOnlySpan<byte> name)
    {
        // A record's own class name must match exactly; a namespace is accepted only where IsName
        // compares, in member, list and array information.
        if (name.SequenceEqual(GameDataName)) return Shape.GameData;
        if (name.SequenceEqual(UserDataName)) return Shape.UserData;
        if (name.SequenceEqual(SaveDataName)) return Shape.SaveData;
        if (name.SequenceEqual(UnlockTypeName)) return Shape.UnlockType;
        if (IsSaveDataListName(name)) return Shape.List;
        return Shape.None;
    }

    // "System.Collections.Generic.List`1[[SaveData, <any library>]]"
    private static bool IsSaveDataListName(ReadOnlySpan<byte> name)
    {
        // The prefix ends in "[[", so it cannot overlap the closing "]]", and the slice below
        // never gets a negative length.
        if (!name.StartsWith(ListPrefix) || !name.EndsWith("]]"u8)) return false;
        ReadOnlySpan<byte> argument = name[ListPrefix.Length..^2];
        int comma = argument.IndexOf((byte)',');
        if (comma < 0) return false;
        return IsName(argument[..comma], SaveDataName);
    }

    // A class named in member or array information: bare, or inside a namespace or class.
    private static bool IsName(ReadOnlySpan<byte> name, ReadOnlySpan<byte> simple)
    {
        if (!name.EndsWith(simple)) return false;
        if (name.Length == simple.Length) return true;
        // The name is longer than the simple one here, so the index is at least 0. "A.SaveData"
        // and "A+SaveData" pass; "MySaveData" fails on its "y".
        byte before = name[name.Length - simple.Length - 1];
        return before == (byte)'.' || before == (byte)'+';
    }

    private void ReadMembers(MemberTable table, Shape shape, int id)
    {
        int count = ReadInt32();
        SaveMember[] members = table.Members;
        // Equal counts let the three passes below index the table. The file holds the names of all
        // members first, then their kinds, then their type information.
        if (count != members.Length) throw Bad($"the {shape} description of record {id} has {count} members, not {members.Length}");
        for (int i = 0; i < members.Length; i++)
            if (!ReadStringSpan().SequenceEqual(table.Names[i]))
                throw Bad($"member {i} of the {shape} description of record {id} is not \"{members[i].Name}\"");
        for (int i = 0; i < members.Length; i++)
            if (ReadByte() != (byte)members[i].Kind)
                throw Bad($"member \"{members[i].Name}\" of record {id} is not declared as {members[i].Kind}");
        for (int i = 0; i < members.Length; i++)
        {
            SaveMember m = members[i];
            // Type information differs in length by kind, and a String has none, so each arm must
            // consume exactly its own bytes or the next member is read from the wrong place.
            bool fits = m.Kind switch
            {
                SaveMemberKind.Primitive or SaveMemberKind.PrimitiveArray => ReadByte() == (byte)m.Code,
                SaveMemberKind.SystemClass => IsSaveDataListName(ReadStringSpan()),
                SaveMemberKind.Class => IsClassInfo(table.ClassNames[i]!),
                _ => true,
            };
            if (!fits) throw Bad($"member \"{m.Name}\" of record {id} is not declared with the type the save holds");
        }
    }

    private bool IsClassInfo(byte[] className)
    {
        bool named = IsName(ReadStringSpan(), className);
        RequireLibrary(ReadInt32());
        return named;
    }

    private void RequireLibrary(int id)
    {
        // Libraries share the id space of objects, keyed by absolute value, so the Id comparison
        // refuses 2 where -2 was defined.
        if (!_records.TryGetValue(Math.Abs(id), out int index) || _recs[index].Shape != Shape.Library || _recs[index].Id != id)
            throw Bad($"library {id} is named before it is defined");
    }

    private void ReadObjectMember(int owner, int member, Shape expected)
    {
        // Null adds no fixup, so the member keeps the value it had before Link.
        if (ReadReference() is int id) AddFixup(owner, member, expected, id);
    }

    // A member that holds an object: a reference to a record, or null.
    private int? ReadReference()
    {
        int at = _pos;
        byte type = ReadByte();
        if (type == RecordType.ObjectNull) return null;
        if (type != RecordType.MemberReference) throw Bad($"the member at byte {at} is a record of type {type}, not a reference");
        // The target may stand later in the file, so the id is not looked up here; Link does that.
        int id = ReadInt32();
        if (id <= 0) throw Bad($"the member at byte {at} refers to object id {id}");
        return id;
    }

    // A text member: inline, a reference to a text read earlier, or null.
    private string? ReadText()
    {
        int at = _pos;
        byte type = ReadByte();
        switch (type)
        {
            case RecordType.ObjectNull: return null;
            case RecordType.BinaryObjectString:
                int id = ReadInt32();
                string text = ReadString();
                // Registered so that later members can refer to this text; it is not top level, so
                // Link does not demand a reference to it.
                int index = Register(id, Shape.Text, topLevel: false);
                _recs[index].Value = text;
                return text;
            case RecordType.MemberReference:
                int refId = ReadInt32();
                // Unlike an object reference, a text reference is resolved at once, so it can only
                // point backwards; both members then hold the same string instance.
                if (!_records.TryGetValue(Math.Abs(refId), out int target) || _recs[target].Shape != Shape.Text || _recs[target].Id != refId)
                    throw Bad($"the text member at byte {at} refers to {refId}, which is no text read before it");
                return (string)_recs[target].Value!;
            default:
                throw Bad($"the text member at byte {at} is a record of type {type}");
        }
    }

    private void ReadUser(int id)
    {
        int index = Register(id, Shape.UserData, topLevel: true);
        var u = new UserData(forReading: true);
        _recs[index].Value = u;
        // Primitive values have no tag to check: swapping the read of an Int32 with that of a
        // Boolean would shift the bytes of the values between them.
        u.level = ReadInt32();
        u.isShopTutShowed = ReadBool();
        u.isPyramidTutShowed = ReadBool();
        u.pyramidLevel = ReadInt32();
        u.selectedLevel = ReadInt32();
        u.totalHint = ReadInt32();
        u.isTutShowed = ReadBool();
        u.isHintTutShowed = ReadBool();
        u.isSpecialLevel = ReadBool();
        u.selectedPyramid = ReadInt32();
        u.lastTimeUpdate = ReadText();
        u.fistTimeOpen = ReadText();
        u._isRemovedAds = ReadBool();
        u._isVip = ReadBool();
        u._scaleCoin = ReadSingle();
        u._limitedDateTime = ReadInt64();
        u.limitedPassTimeCountDown = ReadDouble();
        u.coin = ReadInt32();
        u.totalCoinEarn = ReadInt32();
        u.totalCoinSpend = ReadInt32();
        u.diamond = ReadInt32();
        u.totalDiamondEarn = ReadInt32();
        u.totalDiamondSpend = ReadInt32();
        u.star = ReadInt32();
        u.totalStarEarn = ReadInt32();
        u.totalStarSpend = ReadInt32();
        u.totalPurchased = ReadInt32();
        // Stays null when the file holds null. Otherwise Resolve puts the array in later, choosing
        // the field by Shape.Flags and not by the member number 0.
        u.isGiftOpened = null;
        ReadObjectMember(index, 0, Shape.Flags);
        u.id = ReadText();
        u.email = ReadText();
        u.name = ReadText();
        u.versionInstall = ReadInt32();
        u.versionCurrent = ReadInt32();
        u.session = ReadInt32();
        u.totalPlay = ReadInt64();
        u.totalWin = ReadInt32();
        u.winStreak = ReadInt32();
        u.loseStreak = ReadInt32();
        u.totalTimePlay = ReadInt64();
        u.totalAdInterstitial = ReadInt64();
        u.totalAdRewarded = ReadInt64();
        u.abTesting = ReadText();
        u.source = ReadText();
        u.totalSpinTime = ReadInt32();
        u.remainSpinTime = ReadInt32();
        u.timeOnQuitSpinner = ReadDateTime();
        u.isGiftOpenedString = ReadText();
        u.currentTempSkinIndex = ReadInt32();
        u.currentTempBooster = ReadInt32();
        u.currentTempBrick = ReadInt32();
    }

    private void ReadItem(int id)
    {
        int index = Register(id, Shape.SaveData, topLevel: true);
        // Initializers run in the order written, so this is the file's order and must not be
        // rearranged.
        var item = new SaveData
        {
            name = ReadText(),
            id = ReadText(),
            idThumb = ReadText(),
            index = ReadInt32(),
            description = ReadText(),
            unlockType = ReadUnlockType(),
            unlockPrice = ReadInt32(),
            isUnlocked = ReadBool(),
            isSelected = ReadBool(),
            count = ReadInt32(),
            countHit = ReadInt32(),
            unlockPay = ReadInt32(),
        };
        // Reading the texts and the unlock type registers further records and may replace _recs
        // with a larger array, so the record is reached by its index again and not through a ref
        // kept from before.
        _recs[index].Value = item;
    }

    // An enumeration is a value: its record stands inline where the member is.
    private UnlockType ReadUnlockType()
    {
        while (true)
        {
            int at = _pos;
            byte type = ReadByte();
            // A library may be defined right before the value that first needs it; it is
            // registered, and the loop goes on to the next tag.
            if (type == RecordType.BinaryLibrary)
            {
                ReadLibrary();
                continue;
            }
            if (type is not (RecordType.ClassWithMembersAndTypes or RecordType.SystemClassWithMembersAndTypes or RecordType.ClassWithId))
                throw Bad($"unlockType at byte {at} is a record of type {type}, not an UnlockType value");
            (int id, Shape shape) = ReadClassHeader(type, at);
            if (shape != Shape.UnlockType) throw Bad($"unlockType at byte {at} is a {shape} record");
            // Registering keeps the id unique. The value is returned directly and needs no
            // reference, so it is marked as not top level and Link's stray check passes over it.
            Register(id, Shape.UnlockType, topLevel: false);
            return (UnlockType)ReadInt32();
        }
    }

    /// A member table with its names as UTF-8, for comparing without making strings.
    private sealed class MemberTable
    {
        internal MemberTable(SaveMember[] members)
        {
            Members = members;
            Names = members.Select(m => System.Text.Encoding.UTF8.GetBytes(m.Name)).ToArray();
            // Runs parallel to Members, with null where a member names no class. Members of kind
            // Class must have a name, because ReadMembers hands it to IsClassInfo.
            ClassNames = members.Select(m => m.ClassName == null ? null : System.Text.Encoding.UTF8.GetBytes(m.ClassName)).ToArray();
        }

        internal SaveMember[] Members { get; }
        internal byte[][] Names { get; }
        internal byte[]?[] ClassNames { get; }
    }
}
