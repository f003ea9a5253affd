using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A link planted at a temporary path never redirects a write: the temporary file is made
/// fresh, the link's target stays as it was and the saved file is a plain file.
public class TempFileLinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public TempFileLinkTests() => Log.ToConsole = false;

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, bool> Stores() => new()
    {
        { "save", true }, { "save", false }, { "settings", true }, { "settings", false },
    };

    // With the link's target present or missing (a link to where a file would be created).
    [Theory]
    [MemberData(nameof(Stores))]
    public void LinkAtTheTempPath_LeavesItsTargetAlone(string store, bool targetExists)
    {
        string victim = _folder.File("victim.txt");
        if (targetExists) File.WriteAllText(victim, "keep me");
        (string saved, string temp, Action save) = Make(store);
        File.CreateSymbolicLink(temp, victim);

        save();

        Assert.Equal(targetExists, File.Exists(victim));
        if (targetExists) Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Null(new FileInfo(saved).LinkTarget);
        Assert.True(new FileInfo(saved).Length > 0);
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget != null);
    }

    private (string Saved, string Temp, Action Save) Make(string store)
    {
        if (store == "save")
        {
            var files = new SaveFileStore(_folder.Path);
            return (files.FilePath, files.TempPath, () => files.Save(SaveSamples.Full(2)));
        }
        var settings = new SettingsStore(_folder.File(SettingsStore.FileName));
        settings.SetInt("BtnSound", 1);
        return (settings.FilePath, settings.FilePath + ".tmp", settings.Save);
    }
}
