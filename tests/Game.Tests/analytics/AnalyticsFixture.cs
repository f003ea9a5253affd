using System.Collections;
using System.Diagnostics;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless host with the analytics wrapper on the base scene, a network that counts as
/// reachable (the local test servers are on 127.0.0.1) and a reader of the event log.
public class AnalyticsFixture : HostedTest
{
    public static readonly DateTime StartUtc = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);

    public AnalyticsFixture(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork, bool initAtStart = false)
        : base("analytics", new HostOptions { Seed = 3, Clock = new ManualClock(StartUtc), Reachability = reachability })
    {
        InitAtStart = initAtStart;
        Firebase = MakeFirebase();
    }

    public bool InitAtStart { get; }

    public FirebaseManager Firebase { get; private set; }

    public ManualClock Clock => (ManualClock)Host.Options.Clock!;

    public string EventLogPath => Path.Combine(DataPath, "analytics.jsonl");

    /// Runs a routine on the wrapper's object until it ends (at most <paramref name="seconds"/>);
    /// the wall seconds it took.
    public double RunToEnd(IEnumerator routine, float seconds = 10f)
    {
        var handle = Firebase.StartCoroutine(routine);
        double took = RunRealTime(() => handle.IsDone, seconds);
        Assert.True(handle.IsDone, "the routine did not end within " + seconds + " s");
        return took;
    }

    /// The start-up check with <paramref name="defaults"/>, run to its end.
    public void CheckStatus(Dictionary<string, object>? defaults = null) => RunToEnd(FirebaseManager.DoCheckStatus(defaults, 2.5f));

    /// Steps frames of real length until <paramref name="done"/> holds or <paramref name="seconds"/>
    /// of wall time have passed; the wall seconds used. Time-outs of outside services are wall
    /// time, so these frames are paced like a window's (about 60 a second), not raced.
    public double RunRealTime(Func<bool> done, double seconds)
    {
        var watch = Stopwatch.StartNew();
        double last = 0;
        while (!done() && watch.Elapsed.TotalSeconds < seconds)
        {
            double now = watch.Elapsed.TotalSeconds;
            Host.Step((float)(now - last));
            last = now;
            double next = now + FrameSeconds - watch.Elapsed.TotalSeconds;
            if (next > 0) Thread.Sleep(TimeSpan.FromSeconds(next));
        }
        return watch.Elapsed.TotalSeconds;
    }

    /// Every line of the event log once what was queued is written (the live file after the older one).
    public List<JsonElement> EventLines()
    {
        Assert.True(AnalyticsBackend.Current!.Events.Flush(TimeSpan.FromSeconds(5)));
        var lines = new List<JsonElement>();
        foreach (string path in new[] { EventLogPath + ".1", EventLogPath })
        {
            if (!File.Exists(path)) continue;
            foreach (string line in File.ReadAllLines(path))
                lines.Add(JsonDocument.Parse(line).RootElement.Clone());
        }
        return lines;
    }

    /// The events of <paramref name="service"/> in the log, by name.
    public List<JsonElement> Events(string service = "analytics")
        => EventLines().Where(l => l.GetProperty("service").GetString() == service && l.GetProperty("type").GetString() == "event").ToList();

    /// A new "process" on the same data folder, with the wrapper made again.
    public override void Restart()
    {
        base.Restart();
        Firebase = MakeFirebase();
    }

    private FirebaseManager MakeFirebase()
    {
        var obj = new SceneObject(nameof(FirebaseManager), false);
        var firebase = obj.AddComponent<FirebaseManager>();
        firebase.initAtStart = InitAtStart;
        obj.SetActive(true);
        return firebase;
    }
}
