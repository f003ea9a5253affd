using System.Text;

namespace PosePatrol.Game.Tests;

/// Saves crafted from a real one to break the structure the formatter insists on: each is
/// refused by the formatter and by us, kept aside, and the backup loads in its place.
public class HostileSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SaveFileStore _store;

    public HostileSaveTests()
    {
        PosePatrol.Engine.Log.ToConsole = false;
        _store = new SaveFileStore(_folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    private static readonly byte[] Real = SaveFormat.Serialize(SaveSamples.Full(7));

    // Where the root's member values start: after the library id that closes its description.
    private static int RootMembers(byte[] bytes)
    {
        byte[] end = Encoding.UTF8.GetBytes("]]");
        int at = -1;
        for (int i = 0; i < 8; i++) at = bytes.AsSpan(at + 1).IndexOf(end) + at + 1;
        return at + 2 + 4;
    }

    private static int IdAt(byte[] bytes, int at) => BitConverter.ToInt32(bytes, at);

    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        byte[] copy = (byte[])bytes.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    // The walls reference written twice: every list after it shifts by one member and the lamps
    // list is left without a reference (the fault that once wiped purchases).
    private static byte[] DuplicatedWallsReference()
    {
        int walls = RootMembers(Real) + 5;
        return [.. Real[..(walls + 5)], .. Real[walls..(walls + 5)], .. Real[(walls + 5)..]];
    }

    // The windows member refers to the walls list: one list under two names.
    private static byte[] SharedList()
    {
        int members = RootMembers(Real);
        return WithInt(Real, members + 10 + 1, IdAt(Real, members + 5 + 1));
    }

    // The first item's enumeration value takes the negation of the profile's id.
    private static byte[] IdAndItsNegation()
    {
        int user = IdAt(Real, RootMembers(Real) + 1);
        // The enumeration's class record: its name, one member, "value__".
        byte[] name = [(byte)"UnlockType".Length, .. Encoding.UTF8.GetBytes("UnlockType"), 1, 0, 0, 0, 7, .. Encoding.UTF8.GetBytes("value__")];
        int enumRecord = Real.AsSpan().IndexOf(name) - 4;
        return WithInt(Real, enumRecord, -user);
    }

    // The walls member refers to an object that is nowhere in the file.
    private static byte[] UnresolvedReference() => WithInt(Real, RootMembers(Real) + 5 + 1, 4321);

    // A list whose item array claims more slots than a save may hold.
    private static byte[] InflatedCapacity()
    {
        GameData data = SaveSamples.Full(2);
        data.walls = new List<SaveData>(SaveReader.MaxArraySlots + 1) { new() { id = "walls_00" } };
        return SaveFormat.Serialize(data);
    }

    // Name, reason, and whether the formatter refuses it as well (it lets two members share a
    // list, and makes any capacity it is given).
    public static TheoryData<string, string, bool> Cases() => new()
    {
        { nameof(DuplicatedWallsReference), "does not belong at the top level", true },
        { nameof(SharedList), "another member of the save holds too", false },
        { nameof(IdAndItsNegation), "defined twice", true },
        { nameof(UnresolvedReference), "does not hold", true },
        { nameof(InflatedCapacity), "more than a save may hold", false },
    };

    private static byte[] Make(string name) => name switch
    {
        nameof(DuplicatedWallsReference) => DuplicatedWallsReference(),
        nameof(SharedList) => SharedList(),
        nameof(IdAndItsNegation) => IdAndItsNegation(),
        nameof(UnresolvedReference) => UnresolvedReference(),
        _ => InflatedCapacity(),
    };

    // Refused with its reason (the formatter refuses the structural ones too), kept aside, and
    // the backup's progress loads instead.
    [Theory]
    [MemberData(nameof(Cases))]
    public void HostileSave_IsRefused_AndTheBackupLoads(string name, string reason, bool formatterRefuses)
    {
        byte[] hostile = Make(name);
        SaveReadResult read = SaveFormat.Deserialize(hostile);
        Assert.False(read.IsGood, name + " was accepted");
        Assert.Contains(reason, read.Error);
        if (formatterRefuses) Assert.ThrowsAny<Exception>(() => GraphMirror.FormatterRead(hostile));

        GameData backup = SaveSamples.Full(3);
        backup.user!.level = 41;
        File.WriteAllBytes(_store.BackupPath, SaveFormat.Serialize(backup));
        File.WriteAllBytes(_store.FilePath, hostile);
        GameData? loaded = _store.Load();

        Assert.Equal(41, loaded?.user?.level);
        Assert.Equal(3, loaded!.lamps!.Count);
        Assert.Equal(hostile, File.ReadAllBytes(_store.DamagedPath));
        Assert.Equal(1, SaveExaminer.Check(_store.DamagedPath, TextWriter.Null));
    }

    // A tiny file declaring a list capacity of 65,004 loads at its size: the load allocates
    // in step with the file's length, not with the capacity.
    [Fact]
    public void DeclaredCapacity_IsNotAllocated()
    {
        GameData data = SaveSamples.Full(2);
        data.walls = new List<SaveData>(65_004) { new() { id = "walls_00" }, new() { id = "walls_01" } };
        byte[] bytes = SaveFormat.Serialize(data);
        SaveFormat.Deserialize(bytes);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SaveReadResult read = SaveFormat.Deserialize(bytes);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(read.IsGood, read.Error);
        Assert.Equal(2, read.Data!.walls!.Capacity);
        Assert.InRange(allocated, 1, 8 * bytes.Length);
    }
}
