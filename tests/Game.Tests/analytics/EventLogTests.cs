using System.Text.Json;

namespace PosePatrol.Game.Tests;

/// The event log on disk: every event arrives, in order, complete lines only; at 10 MB the file
/// moves aside and one older file is kept.
public sealed class EventLogTests : IDisposable
{
    private readonly AnalyticsFixture _game = new();

    public void Dispose() => _game.Dispose();

    // A burst of 100,000 events is all in the files once the game has quit.
    [Fact]
    public void Burst_IsAllOnDiskAfterQuit()
    {
        _game.CheckStatus();
        var parameters = new Dictionary<string, object> { ["n"] = 0 };
        for (int i = 0; i < 100_000; i++)
        {
            parameters["n"] = i;
            FirebaseManager.LogEvent("burst", parameters);
        }
        _game.Host.SendQuit();
        var numbers = ReadRaw().Where(l => l.GetProperty("name").GetString() == "burst")
            .Select(l => l.GetProperty("params").GetProperty("n").GetProperty("int").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(0, 100_000), numbers);
    }

    // Past 10 MB the live file becomes analytics.jsonl.1 (no larger than 10 MB) and a new file
    // goes on; a second rotation replaces the older file, so two files at most.
    [Fact]
    public void At10MB_TheFileRotatesKeepingOneOlder()
    {
        _game.CheckStatus();
        string pad = new('x', 2000);
        for (int i = 0; i < 11_000; i++)
            FirebaseManager.LogEvent("big", new Dictionary<string, object> { ["n"] = i, ["pad"] = pad });
        _game.Host.SendQuit();
        string older = _game.EventLogPath + ".1";
        Assert.InRange(new FileInfo(older).Length, 9L * 1024 * 1024, 10L * 1024 * 1024);
        Assert.InRange(new FileInfo(_game.EventLogPath).Length, 1, 10L * 1024 * 1024);
        Assert.Equal(2, Directory.GetFiles(_game.DataPath, "analytics.jsonl*").Length);
        var numbers = ReadRaw().Select(l => l.GetProperty("params").GetProperty("n").GetProperty("int").GetInt32()).ToList();
        Assert.Equal(11_000 - 1, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.True(numbers[0] > 0, "the first rotation's file should be gone after the second");
    }

    // The files as they are, without asking the writer for anything.
    private List<JsonElement> ReadRaw()
        => new[] { _game.EventLogPath + ".1", _game.EventLogPath }.Where(File.Exists)
            .SelectMany(File.ReadAllLines)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone())
            .Where(l => l.GetProperty("type").GetString() == "event")
            .ToList();
}
