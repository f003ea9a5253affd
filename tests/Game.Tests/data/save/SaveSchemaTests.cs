using System.Reflection;
using System.Text.Json;

namespace PosePatrol.Game.Tests;

/// The member table of the save records holds the records, the writer, the reader and the
/// examiner to one list: a member left out of any of them fails here.
public class SaveSchemaTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Records => new() { "GameData", "UserData", "SaveData" };

    // Every stored field of a record is in the table and every table member is a field.
    [Theory]
    [MemberData(nameof(Records))]
    public void Table_ListsEveryFieldOfTheRecord(string record)
    {
        var (type, members) = Schema(record);
        var fields = AllFields(type).Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(fields, members.Select(m => m.FieldName).OrderBy(n => n, StringComparer.Ordinal));
    }

    // A distinct value in every member survives the writer and the reader.
    [Fact]
    public void EveryMember_RoundTrips()
    {
        GameData data = Distinct();
        SaveReadResult read = SaveFormat.Deserialize(SaveFormat.Serialize(data));
        Assert.True(read.IsGood, read.Error);
        foreach (var (expected, actual, members) in Pairs(data, read.Data!))
            foreach (SaveMember m in members)
                Assert.True(Equals(Field(expected, m), Field(actual, m)), $"{m.Name} did not come back");
    }

    // The examiner prints every member of the table under its name in the file.
    [Fact]
    public void Examiner_PrintsEveryMember()
    {
        using var json = JsonDocument.Parse(SaveExaminer.ToJson(Distinct()));
        var root = json.RootElement;
        Assert.Equal(Names(SaveSchema.GameData), Keys(root));
        Assert.Equal(Names(SaveSchema.UserData), Keys(root.GetProperty("user")));
        Assert.Equal(Names(SaveSchema.SaveData), Keys(root.GetProperty("walls")[0]));
    }

    private static (Type, SaveMember[]) Schema(string record) => record switch
    {
        "GameData" => (typeof(GameData), SaveSchema.GameData),
        "UserData" => (typeof(UserData), SaveSchema.UserData),
        _ => (typeof(SaveData), SaveSchema.SaveData),
    };

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(Fields))
                if (!f.IsNotSerialized) yield return f;
    }

    private static FieldInfo FieldOf(object owner, SaveMember m)
        => AllFields(owner.GetType()).Single(f => f.Name == m.FieldName);

    private static object? Field(object owner, SaveMember m)
    {
        object? value = FieldOf(owner, m).GetValue(owner);
        return value is bool[] flags ? string.Join(",", flags) : value;
    }

    private static IEnumerable<(object, object, SaveMember[])> Pairs(GameData a, GameData b)
    {
        yield return (a.user!, b.user!, SaveSchema.UserData);
        yield return (a.walls![0], b.walls![0], SaveSchema.SaveData);
    }

    // A profile and one item with a value in every member that differs from its default.
    private static GameData Distinct()
    {
        var data = new GameData { walls = new List<SaveData> { new() } };
        int next = 7;
        foreach (var (owner, members) in new (object, SaveMember[])[] { (data.user!, SaveSchema.UserData), (data.walls[0], SaveSchema.SaveData) })
            foreach (SaveMember m in members)
            {
                FieldInfo f = FieldOf(owner, m);
                f.SetValue(owner, ValueFor(f.FieldType, next++));
            }
        return data;
    }

    private static object ValueFor(Type type, int n) => type switch
    {
        _ when type == typeof(int) => n,
        _ when type == typeof(long) => n * 1_000_000_007L,
        _ when type == typeof(bool) => true,
        _ when type == typeof(float) => n + 0.5f,
        _ when type == typeof(double) => n + 0.25,
        _ when type == typeof(string) => "value " + n,
        _ when type == typeof(DateTime) => new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(n),
        _ when type == typeof(bool[]) => new[] { true, false, true },
        _ when type == typeof(UnlockType) => UnlockType.Ads,
        _ => throw new InvalidOperationException("no sample value for " + type),
    };

    // Compared as sets: the examiner keeps its own order for the items.
    private static string[] Names(SaveMember[] members) => members.Select(m => m.Name).Order(StringComparer.Ordinal).ToArray();

    private static string[] Keys(JsonElement element) => element.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray();
}
