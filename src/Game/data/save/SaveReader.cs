using System.Formats.Nrbf;

namespace PosePatrol.Game;

/// Reads a save stream with the runtime's safe NRBF decoder and maps the records into our own
/// records by class and member names. Any file that does not hold exactly the expected graph
/// is refused with a reason; nothing here throws.
internal static class SaveReader
{
    /// Files above this size are refused before decoding (a full save is a few tens of KB).
    internal const int MaxFileBytes = 4 * 1024 * 1024;

    /// Total array slots a file may claim (item arrays and flag arrays together).
    internal const int MaxArrayElements = 1 << 16;

    private static readonly PayloadOptions Options = new();

    /// Decodes one save from `bytes`; bytes after the message end are ignored.
    internal static SaveReadResult Read(byte[] bytes, int length)
    {
        if (length > MaxFileBytes) return SaveReadResult.Fail($"file is {length} bytes, more than the {MaxFileBytes} allowed");
        if (length == 0) return SaveReadResult.Fail("file is empty");
        try
        {
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
            var mapper = new Mapper();
            return SaveReadResult.Ok(mapper.ReadGameData(root), length - (int)stream.Position);
        }
        catch (BadSaveException e)
        {
            return SaveReadResult.Fail(e.Message);
        }
        catch (Exception e)
        {
            // The decoder's own refusals: truncation, garbage, bad text, bad lengths.
            return SaveReadResult.Fail(e.GetType().Name + ": " + e.Message);
        }
    }

    private sealed class BadSaveException(string message) : Exception(message);

    private struct Mapper
    {
        private int _budget;

        public Mapper() => _budget = MaxArrayElements;

        internal GameData ReadGameData(SerializationRecord root)
        {
            ClassRecord r = ExpectClass(root, "GameData", "root");
            return new GameData(forReading: true)
            {
                user = r.GetClassRecord("user") is { } u ? ReadUser(u) : null,
                walls = ReadList(r.GetClassRecord("walls"), "walls"),
                windows = ReadList(r.GetClassRecord("windows"), "windows"),
                floors = ReadList(r.GetClassRecord("floors"), "floors"),
                ceillings = ReadList(r.GetClassRecord("ceillings"), "ceillings"),
                carpets = ReadList(r.GetClassRecord("carpets"), "carpets"),
                chairs = ReadList(r.GetClassRecord("chairs"), "chairs"),
                tables = ReadList(r.GetClassRecord("tables"), "tables"),
                lamps = ReadList(r.GetClassRecord("lamps"), "lamps"),
            };
        }

        private UserData ReadUser(ClassRecord record)
        {
            ClassRecord r = ExpectClass(record, "UserData", "user");
            const string b = "UserAnalysic+";
            return new UserData(forReading: true)
            {
                level = r.GetInt32("level"),
                isShopTutShowed = r.GetBoolean("isShopTutShowed"),
                isPyramidTutShowed = r.GetBoolean("isPyramidTutShowed"),
                pyramidLevel = r.GetInt32("pyramidLevel"),
                selectedLevel = r.GetInt32("selectedLevel"),
                totalHint = r.GetInt32("totalHint"),
                isTutShowed = r.GetBoolean("isTutShowed"),
                isHintTutShowed = r.GetBoolean("isHintTutShowed"),
                isSpecialLevel = r.GetBoolean("isSpecialLevel"),
                selectedPyramid = r.GetInt32("selectedPyramid"),
                lastTimeUpdate = r.GetString("lastTimeUpdate"),
                fistTimeOpen = r.GetString("fistTimeOpen"),
                _isRemovedAds = r.GetBoolean("_isRemovedAds"),
                _isVip = r.GetBoolean("_isVip"),
                _scaleCoin = r.GetSingle("_scaleCoin"),
                _limitedDateTime = r.GetInt64("_limitedDateTime"),
                limitedPassTimeCountDown = r.GetDouble("limitedPassTimeCountDown"),
                coin = r.GetInt32("coin"),
                totalCoinEarn = r.GetInt32("totalCoinEarn"),
                totalCoinSpend = r.GetInt32("totalCoinSpend"),
                diamond = r.GetInt32("diamond"),
                totalDiamondEarn = r.GetInt32("totalDiamondEarn"),
                totalDiamondSpend = r.GetInt32("totalDiamondSpend"),
                star = r.GetInt32("star"),
                totalStarEarn = r.GetInt32("totalStarEarn"),
                totalStarSpend = r.GetInt32("totalStarSpend"),
                totalPurchased = r.GetInt32("totalPurchased"),
                isGiftOpened = ReadFlags(r.GetArrayRecord("isGiftOpened")),
                id = r.GetString("id"),
                email = r.GetString("email"),
                name = r.GetString("name"),
                versionInstall = r.GetInt32(b + "versionInstall"),
                versionCurrent = r.GetInt32(b + "versionCurrent"),
                session = r.GetInt32(b + "session"),
                totalPlay = r.GetInt64(b + "totalPlay"),
                totalWin = r.GetInt32(b + "totalWin"),
                winStreak = r.GetInt32(b + "winStreak"),
                loseStreak = r.GetInt32(b + "loseStreak"),
                totalTimePlay = r.GetInt64(b + "totalTimePlay"),
                totalAdInterstitial = r.GetInt64(b + "totalAdInterstitial"),
                totalAdRewarded = r.GetInt64(b + "totalAdRewarded"),
                abTesting = r.GetString(b + "abTesting"),
                source = r.GetString(b + "source"),
                totalSpinTime = r.GetInt32(b + "totalSpinTime"),
                remainSpinTime = r.GetInt32(b + "remainSpinTime"),
                timeOnQuitSpinner = r.GetDateTime(b + "timeOnQuitSpinner"),
                isGiftOpenedString = r.GetString(b + "isGiftOpenedString"),
                currentTempSkinIndex = r.GetInt32(b + "currentTempSkinIndex"),
                currentTempBooster = r.GetInt32(b + "currentTempBooster"),
                currentTempBrick = r.GetInt32(b + "currentTempBrick"),
            };
        }

