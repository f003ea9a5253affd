namespace PosePatrol.Game.Tests;

/// The save file on disk survives failed writes and damaged files without losing progress.
public class SaveFileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SaveFileStore _store;

    public SaveFileStoreTests()
    {
        PosePatrol.Engine.Log.ToConsole = false;
        _store = new SaveFileStore(_folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    private static GameData WithLevel(int level, int items = 2)
    {
        GameData data = SaveSamples.Full(items);
        data.user!.level = level;
        return data;
    }

    private static void AssertSame(GameData expected, GameData? actual)
    {
        Assert.NotNull(actual);
        string? difference = GraphMirror.Difference(expected, actual);
        Assert.True(difference == null, difference);
    }

    // The file holds exactly one stream, and a second save keeps the first as the backup.
    [Fact]
    public void Save_WritesOneStream_AndKeepsThePreviousAsBackup()
    {
        GameData first = WithLevel(3, items: 30);
        GameData second = WithLevel(4, items: 1);
        _store.Save(first);
        _store.Save(second);

        Assert.Equal(SaveFormat.Serialize(second), File.ReadAllBytes(_store.FilePath));
        Assert.Equal(SaveFormat.Serialize(first), File.ReadAllBytes(_store.BackupPath));
        Assert.False(File.Exists(_store.TempPath));
        AssertSame(second, _store.Load());
    }

    // A disk that fills up after any number of bytes leaves the previous save loadable and no temp file.
    [Fact]
    public void Save_FailingAfterAnyByteCount_LeavesThePreviousSave()
    {
        GameData previous = WithLevel(7, items: 1);
        _store.Save(previous);
        GameData next = WithLevel(8, items: 1);
        int length = SaveFormat.Serialize(next).Length;

        for (int budget = 0; budget < length; budget++)
        {
            _store.WrapTempStream = s => new FailAfterStream(s, budget);
            Assert.Throws<IOException>(() => _store.Save(next));
            Assert.False(File.Exists(_store.TempPath), $"temp file left after {budget} bytes");
            Assert.Equal(7, SaveFileStore.ReadFile(_store.FilePath).Data?.user?.level);
        }
    }

    // A refused write (a read-only folder) says which folder cannot be written; the previous save stays.
    [Fact]
    public void Save_PermissionDenied_NamesTheFolder()
    {
        _store.Save(WithLevel(1));
        _store.BeforeStep = s => { if (s == SaveStep.OpenTemp) throw new UnauthorizedAccessException("Access to the path is denied."); };
        var e = Assert.Throws<IOException>(() => _store.Save(WithLevel(2)));
        Assert.Equal($"the folder {_folder.Path} cannot be written to (permission denied)", e.Message);
        _store.BeforeStep = null;
        Assert.Equal(1, _store.Load()?.user?.level);
    }

    // A save interrupted before any step keeps the previous save; once the swap is done the new one is there.
    [Theory]
    [InlineData(SaveStep.OpenTemp, 1)]
    [InlineData(SaveStep.WriteTemp, 1)]
    [InlineData(SaveStep.FlushTemp, 1)]
    [InlineData(SaveStep.Replace, 1)]
    [InlineData(SaveStep.SyncFolder, 2)]
    internal void Save_InterruptedAtAStep_LeavesALoadableSave(SaveStep step, int expectedLevel)
    {
        _store.Save(WithLevel(1));
        _store.BeforeStep = s => { if (s == step) throw new IOException("interrupted at " + s); };
        Assert.Throws<IOException>(() => _store.Save(WithLevel(2)));
        _store.BeforeStep = null;

        Assert.Equal(expectedLevel, _store.Load()?.user?.level);
    }

    // A damaged file is moved aside untouched and the backup is loaded instead.
    [Fact]
    public void Load_DamagedFile_LoadsBackupAndKeepsTheDamagedFile()
    {
        GameData good = WithLevel(5);
        _store.Save(good);
        _store.Save(WithLevel(6));
        byte[] damaged = File.ReadAllBytes(_store.FilePath)[..40];
        File.WriteAllBytes(_store.FilePath, damaged);

        AssertSame(good, _store.Load());
        Assert.False(File.Exists(_store.FilePath));
        Assert.Equal(damaged, File.ReadAllBytes(_store.DamagedPath));

        // The next save starts a new file and leaves the good backup alone.
        _store.Save(WithLevel(9));
        Assert.Equal(9, _store.Load()?.user?.level);
        Assert.Equal(5, SaveFileStore.ReadFile(_store.BackupPath).Data?.user?.level);
    }

    // With neither file readable the load reports nothing, and the damaged file is still kept.
    [Fact]
    public void Load_DamagedFileWithoutBackup_GivesNothingAndKeepsTheFile()
    {
        File.WriteAllBytes(_store.FilePath, [0, 1, 2, 3]);
        Assert.Null(_store.Load());
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(_store.DamagedPath));
    }

    // Bytes after the message end (an older, longer file overwritten in place) are ignored.
    [Fact]
    public void Load_FileWithTrailingBytesOfAnOlderSave_Loads()
    {
        GameData shorter = WithLevel(11, items: 1);
        byte[] longer = SaveFormat.Serialize(WithLevel(10, items: 30));
        byte[] bytes = SaveFormat.Serialize(shorter);
        bytes.CopyTo(longer, 0);
        File.WriteAllBytes(_store.FilePath, longer);

        AssertSame(shorter, _store.Load());
    }

    // No file at all is a first start: nothing is loaded and nothing is moved.
    [Fact]
    public void Load_NoFile_GivesNothing()
    {
        Assert.Null(_store.Load());
        Assert.False(File.Exists(_store.DamagedPath));
    }

    // A reset removes the backup too, so old progress does not come back at the next start.
    [Fact]
    public void Delete_RemovesFileAndBackup()
    {
        _store.Save(WithLevel(1));
        _store.Save(WithLevel(2));
        _store.Delete();
        Assert.Null(_store.Load());
    }
}
