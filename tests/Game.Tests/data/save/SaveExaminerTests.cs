using System.Text.Json;

namespace PosePatrol.Game.Tests;

/// The save inspector prints a save as JSON and tells good files from damaged ones.
public class SaveExaminerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Write(byte[] bytes)
    {
        string path = _folder.File("GameData.gd");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // A dump is JSON holding the profile under its file names and all eight lists.
    [Fact]
    public void Dump_PrintsProfileAndLists()
    {
        string path = Write(SaveFormat.Serialize(SaveSamples.Full(3)));
        var output = new StringWriter();
        Assert.Equal(0, SaveExaminer.Dump(path, output));

        using JsonDocument json = JsonDocument.Parse(output.ToString());
        JsonElement user = json.RootElement.GetProperty("user");
        Assert.Equal(57, user.GetProperty("level").GetInt32());
        Assert.Equal(41, user.GetProperty("UserAnalysic+session").GetInt32());
        Assert.Equal(1.25, user.GetProperty("_scaleCoin").GetDouble());
        foreach (string list in new[] { "walls", "windows", "floors", "ceillings", "carpets", "chairs", "tables", "lamps" })
            Assert.Equal(3, json.RootElement.GetProperty(list).GetArrayLength());
        Assert.Equal("lamp_02", json.RootElement.GetProperty("lamps")[1].GetProperty("id").GetString());
    }

    // Check answers 0 for a good file and 1 with the reason for a damaged, missing or foreign one.
    [Theory]
    [InlineData("good", 0, "good: ")]
    [InlineData("cut", 1, "damaged: ")]
    [InlineData("missing", 1, "file not found")]
    [InlineData("text", 1, "damaged: ")]
    public void Check_ExitCodes(string kind, int code, string expected)
    {
        byte[] good = SaveFormat.Serialize(SaveSamples.Full(2));
        string path = kind switch
        {
            "good" => Write(good),
            "cut" => Write(good[..(good.Length / 2)]),
            "text" => Write("{\"level\": 3}"u8.ToArray()),
            _ => _folder.File("none.gd"),
        };
        var output = new StringWriter();
        Assert.Equal(code, SaveExaminer.Check(path, output));
        Assert.Contains(expected, output.ToString());
    }

    // Bytes of an older, longer save after the end are reported, and the file is still good.
    [Fact]
    public void Check_ReportsTrailingBytes()
    {
        byte[] good = SaveFormat.Serialize(SaveSamples.Full(2));
        string path = Write([.. good, 1, 2, 3]);
        var output = new StringWriter();
        Assert.Equal(0, SaveExaminer.Check(path, output));
        Assert.Contains("(3 bytes after the end of the save are ignored)", output.ToString());
    }

    // A damaged file cannot be dumped; the reason goes to the error writer.
    [Fact]
    public void Dump_DamagedFile_Fails()
    {
        string path = Write([0, 1, 2]);
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(1, SaveExaminer.Dump(path, output, errors));
        Assert.Empty(output.ToString());
        Assert.StartsWith("damaged: ", errors.ToString());
    }
}