        private bool[]? ReadFlags(ArrayRecord? record)
        {
            if (record == null) return null;
            if (record is not SZArrayRecord<bool> flags) throw new BadSaveException("isGiftOpened is not a Boolean array");
            Spend(flags.Length, "isGiftOpened");
            return flags.GetArray();
        }

        private List<SaveData>? ReadList(ClassRecord? record, string member)
        {
            if (record == null) return null;
            if (!IsSaveDataList(record.TypeName)) throw new BadSaveException($"{member} is a {record.TypeName.FullName}, not a list of SaveData");
            ArrayRecord? itemsRecord = record.GetArrayRecord("_items");
            int size = record.GetInt32("_size");
            if (itemsRecord is not SZArrayRecord<SerializationRecord> items || !IsSaveDataArray(items.TypeName))
                throw new BadSaveException($"{member}._items is not an array of SaveData");
            int capacity = items.Length;
            Spend(capacity, member);
            if (size < 0 || size > capacity) throw new BadSaveException($"{member} claims {size} items in {capacity} slots");
            SerializationRecord?[] slots = items.GetArray();
            var list = new List<SaveData>(capacity);
            for (int i = 0; i < size; i++)
            {
                SerializationRecord? slot = slots[i];
                list.Add(slot == null ? null! : ReadItem(slot, member));
            }
            return list;
        }

        private static SaveData ReadItem(SerializationRecord record, string member)
        {
            ClassRecord r = ExpectClass(record, "SaveData", member + " item");
            ClassRecord unlock = ExpectClass(r.GetClassRecord("unlockType") ?? throw new BadSaveException(member + " item has no unlockType"), "UnlockType", "unlockType");
            return new SaveData
            {
                name = r.GetString("name"),
                id = r.GetString("id"),
                idThumb = r.GetString("idThumb"),
                index = r.GetInt32("index"),
                description = r.GetString("description"),
                unlockType = (UnlockType)unlock.GetInt32("value__"),
                unlockPrice = r.GetInt32("unlockPrice"),
                isUnlocked = r.GetBoolean("isUnlocked"),
                isSelected = r.GetBoolean("isSelected"),
                count = r.GetInt32("count"),
                countHit = r.GetInt32("countHit"),
                unlockPay = r.GetInt32("unlockPay"),
            };
        }

        private void Spend(int elements, string member)
        {
            if (elements < 0 || elements > _budget)
                throw new BadSaveException($"{member} claims {elements} array slots, more than the file may hold");
            _budget -= elements;
        }

        private static ClassRecord ExpectClass(SerializationRecord record, string name, string what)
        {
            if (record is ClassRecord c && c.TypeName.Name == name) return c;
            throw new BadSaveException($"{what} is a {record.TypeName.FullName}, not {name}");
        }

        private static bool IsSaveDataArray(System.Reflection.Metadata.TypeName type) =>
            type.IsSZArray && type.GetElementType().Name == "SaveData";

        // "System.Collections.Generic.List`1[[SaveData, <any library>]]"
        private static bool IsSaveDataList(System.Reflection.Metadata.TypeName type)
        {
            if (!type.IsConstructedGenericType) return false;
            if (type.GetGenericTypeDefinition().FullName != "System.Collections.Generic.List`1") return false;
            var arguments = type.GetGenericArguments();
            return arguments.Length == 1 && arguments[0].Name == "SaveData";
        }
    }
}
