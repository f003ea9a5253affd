using PosePatrol.Engine;

namespace PosePatrol.Desktop.Tests;

/// A run that cannot start says why in one line (the stack goes to the log file) and exits with 1.
public sealed class StartProblemTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pp-desktop-").FullName;

    // A data folder that is a file, or sits under a file, is named with the reason.
    [Theory]
    [InlineData("", "a file of that name is in the way")]
    [InlineData("sub", "is a file, not a folder")]
    public void DataFolderCannotBeMade_OneLine(string below, string reason)
    {
        string file = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(file, "x");
        string dataDir = below.Length == 0 ? file : Path.Combine(file, below);
        var run = CommandLineRun.Real("--headless", "--frames", "1", "--data-dir", dataDir);
        Assert.Equal(1, run.Code);
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"Pose Patrol cannot make its data folder {dataDir}: ", line);
        Assert.Contains(reason, line);
    }

    public static TheoryData<string, string, string> BrokenContent() => new()
    {
        { "levels.json", "{\"allLevels\": [ {\"levelIndex\": 0,, } ] }", "content/levels.json: allLevels[0]" },
        { "characters.json", "{\"totalPosePerCharacter\": 0, \"allSprites\": [\"a\"]}", "content/characters.json: field \"totalPosePerCharacter\": must be at least 1" },
        { "decor/lamps.json", "{\"list\": []}", "content/decor/lamps.json: field \"list\": holds no item" },
    };

    // Refused content is its one line on the console, the stack only in the log file.
    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void BrokenContent_OneLineOnTheConsole_StackInTheLog(string file, string text, string start)
    {
        string content = CopyShippedJson();
        File.WriteAllText(Path.Combine(content, file), text);
        string data = Path.Combine(_folder, "data");
        var error = new StringWriter();
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        int code;
        try
        {
            code = DesktopRunner.Run(new DesktopOptions { Headless = true, Frames = 1, Level = 1, DataDir = data, ContentPath = content }, error);
        }
        finally
        {
            Log.ToConsole = console;
        }
        Assert.Equal(1, code);
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith(start, line);
        string log = File.ReadAllText(Path.Combine(data, DataFolderSetup.LogFileName));
        Assert.Contains(line, log);
        Assert.Contains("   at ", log);
    }

    // The shipped catalogues and level files without their pictures and sounds.
    private string CopyShippedJson()
    {
        string from = HostOptions.DefaultContentPath, to = Path.Combine(_folder, "content");
        foreach (string file in Directory.EnumerateFiles(from, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    public void Dispose()
    {
        Log.CloseFile();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
