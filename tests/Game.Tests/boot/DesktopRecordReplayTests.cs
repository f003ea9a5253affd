/*
 * Drives the built desktop program from outside and judges it by exit code, printed output and the
 * files it leaves. Each test first builds the project, then launches the resulting dll through
 * `dotnet`, with data directories under a temporary folder of its own. Every launch ends in the
 * `Start` overload that takes an environment, which waits for the child and returns its exit code
 * with both output streams. Build and run failures stop the test with the child's output as the
 * message.
 */
using System.Diagnostics;

namespace PosePatrol.Game.Tests;

/// The desktop itself, started as a child process: a headless developer start recorded with
/// `--record` and replayed with `--replay` saves the same profile (compared with `save dump`), and
/// a first start with no remote address loads no TLS library.
public sealed class DesktopRecordReplayTests : IDisposable
{
    private static readonly string RepoRoot = Path.GetDirectoryName(Fixtures.ShippedContentRoot)!;
    /// <summary>
    /// xUnit makes a new instance per test, so each test gets its own folder name.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-desktop-rr-" + Guid.NewGuid().ToString("N"));

    // A level left to run out (verdict, GameOver, restart) replays to the same saved profile.
    [Fact]
    public void HeadlessRecordThenReplay_SameSavedProfile()
    {
        string desktop = BuildDesktop();
        string recording = Path.Combine(_folder, "run.rec");
        string first = Path.Combine(_folder, "first"), second = Path.Combine(_folder, "second");
        Run(desktop, "--headless", "--level", "4", "--frames", "1800", "--record", recording, "--data-dir", first);
        Run(desktop, "--headless", "--level", "4", "--replay", recording, "--data-dir", second);
        string recorded = Run(desktop, "save", "dump", Path.Combine(first, "GameData.gd"));
        string replayed = Run(desktop, "save", "dump", Path.Combine(second, "GameData.gd"));
        // `--level 4` is expected as 3 in the dump.
        Assert.Contains("\"level\": 3", recorded);
        // Shows the recorded run really reached a loss, so the comparison below covers more than
        // an untouched profile.
        Assert.Contains("GameOver", File.ReadAllText(Path.Combine(first, "pose-patrol.log")));
        Assert.Equal(recorded, replayed);
    }

    // The loader's own trace lists every library opened; making the install's ids must not pull in OpenSSL.
    [Fact]
    public void FirstStartWithoutRemoteAddress_LoadsNoTlsLibrary()
    {
        if (!OperatingSystem.IsLinux()) return;
        string desktop = BuildDesktop();
        string data = Path.Combine(_folder, "fresh");
        var run = Start(new Dictionary<string, string> { ["LD_DEBUG"] = "files" }, "dotnet", desktop, "--headless", "--frames", "120", "--data-dir", data);
        Assert.True(run.Code == 0, run.Output);
        // Proves the loader trace was captured; without it the absence checks below would pass on
        // empty output.
        Assert.Contains("calling init", run.Output);
        Assert.True(File.Exists(Path.Combine(data, "install.json")), "the first start made no install ids");
        Assert.DoesNotContain("libssl", run.Output);
        Assert.DoesNotContain("libcrypto", run.Output);
        Assert.DoesNotContain("Cryptography.Native", run.Output);
    }

    private static string BuildDesktop()
    {
        var build = Start("dotnet", "build", Path.Combine(RepoRoot, "src", "Desktop"), "--nologo", "-v", "q");
        Assert.True(build.Code == 0, build.Output);
        // The path fixes the Debug configuration and target framework, so changing either in the
        // project fails the next assertion.
        string dll = Path.Combine(RepoRoot, "src", "Desktop", "bin", "Debug", "net10.0", "PosePatrol.dll");
        Assert.True(File.Exists(dll), dll);
        return dll;
    }

    private static string Run(string desktop, params string[] args)
    {
        var run = Start("dotnet", [desktop, .. args]);
        Assert.True(run.Code == 0, run.Output);
        return run.Output;
    }

    private static (int Code, string Output) Start(string file, params string[] args) => Start(new Dictionary<string, string>(), file, args);

    private static (int Code, string Output) Start(Dictionary<string, string> environment, string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        using var process = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read; reading them
        // in turn could block both processes once a pipe fills.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, an IOException, so a
        // test that returned early still disposes quietly.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
