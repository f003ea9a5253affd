using System.Diagnostics;
using System.Globalization;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// `monkey [--hours H] [--seed N]`: a soak run of the real game with a seeded random player on a
/// headless host (a data folder of its own, removed afterwards); prints what it saw and exits 1
/// on a fault (an exception, an unexpected error line, a save that does not load, a growing heap).
public static class MonkeyRun
{
    /// Runs the monkey; the process exit code.
    public static int Run(double hours, int seed, TextWriter output)
        => Play(hours, seed, output, new HeadlessRenderBackend(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), null, null);

    /// Runs the monkey on a renderer and sound of the caller's; <paramref name="eachSecond"/> hears every simulated second.
    public static int Play(double hours, int seed, TextWriter output, IRenderBackend renderer, IAudioBackend? audio, Action? eachSecond)
    {
        string dir = Path.Combine(Path.GetTempPath(), "pose-patrol-monkey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Log.ToConsole = false;
        var input = new ScriptedInputSource();
        double elapsed = 0;
        var options = new HostOptions
        {
            Seed = seed,
            Clock = new FrameClock(new DateTime(2026, 9, 1, 10, 0, 0, DateTimeKind.Utc), TimeSpan.Zero, () => elapsed),
            Input = input,
            DataPath = dir,
            Renderer = renderer,
            Audio = audio,
            ScreenWidth = renderer.Width,
            ScreenHeight = renderer.Height,
        };
        var watch = Stopwatch.StartNew();
        try
        {
            using var host = GameRun.NewHost(options);
            GameBoot.StartGame();
            var monkey = new Monkey(host, input, seed);
            monkey.Run(hours * 3600, 600, () => elapsed = monkey.Frames / (double)Monkey.FramesPerSecond, eachSecond);
            monkey.Detach();
            DataManager.Save(true);
            bool saveLoads = FileExtend.LoadData<GameData>("GameData") != null;
            return Report(monkey, saveLoads, watch.Elapsed, output);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static int Report(Monkey monkey, bool saveLoads, TimeSpan took, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var first = monkey.Samples.Count > 1 ? monkey.Samples[1] : monkey.Samples[0];
        var last = monkey.Samples[^1];
        output.WriteLine(string.Format(c, "{0:0.##} simulated hours ({1} frames, {2} actions) in {3:0} s", monkey.Frames / 216000.0, monkey.Frames, monkey.Actions, took.TotalSeconds));
        output.WriteLine("states: " + string.Join(", ", monkey.StatesSeen.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        output.WriteLine(string.Format(c, "exceptions {0}, unexpected error lines {1}, save loads {2}", monkey.Exceptions.Count, monkey.UnexpectedErrorCount, saveLoads ? "yes" : "no"));
        output.WriteLine(string.Format(c, "heap {0} KB at {1:0} s, {2} KB at {3:0} s; pooled {4} then {5}", first.Heap / 1024, first.Second, last.Heap / 1024, last.Second, first.Pooled, last.Pooled));
        foreach (var e in monkey.Exceptions.Take(3)) output.WriteLine("exception: " + e);
        foreach (var e in monkey.UnexpectedErrors.Take(10)) output.WriteLine("error: " + e);
        bool flat = last.Heap <= first.Heap + first.Heap / 20 && last.Pooled <= first.Pooled + 8;
        return monkey.Exceptions.Count == 0 && monkey.UnexpectedErrorCount == 0 && saveLoads && flat ? 0 : 1;
    }
}
