using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A save that cannot reach the disk is told to the player once per run as an error toast,
/// logged with its reason every time, and `save check` names the real problem.
public sealed class SaveFailureTests : HostedTest
{
    private static readonly GameContent Content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);

    public SaveFailureTests() : base("savefail", 3, new DateTime(2026, 3, 1), Fixtures.ShippedContentRoot)
    {
        GameBoot.Build(Content);
    }

    public static TheoryData<string, string> Obstacles() => new()
    {
        { "GameData.gd", "GameData.gd is a folder, not a file" },
        { "GameData.gd.tmp", "GameData.gd.tmp is a folder, not a file" },
    };

    // A folder where the save or its temporary file must go: the toast once, a log line per save.
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void FolderInTheWay_ToastOnce_LogEachTime(string name, string reason)
    {
        DataManager.Load();
        Directory.CreateDirectory(Path.Combine(DataPath, name));

        DataManager.Save(false);
        Frame(30);
        Assert.Equal(UIAnimStatus.IsShow, UIToast.Status);
        Assert.Equal(ToastType.Error, UIToast.toastType);
        Assert.Equal(FileExtend.SaveFailedToast + Path.Combine(DataPath, name)[..^name.Length] + reason, UIToast.instance!.message!.Value);
        Run(6f);
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);

        DataManager.Save(false);
        Frame(30);
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);
        Assert.Equal(2, Logged.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("[SaveData] Exception: GameData") && l.Text.EndsWith(reason)));
    }

    // With a folder in place of the save, the check says so and the load does not call it missing.
    [Fact]
    public void FolderInPlaceOfTheSave_CheckAndLoadSayWhatItIs()
    {
        Directory.CreateDirectory(SavePath);
        var output = new StringWriter();
        Assert.Equal(1, SaveExaminer.Check(SavePath, output));
        Assert.Contains("it is a folder, not a save file", output.ToString());

        DataManager.Load();
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.Contains("is a folder, not a save file"));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("NOT found"));
    }
}
