using System.Diagnostics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// Runs the desktop build as a child process; a window is never opened inside the test host.
public sealed class WindowedSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pp-smoke-" + Guid.NewGuid().ToString("N"));

    /// A fact that is skipped on machines without xvfb-run.
    public sealed class XvfbFactAttribute : FactAttribute
    {
        public XvfbFactAttribute()
        {
            if (FindOnPath("xvfb-run") == null) Skip = "xvfb-run is not installed";
        }
    }

    // Under a virtual display the game opens its window, draws frames and writes a PNG of the target's size.
    [XvfbFact]
    public void Window_RunsFramesAndSavesScreenshot()
    {
        string shot = Path.Combine(_dir, "shot.png");
        var (code, _, stderr) = Run(FindOnPath("xvfb-run")!, new[] { "-a", "-s", "-screen 0 1024x768x24", "dotnet", GameDll(),
            "--data-dir", Path.Combine(_dir, "data"), "--frames", "5", "--window", "270x480", "--screenshot", shot }, keepDisplay: true);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Equal((270, 480), PngHeader.TryReadSize(shot));
        string log = Path.Combine(_dir, "data", "pose-patrol.log");
        Assert.True(File.Exists(log));
        // The driver kept the swizzle it was asked for: text atlases take one byte a texel.
        string text = File.ReadAllText(log);
        Assert.Contains("texture swizzle found", text);
        Assert.DoesNotContain("ignores texture swizzles", text);
    }

    // Without a display the game says so in one line naming xvfb-run and exits with code 2, without crashing.
    [Fact]
    public void NoDisplay_ExitsWithCode2()
    {
        var (code, _, stderr) = Run("dotnet", new[] { GameDll(), "--data-dir", Path.Combine(_dir, "data"), "--frames", "1" }, keepDisplay: false);
        Assert.Equal(2, code);
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("needs a display", line);
        Assert.Contains("xvfb-run", line);
    }

    // Headless runs need no display and finish their frames.
    [Fact]
    public void Headless_RunsWithoutDisplay()
    {
        var (code, _, stderr) = Run("dotnet", new[] { GameDll(), "--headless", "--data-dir", Path.Combine(_dir, "data"), "--frames", "30" }, keepDisplay: false);
        Assert.True(code == 0, $"exit {code}: {stderr}");
    }

    // A headless run recorded to a file replays for exactly its recorded frames, with its seed.
    [Fact]
    public void RecordThenReplay_RunsTheRecordedFrames()
    {
        string file = Path.Combine(_dir, "run.rec"), data = Path.Combine(_dir, "data");
        var (code, _, stderr) = Run("dotnet", new[] { GameDll(), "--headless", "--data-dir", data, "--frames", "37", "--seed", "42", "--record", file }, keepDisplay: false);
        Assert.True(code == 0, $"record exit {code}: {stderr}");

        var (replayCode, stdout, replayErr) = Run("dotnet", new[] { GameDll(), "--headless", "--data-dir", data, "--replay", file }, keepDisplay: false);
        Assert.True(replayCode == 0, $"replay exit {replayCode}: {replayErr}");
        Assert.Contains("37 frames, seed 42", stdout);
        Assert.Contains("37 headless frames", stdout);
    }

    // Malformed sizes and frame counts are refused with a message and exit code 1 before anything opens.
    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "12x960")]
    [InlineData("--window", "540x96000")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "lots")]
    public void BadOptions_AreRefused(string option, string value)
    {
        var (code, _, stderr) = Run("dotnet", new[] { GameDll(), "--headless", "--data-dir", Path.Combine(_dir, "data"), option, value }, keepDisplay: false);
        Assert.Equal(1, code);
        Assert.Contains(option, stderr);
    }

    private static string GameDll()
    {
        // tests/Engine.Tests/bin/<config>/<tfm>/ -> src/Desktop/bin/<config>/<tfm>/PosePatrol.dll
        var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string config = tfmDir.Parent!.Name, tfm = tfmDir.Name;
        string root = Path.GetFullPath(Path.Combine(tfmDir.FullName, "..", "..", "..", "..", ".."));
        string dll = Path.Combine(root, "src", "Desktop", "bin", config, tfm, "PosePatrol.dll");
        Assert.True(File.Exists(dll), $"the desktop build is missing: {dll} (build the solution first)");
        return dll;
    }

    private static (int Code, string Stdout, string Stderr) Run(string file, string[] args, bool keepDisplay)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (!keepDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(info)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish in 60 s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
