/*
 * Inspects a save from the command line without changing it. Dump and Check both fill in a missing
 * path, read through SaveFileStore.ReadFile and return 0 or 1 as the result. They don't use
 * SaveFileStore.Load, so a damaged file is reported where it lies: it is not moved aside and the
 * backup is not tried. Dump passes the graph to ToJson, which writes the profile and then the
 * lists into memory through one Utf8JsonWriter. Values that JSON numbers can't hold, and
 * enumeration values without a name, are written as text so that odd saves can still be shown.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The save inspector of the desktop command line: `save dump [FILE]` and `save check [FILE]`.
public static class SaveExaminer
{
    /// The save file of the default data folder.
    public static string DefaultPath() => Path.Combine(DataFolder.Default(), "GameData.gd");

    /// Prints the save (profile and the eight lists) as indented JSON. 0 when it reads, 1 when not.
    public static int Dump(string? path, TextWriter output, TextWriter? errors = null)
    {
        // Only null selects the default save; the resolved path is kept because the messages print
        // it.
        path ??= DefaultPath();
        SaveReadResult result = SaveFileStore.ReadFile(path);
        // ReadFile reports a missing file, a folder or bad content through the result instead of
        // throwing, so this one test covers them all.
        if (!result.IsGood)
        {
            (errors ?? output).WriteLine($"damaged: {path}: {result.Error}");
            return 1;
        }
        // IsGood means that Data is not null, which is why the null-forgiving operator holds here.
        output.WriteLine(ToJson(result.Data!));
        return 0;
    }

    /// 0 for a good file, 1 (with the reason) for a damaged or missing one.
    public static int Check(string? path, TextWriter output)
    {
        path ??= DefaultPath();
        SaveReadResult result = SaveFileStore.ReadFile(path);
        if (!result.IsGood)
        {
            // Unlike Dump, this has no separate error writer: the verdict goes to the same output
            // whether good or damaged.
            output.WriteLine($"damaged: {path}: {result.Error}");
            return 1;
        }
        // Trailing bytes do not make a save bad. A 1000-byte file whose message ends after 990
        // bytes is good, with 10 bytes reported as ignored.
        output.WriteLine(result.TrailingBytes > 0
            ? $"good: {path} ({result.TrailingBytes} bytes after the end of the save are ignored)"
            : $"good: {path}");
        return 0;
    }

    /// The graph as indented JSON, members under their names in the file.
    public static string ToJson(GameData data)
    {
        // The stream outlives the JSON writer, because its bytes are read only after the writer
        // has been disposed.
        using var buffer = new MemoryStream();
        // Disposing the writer flushes what it still holds. Reading the buffer inside this block
        // could return cut-off JSON.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // A missing profile is shown as an explicit null, so it can be told apart from a
            // profile with default values.
            if (data.user is { } u) WriteUser(w, u);
            else w.WriteNull("user");
            WriteList(w, "walls", data.walls);
            WriteList(w, "windows", data.windows);
            WriteList(w, "floors", data.floors);
            WriteList(w, "ceillings", data.ceillings);
            WriteList(w, "carpets", data.carpets);
            WriteList(w, "chairs", data.chairs);
            WriteList(w, "tables", data.tables);
            WriteList(w, "lamps", data.lamps);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Members come in the order of SaveSchema.UserData. The names are typed by hand, so a member
    /// added to the schema must be added here too. Null strings come out as JSON null.
    /// </summary>
    private static void WriteUser(Utf8JsonWriter w, UserData u)
    {
        w.WriteStartObject("user");
        w.WriteNumber("level", u.level);
        w.WriteBoolean("isShopTutShowed", u.isShopTutShowed);
        w.WriteBoolean("isPyramidTutShowed", u.isPyramidTutShowed);
        w.WriteNumber("pyramidLevel", u.pyramidLevel);
        w.WriteNumber("selectedLevel", u.selectedLevel);
        w.WriteNumber("totalHint", u.totalHint);
        w.WriteBoolean("isTutShowed", u.isTutShowed);
        w.WriteBoolean("isHintTutShowed", u.isHintTutShowed);
        w.WriteBoolean("isSpecialLevel", u.isSpecialLevel);
        w.WriteNumber("selectedPyramid", u.selectedPyramid);
        w.WriteString("lastTimeUpdate", u.lastTimeUpdate);
        w.WriteString("fistTimeOpen", u.fistTimeOpen);
        w.WriteBoolean("_isRemovedAds", u._isRemovedAds);
        w.WriteBoolean("_isVip", u._isVip);
        // This does not go through WriteFloat, since widening to double would expose rounding
        // digits: 0.1f would print as 0.10000000149011612 instead of 0.1.
        if (float.IsFinite(u._scaleCoin)) w.WriteNumber("_scaleCoin", u._scaleCoin);
        else w.WriteString("_scaleCoin", u._scaleCoin.ToString(CultureInfo.InvariantCulture));
        w.WriteNumber("_limitedDateTime", u._limitedDateTime);
        WriteFloat(w, "limitedPassTimeCountDown", u.limitedPassTimeCountDown);
        w.WriteNumber("coin", u.coin);
        w.WriteNumber("totalCoinEarn", u.totalCoinEarn);
        w.WriteNumber("totalCoinSpend", u.totalCoinSpend);
        w.WriteNumber("diamond", u.diamond);
        w.WriteNumber("totalDiamondEarn", u.totalDiamondEarn);
        w.WriteNumber("totalDiamondSpend", u.totalDiamondSpend);
        w.WriteNumber("star", u.star);
        w.WriteNumber("totalStarEarn", u.totalStarEarn);
        w.WriteNumber("totalStarSpend", u.totalStarSpend);
        w.WriteNumber("totalPurchased", u.totalPurchased);
        // A null array and an empty one stay distinct: null against [].
        if (u.isGiftOpened is { } flags)
        {
            w.WriteStartArray("isGiftOpened");
            foreach (bool flag in flags) w.WriteBooleanValue(flag);
            w.WriteEndArray();
        }
        else
        {
            w.WriteNull("isGiftOpened");
        }
        w.WriteString("id", u.id);
        w.WriteString("email", u.email);
        w.WriteString("name", u.name);
        const string b = "UserAnalysic+";
        w.WriteNumber(b + "versionInstall", u.versionInstall);
        w.WriteNumber(b + "versionCurrent", u.versionCurrent);
        w.WriteNumber(b + "session", u.session);
        w.WriteNumber(b + "totalPlay", u.totalPlay);
        w.WriteNumber(b + "totalWin", u.totalWin);
        w.WriteNumber(b + "winStreak", u.winStreak);
        w.WriteNumber(b + "loseStreak", u.loseStreak);
        w.WriteNumber(b + "totalTimePlay", u.totalTimePlay);
        w.WriteNumber(b + "totalAdInterstitial", u.totalAdInterstitial);
        w.WriteNumber(b + "totalAdRewarded", u.totalAdRewarded);
        w.WriteString(b + "abTesting", u.abTesting);
        w.WriteString(b + "source", u.source);
        w.WriteNumber(b + "totalSpinTime", u.totalSpinTime);
        w.WriteNumber(b + "remainSpinTime", u.remainSpinTime);
        // The kind is added in brackets after the round-trip date, so the value is meant for
        // reading and does not parse as a plain date.
        w.WriteString(b + "timeOnQuitSpinner", u.timeOnQuitSpinner.ToString("o", CultureInfo.InvariantCulture) + " (" + u.timeOnQuitSpinner.Kind + ")");
        w.WriteString(b + "isGiftOpenedString", u.isGiftOpenedString);
        w.WriteNumber(b + "currentTempSkinIndex", u.currentTempSkinIndex);
        w.WriteNumber(b + "currentTempBooster", u.currentTempBooster);
        w.WriteNumber(b + "currentTempBrick", u.currentTempBrick);
        w.WriteEndObject();
    }

    /// <summary>
    /// Item members are in an order of their own here, not the file order of SaveSchema.SaveData,
    /// so compare the two by name.
    /// </summary>
    private static void WriteList(Utf8JsonWriter w, string name, List<SaveData>? list)
    {
        if (list == null)
        {
            w.WriteNull(name);
            return;
        }
        w.WriteStartArray(name);
        foreach (SaveData? item in list)
        {
            // A null item keeps its place as null, so positions in the JSON array match the list
            // indexes. Unused capacity slots are not shown, as only the list's items are
            // enumerated.
            if (item == null)
            {
                w.WriteNullValue();
                continue;
            }
            w.WriteStartObject();
            w.WriteString("id", item.id);
            w.WriteBoolean("isUnlocked", item.isUnlocked);
            w.WriteBoolean("isSelected", item.isSelected);
            w.WriteNumber("count", item.count);
            w.WriteNumber("unlockPay", item.unlockPay);
            w.WriteString("name", item.name);
            w.WriteString("idThumb", item.idThumb);
            w.WriteNumber("index", item.index);
            w.WriteString("description", item.description);
            // A defined value is written by name. An undefined one, say 99, becomes the text "99",
            // so the JSON type is a string in both cases.
            w.WriteString("unlockType", Enum.IsDefined(item.unlockType) ? item.unlockType.ToString() : ((int)item.unlockType).ToString(CultureInfo.InvariantCulture));
            w.WriteNumber("unlockPrice", item.unlockPrice);
            w.WriteNumber("countHit", item.countHit);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    // JSON has no NaN or infinity: those are written as text.
    private static void WriteFloat(Utf8JsonWriter w, string name, double value)
    {
        // WriteNumber throws on a value that is not finite, which would abort the whole dump.
        if (double.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }
}
