using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// fc-match started straight through posix_spawn answers in its file, and its wait status reads as
/// the shell would read it.
public sealed class FcMatchSpawnTests
{
    [Theory]
    [InlineData(0x0000, 0)]
    [InlineData(0x0100, 1)]
    [InlineData(0x7f00, 127)]
    [InlineData(0x0009, -1)]
    [InlineData(0x008b, -1)]
    public void ExitCode_ReadsTheWaitStatus(int status, int code) => Assert.Equal(code, FcMatchSpawn.ExitCode(status));

    // Only where fontconfig is installed: its answer is a font file that exists.
    [Theory]
    [InlineData("sans-serif")]
    [InlineData("sans-serif:bold")]
    public void Run_WritesFontconfigsAnswer(string pattern)
    {
        if (!FcMatchSpawn.Available || !OnPath("fc-match")) return;
        string file = Path.GetTempFileName();
        try
        {
            Assert.Equal(0, FcMatchSpawn.Run(pattern, file));
            string answer = File.ReadAllText(file).Trim();
            Assert.True(File.Exists(answer), answer);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, command)));
}
