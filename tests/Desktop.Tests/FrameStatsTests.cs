using System.Globalization;

namespace PosePatrol.Desktop.Tests;

/// `--frame-stats` leaves one line per frame with its five figures, and every run ends with its
/// summary line; the summary's median, 99th percentile, worst frame and hitch count are right.
public sealed class FrameStatsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pp-frames-").FullName;

    // A headless run of 30 frames: the header, then frames 1..30, each with five numbers.
    [Fact]
    public void HeadlessRun_OneLinePerFrame()
    {
        string file = Path.Combine(_folder, "frames.csv");
        var run = CommandLineRun.Real("--headless", "--frames", "30", "--data-dir", Path.Combine(_folder, "data"), "--frame-stats", file);
        Assert.Equal(0, run.Code);
        string[] lines = File.ReadAllLines(file);
        Assert.Equal(FrameStatsFile.Header, lines[0]);
        Assert.Equal(31, lines.Length);
        for (int i = 1; i < lines.Length; i++)
        {
            string[] cells = lines[i].Split(',');
            Assert.Equal(5, cells.Length);
            Assert.Equal(i, int.Parse(cells[0], CultureInfo.InvariantCulture));
            Assert.All(cells[1..], cell => Assert.True(double.Parse(cell, CultureInfo.InvariantCulture) >= 0));
        }
        string log = File.ReadAllText(Path.Combine(_folder, "data", DataFolderSetup.LogFileName));
        Assert.Matches(@"\[Frames\] 30 frames: median [\d.]+ ms, 99th percentile [\d.]+ ms, worst [\d.]+ ms \(frame \d+\), \d+ over 50 ms", log);
    }

    // A file that cannot be made is one line and exit 1 before the game starts.
    [Fact]
    public void UnwritableFile_OneLine()
    {
        string file = Path.Combine(_folder, "locked.csv");
        Directory.CreateDirectory(file + ".d");
        var error = new StringWriter();
        int code = DesktopRunner.Run(new DesktopOptions { Headless = true, Frames = 1, DataDir = Path.Combine(_folder, "data"), FrameStats = file + ".d" }, error);
        Assert.Equal(1, code);
        Assert.StartsWith($"--frame-stats: cannot write '{file}.d': ", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // 98 cheap frames, one of 60 ms and one of 300 ms: the median stays cheap, two hitches, the worst named.
    [Fact]
    public void Summary_MedianPercentileWorstAndHitches()
    {
        var histogram = new FrameHistogram();
        for (int i = 1; i <= 98; i++) histogram.Add(i, 2 + i % 3);
        histogram.Add(99, 60);
        histogram.Add(100, 300.04);
        Assert.Equal(3, histogram.Percentile(0.5), 1);
        Assert.Equal(60, histogram.Percentile(0.99), 1);
        Assert.Equal(2, histogram.Hitches);
        Assert.Equal("100 frames: median 3.0 ms, 99th percentile 60.0 ms, worst 300.0 ms (frame 100), 2 over 50 ms", histogram.Summary());
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
