using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop.Tests;

/// Every refused command line is one line saying what is wrong and what is allowed, exit code 1,
/// and no help text; the game is not started.
public sealed class CommandLineTests
{
    private static readonly LevelAsset Shipped = ContentLoader.LoadLevels(HostOptions.DefaultContentPath);
    private static readonly int Levels = Shipped.allLevels.Count;
    private static readonly int Pyramids = Shipped.pyramidLevels.Count;

    public static TheoryData<string[], string> Refused() => new()
    {
        { ["--level", "0"], $"--level must be 1..{Levels}, got '0'" },
        { ["--level", "-1"], $"--level must be 1..{Levels}, got '-1'" },
        { ["--level", (Levels + 1).ToString()], $"--level must be 1..{Levels}, got '{Levels + 1}'" },
        { ["--level", "99999"], $"--level must be 1..{Levels}, got '99999'" },
        { ["--level", "two"], $"--level must be 1..{Levels}, got 'two'" },
        { ["--level", "99999999999"], $"--level must be 1..{Levels}, got '99999999999'" },
        { ["--pyramid", "0"], $"--pyramid must be 1..{Pyramids}, got '0'" },
        { ["--pyramid", (Pyramids + 1).ToString()], $"--pyramid must be 1..{Pyramids}, got '{Pyramids + 1}'" },
        { ["--frames", "-5"], "--frames must be at least 1, got '-5'" },
        { ["--frames", "0"], "--frames must be at least 1, got '0'" },
        { ["--seed", "abc"], "--seed must be a whole number, got 'abc'" },
        { ["--window", "0x0"], "--window must be WIDTHxHEIGHT with each side 90..8192, got '0x0'" },
        { ["--window", "big"], "--window must be WIDTHxHEIGHT with each side 90..8192, got 'big'" },
        { ["--screen", "nowhere"], $"--screen must be one of {string.Join(", ", DevScreens.Names)}, got 'nowhere'" },
        { ["--screen", "Lucky"], $"--screen must be one of {string.Join(", ", DevScreens.Names)}, got 'Lucky'" },
        { ["--remote-config", "ftp://example.com/config"], "--remote-config must be an http:// or https:// address, got 'ftp://example.com/config'" },
        { ["--remote-config", "file:///etc/passwd"], "--remote-config must be an http:// or https:// address, got 'file:///etc/passwd'" },
        { ["--analytics-url", "collector:9000"], "--analytics-url must be an http:// or https:// address, got 'collector:9000'" },
        { ["--frame-stats", "/no/such/folder/frames.csv"], "--frame-stats must be a file in an existing folder, got '/no/such/folder/frames.csv'" },
        { ["--frame-stats", "/tmp"], "--frame-stats must be a file in an existing folder, got '/tmp'" },
        { ["--bogus"], "unknown option '--bogus'; --help lists the options" },
        { ["--headless", "stray"], "unexpected argument 'stray'; --help lists the options" },
    };

    // One line, exit 1, the game never starts, and the help text stays out of it.
    [Theory]
    [MemberData(nameof(Refused))]
    public void BadValue_OneLineAndExitOne(string[] args, string line)
    {
        var run = CommandLineRun.Parse(args);
        Assert.Equal(1, run.Code);
        Assert.Equal([line], run.ErrorLines);
        Assert.Equal("", run.Output);
        Assert.Null(run.Options);
    }

    // The service addresses and --offline reach the game as given (addresses in their absolute form).
    [Fact]
    public void ServiceOptions_ReachTheGame()
    {
        var run = CommandLineRun.Parse("--remote-config", "http://127.0.0.1:8080/config", "--analytics-url", "https://collector.example/in?key=1", "--offline");
        Assert.Equal(0, run.Code);
        Assert.Equal("http://127.0.0.1:8080/config", run.Options!.RemoteConfig);
        Assert.Equal("https://collector.example/in?key=1", run.Options.AnalyticsUrl);
        Assert.True(run.Options.Offline);
        Assert.False(CommandLineRun.Parse().Options!.Offline);
    }

    // A missing value is one line naming the option, never a .NET type.
    [Fact]
    public void MissingValue_OneLineNamingTheOption()
    {
        var run = CommandLineRun.Parse("--level");
        Assert.Equal(1, run.Code);
        Assert.Equal(["--level needs a value; --help lists the options"], run.ErrorLines);
    }

    // The first and the last shipped level are accepted; the game gets the number as given.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void LevelInRange_ReachesTheGame(int which)
    {
        int level = which > 0 ? which : Levels;
        var run = CommandLineRun.Parse("--level", level.ToString(), "--frames", "3", "--seed", "-7", "--window", "720x1280");
        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Error);
        Assert.Equal(level, run.Options!.Level);
        Assert.Equal((3, -7, 720, 1280), (run.Options.Frames, run.Options.Seed, run.Options.Width, run.Options.Height));
    }

    // A shipped pyramid level number reaches the game as given.
    [Fact]
    public void PyramidInRange_ReachesTheGame()
    {
        var run = CommandLineRun.Parse("--pyramid", Pyramids.ToString());
        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Error);
        Assert.Equal(Pyramids, run.Options!.Pyramid);
    }

    // A known screen name reaches the game.
    [Fact]
    public void ScreenName_ReachesTheGame()
    {
        var run = CommandLineRun.Parse("--screen", "lucky");
        Assert.Equal(0, run.Code);
        Assert.Equal("lucky", run.Options!.Screen);
    }

    // Help comes only when asked for, on the output stream.
    [Fact]
    public void Help_OnlyWithHelp()
    {
        var run = CommandLineRun.Parse("--help");
        Assert.Equal(0, run.Code);
        Assert.Contains("--level", run.Output);
        Assert.Equal("", run.Error);
        Assert.Null(run.Options);
    }
}
