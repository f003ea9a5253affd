using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Events sent on to a collector on 127.0.0.1: complete, in order, in small batches, each batch
/// retried under its own id until the collector takes it, waiting in the log file meanwhile.
public sealed class EventBatchSenderTests : IDisposable
{
    private readonly AnalyticsFixture _game = new();
    private readonly ConcurrentQueue<(string Id, string[] Lines)> _accepted = new();
    private readonly LocalHttpServer _collector;
    private int _failuresLeft;
    private string _failure = "";

    public EventBatchSenderTests() => _collector = new LocalHttpServer(Collect);

    public void Dispose()
    {
        _collector.Dispose();
        _game.Dispose();
    }

    private async Task Collect(LocalHttpServer.Request request, NetworkStream stream, CancellationToken stop)
    {
        if (Interlocked.Decrement(ref _failuresLeft) >= 0)
        {
            switch (_failure)
            {
                case "500": await LocalHttpServer.Answer(stream, 500, "{}"); return;
                case "silent": await LocalHttpServer.Hold(stop); return;
                default: return; // the connection closes without an answer
            }
        }
        string[] lines = Encoding.UTF8.GetString(request.Body).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _accepted.Enqueue((request.Headers[EventBatchSender.BatchHeader], lines));
        await LocalHttpServer.Answer(stream, 200, "{}");
    }

    private void StartSending()
    {
        _game.CheckStatus();
        AnalyticsBackend.Current!.SendTo(_collector.Url + "/ingest");
        AnalyticsBackend.Current.Sender!.FirstBackoff = TimeSpan.FromMilliseconds(50);
    }

    private static void Log(int from, int count)
    {
        for (int i = from; i < from + count; i++) FirebaseManager.LogEvent("e", new Dictionary<string, object> { ["n"] = i });
    }

    // The numbers of the "e" events the collector took, in arrival order, once per batch id.
    private List<int> Arrived()
        => _accepted.DistinctBy(b => b.Id).SelectMany(b => b.Lines)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "e")
            .Select(e => e.GetProperty("params").GetProperty("n").GetProperty("int").GetInt32())
            .ToList();

    private void WaitFor(int count, double seconds = 5) => _game.RunRealTime(() => Arrived().Count >= count, seconds);

    // 250 events arrive complete and in order, in batches of at most 100 lines, each under a new id.
    [Fact]
    public void Events_ArriveInOrderInSmallBatches()
    {
        StartSending();
        Log(0, 250);
        WaitFor(250);
        Assert.Equal(Enumerable.Range(0, 250), Arrived());
        Assert.All(_accepted, b => Assert.InRange(b.Lines.Length, 1, EventBatchSender.MaxLines));
        Assert.Equal(_accepted.Count, _accepted.Select(b => b.Id).Distinct().Count());
        Assert.All(_accepted, b => Assert.All(b.Lines, line => JsonDocument.Parse(line)));
    }

    // After a 500 or a dropped connection the same batch comes again under the same id, and every event arrives.
    [Theory]
    [InlineData("500")]
    [InlineData("drop")]
    public void FailedBatch_IsRetriedUnderItsId(string failure)
    {
        (_failure, _failuresLeft) = (failure, 2);
        StartSending();
        Log(0, 30);
        WaitFor(30);
        Assert.Equal(Enumerable.Range(0, 30), Arrived());
        var ids = _collector.Received.Select(r => r.Headers[EventBatchSender.BatchHeader]).ToList();
        Assert.True(ids.Count >= 3);
        Assert.Equal(ids[0], ids[1]);
        Assert.Equal(ids[0], ids[2]);
    }

    // While the network is down nothing is sent and the events wait in the file; once it is back they go.
    [Fact]
    public void Offline_EventsWaitInTheFile()
    {
        Application.ReachabilityOverride = NetworkReachability.NotReachable;
        StartSending();
        Log(0, 20);
        _game.RunRealTime(() => false, 1.2);
        Assert.Empty(_collector.Received);
        Assert.Equal(20, _game.Events().Count(e => e.GetProperty("name").GetString() == "e"));
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        WaitFor(20);
        Assert.Equal(Enumerable.Range(0, 20), Arrived());
    }

    // Events the collector did not take before the game quit are sent by the next run, first,
    // under the id they had; nothing arrives twice.
    [Fact]
    public void Unsent_EventsGoOutAfterARestart()
    {
        (_failure, _failuresLeft) = ("500", int.MaxValue);
        StartSending();
        Log(0, 10);
        _game.RunRealTime(() => _collector.Received.Count >= 2, 5);
        string pendingId = _collector.Received.First().Headers[EventBatchSender.BatchHeader];
        _game.Host.SendQuit();
        _game.Restart();
        _failuresLeft = 0;
        StartSending();
        Log(10, 5);
        WaitFor(15);
        Assert.Equal(Enumerable.Range(0, 15), Arrived());
        Assert.Equal(pendingId, _accepted.First().Id);
    }

    // A collector that never answers holds up nothing: frames run, events reach the file, nothing counts as delivered.
    [Fact]
    public void SilentCollector_NeverHoldsAFrame()
    {
        (_failure, _failuresLeft) = ("silent", int.MaxValue);
        StartSending();
        Log(0, 50);
        _game.Frame(120);
        _game.RunRealTime(() => false, 0.5);
        Assert.Equal(50, _game.Events().Count(e => e.GetProperty("name").GetString() == "e"));
        Assert.Equal(0, AnalyticsBackend.Current!.Sender!.Delivered);
        Assert.NotEmpty(_collector.Received);
    }
}
