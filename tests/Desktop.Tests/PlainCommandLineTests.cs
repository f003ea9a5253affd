/*
 * Compares two readers of the same arguments: PlainCommandLine.TryRead, which returns null when it
 * declines, and the full DesktopCommandLine. Taken lists arguments for which both must yield equal
 * options, Left those the quick reader must decline. The last test goes through CommandLineRun to
 * see that a declined line still gets its refusal.
 */
namespace PosePatrol.Desktop.Tests;

/// The plain starts' quick reading gives exactly the options the full command line gives, and
/// leaves everything it is not sure of to the full command line.
public sealed class PlainCommandLineTests
{
    /// <summary>
    /// A folder that exists, so the --frame-stats row in Taken can be accepted; its counterpart in
    /// Left names a folder that is missing.
    /// </summary>
    private static readonly string Folder = Path.GetTempPath();

    public static TheoryData<string[]> Taken() => new()
    {
        { [] },
        { ["--data-dir", "some/folder"] },
        { ["--data-dir", Folder, "--frames", "400", "--frame-stats", Path.Combine(Folder, "frames.csv")] },
        { ["--frames", "120", "--screenshot", "shot.png"] },
        { ["--frames", "+7"] },
        { ["--seed", "42", "--headless", "--offline"] },
        { ["--run-unfocused", "--fullscreen", "--seed", "0"] },
        { ["--headless", "--frames", "1"] },
        { ["--data-dir", "save"] },
    };

    [Theory]
    [MemberData(nameof(Taken))]
    public void Taken_SameOptionsAsTheFullCommandLine(string[] args)
    {
        // The handler only stores the options and returns 0, so no game starts. The null check
        // below matters: without it, a row that both readers turned down would pass as null equal
        // to null.
        DesktopOptions? full = null;
        int code = DesktopCommandLine.Build(options => { full = options; return 0; }, ShippedCatalogue.Default).Parse(args).Invoke();

        Assert.Equal(0, code);
        Assert.NotNull(full);
        Assert.Equal(full, PlainCommandLine.TryRead(args));
    }

    /// <summary>
    /// Declining does not mean the arguments are wrong, and the theory checks nothing but the null.
    /// </summary>
    public static TheoryData<string[]> Left() => new()
    {
        { ["--frames", "0"] },
        { ["--frames", "many"] },
        { ["--frames"] },
        { ["--seed", "99999999999"] },
        { ["--seed", "-42"] },
        { ["--frame-stats", "/no/such/folder/frames.csv"] },
        { ["--data-dir=elsewhere"] },
        { ["--data-dir", "@answers.rsp"] },
        { ["--data-dir", "--headless"] },
        { ["--headless", "false"] },
        { ["--headless", "stray"] },
        { ["--seed", "1", "--seed", "2"] },
        { ["--level", "3"] },
        { ["--pyramid", "1"] },
        { ["--screen", "Shop"] },
        { ["--window", "600x900"] },
        { ["--replay", "run.rec"] },
        { ["--help"] },
        { ["save", "dump"] },
        { ["[diagram]"] },
        { ["--bogus"] },
    };

    [Theory]
    [MemberData(nameof(Left))]
    public void Unsure_LeftToTheFullCommandLine(string[] args) => Assert.Null(PlainCommandLine.TryRead(args));

    // Through the one entry point: a refusal the quick reading left reads as before.
    [Fact]
    public void LeftRefusal_StillOneLineAndExitOne()
    {
        var run = CommandLineRun.Parse("--frames", "0");

        Assert.Equal(DesktopCommandLine.UsageExitCode, run.Code);
        Assert.Equal(["--frames must be at least 1, got '0'"], run.ErrorLines);
        Assert.Null(run.Options);
    }
}
