using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// Figures that need frames of real length rather than BenchmarkDotNet's loop:
/// `POSE_PATROL_EVENT_PROBE=1`: frame times of a running pose level before and while the event
/// log writes a burst of 100,000 events, the burst's own cost, and the count on disk after quit.
/// `POSE_PATROL_STARTUP_PROBE=1`: seconds from the plain start to the main screen with no remote
/// address and with one that accepts and never answers.
internal static class AnalyticsProbes
{
    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_EVENT_PROBE") == "1") Environment.Exit(EventBurst());
        if (Environment.GetEnvironmentVariable("POSE_PATROL_STARTUP_PROBE") == "1") Environment.Exit(Startup());
    }

    private static int EventBurst()
    {
        using var scene = new PoseLevelScene();
        for (int i = 0; i < 600; i++) scene.Frame();
        var quiet = Frames(scene, 600);
        var parameters = new Dictionary<string, object> { ["n"] = 0, ["placement"] = "lucky_spin" };
        var watch = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100_000; i++)
        {
            parameters["n"] = i;
            FirebaseManager.LogEvent("burst", parameters);
        }
        double burstMs = watch.Elapsed.TotalMilliseconds;
        long burstBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var draining = Frames(scene, 600);
        scene.Host.SendQuit();
        string log = Path.Combine(Application.PersistentDataPath, "analytics.jsonl");
        int lines = new[] { log + ".1", log }.Where(File.Exists).Sum(f => File.ReadLines(f).Count(l => l.Contains("\"name\":\"burst\"")));
        Console.WriteLine($"frames before the burst: median {Median(quiet):0.000} ms, max {quiet.Max():0.000} ms");
        Console.WriteLine($"100,000 events queued in {burstMs:0.0} ms ({burstMs * 10:0.0} ns each), {burstBytes} bytes on the main thread");
        Console.WriteLine($"frames while the log is written: median {Median(draining):0.000} ms, max {draining.Max():0.000} ms, over 1 ms more than the quiet max: {draining.Count(f => f > quiet.Max() + 1)}");
        Console.WriteLine($"events on disk after quit: {lines}");
        return lines == 100_000 ? 0 : 1;
    }

    private static List<double> Frames(PoseLevelScene scene, int count)
    {
        var times = new List<double>(count);
        var watch = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            watch.Restart();
            scene.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
            // Frames a sixtieth of a second apart, as in the window: the writer works between them.
            while (watch.Elapsed.TotalMilliseconds < 1000.0 / 60) Thread.Sleep(1);
        }
        return times;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static int Startup()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Accepted connections are held open and never answered.
        var held = new List<TcpClient>();
        _ = Task.Run(async () => { while (true) held.Add(await silent.AcceptTcpClientAsync()); });
        string address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/config";
        var none = new List<double>();
        var unanswered = new List<double>();
        for (int run = 0; run < 3; run++)
        {
            none.Add(SecondsToMainScreen(null));
            unanswered.Add(SecondsToMainScreen(address));
        }
        Console.WriteLine($"to the main screen, no remote address: {string.Join(", ", none.Select(s => s.ToString("0.00")))} s");
        Console.WriteLine($"to the main screen, an address that never answers: {string.Join(", ", unanswered.Select(s => s.ToString("0.00")))} s");
        double later = unanswered.Order().ElementAt(1) - none.Order().ElementAt(1);
        Console.WriteLine($"later by (medians): {later:0.00} s");
        return later <= 2.6 ? 0 : 1;
    }

    // The plain start on frames of real length, as in the window, until the main screen is up.
    private static double SecondsToMainScreen(string? remote)
    {
        Log.ToConsole = false;
        string data = Path.Combine(Path.GetTempPath(), "pp-bench-startup-" + Guid.NewGuid().ToString("N"));
        using var host = GameRun.NewHost(new HostOptions { Seed = 1, DataPath = data, ContentPath = PoseLevelScene.ContentRoot(), Reachability = NetworkReachability.ReachableViaLocalAreaNetwork });
        AnalyticsAddresses.RemoteConfigOverride = remote;
        Text.DefaultFont = Fonts.Regular;
        var watch = Stopwatch.StartNew();
        GameBoot.StartGame();
        double last = 0;
        while (watch.Elapsed.TotalSeconds < 30)
        {
            double now = watch.Elapsed.TotalSeconds;
            host.Step((float)(now - last));
            last = now;
            if (GameStateManager.CurrentState == GameState.Idle && GameUIManager.MainScreen?.Status == UIAnimStatus.IsShow) break;
            double wait = now + 1.0 / 60 - watch.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        double seconds = watch.Elapsed.TotalSeconds;
        host.Dispose();
        AnalyticsAddresses.RemoteConfigOverride = null;
        try { Directory.Delete(data, true); } catch (IOException) { }
        return seconds;
    }
}

/// `POSE_PATROL_LOGEVENT_PROBE=1`: what an ad event (nine text parameters) allocates on the main
/// thread over 25,600 calls, and its warm cost per call measured in rounds of 256.
internal static class LogEventQuickProbe
{
    private static long _bytes;

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_LOGEVENT_PROBE") != "1") return;
        using var scene = new AnalyticsHost();
        var ad = new Dictionary<string, object>
        {
            ["internet"] = "Wifi", ["in_session"] = "3", ["session"] = "12", ["ad_interstitial"] = "40", ["ad_rewarded"] = "17",
            ["ad_platform"] = "IRON", ["placement"] = "lucky_spin", ["item"] = "spin", ["total"] = "57",
        };
        // The first second or so runs before the runtime has optimised the call and the queues have grown to size.
        Rounds(scene, ad, 1500);
        _bytes = 0;
        var perCall = Rounds(scene, ad, 100);
        Console.WriteLine($"ad event, warm: median {perCall[perCall.Count / 2]:0} ns per call; 25,600 calls allocated {_bytes} B on the main thread");
        Environment.Exit(_bytes == 0 ? 0 : 1);
    }

    private static List<double> Rounds(AnalyticsHost scene, Dictionary<string, object> ad, int rounds)
    {
        var perCall = new List<double>(rounds);
        var watch = new Stopwatch();
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            for (int i = 0; i < 256; i++) FirebaseManager.LogEvent("ad_reward_showsuccess", ad);
            perCall.Add(watch.Elapsed.TotalMilliseconds * 1e6 / 256);
            _bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            scene.Flush();
        }
        perCall.Sort();
        return perCall;
    }
}
