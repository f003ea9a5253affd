using System.Net.Sockets;
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Remote values fetched from a local server: every answer, however bad or late, ends in one
/// callback within 2.6 s, throws nothing, and only a good answer in time changes the values.
public sealed class RemoteFetchTests : IDisposable
{
    private const string Good = "{\"suggestUpdateVersion\": 7, \"poseMinLevelToShowInter\": 3, \"ratio\": \"1.5\"}";

    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["suggestUpdateVersion"] = 5,
        ["minLevelToShowInter"] = 2,
    };

    private readonly AnalyticsFixture _game = new();
    private readonly LocalHttpServer _server = new(Serve);

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private static async Task Serve(LocalHttpServer.Request request, NetworkStream stream, CancellationToken stop)
    {
        switch (request.Path)
        {
            case "/good": await LocalHttpServer.Answer(stream, 200, Good); break;
            case "/missing": await LocalHttpServer.Answer(stream, 200, "{\"suggestUpdateVersion\": 7}"); break;
            case "/types": await LocalHttpServer.Answer(stream, 200, "{\"suggestUpdateVersion\": true, \"poseMinLevelToShowInter\": \"three\", \"ratio\": \"1,5\", \"list\": [1, 2]}"); break;
            case "/invalid": await LocalHttpServer.Answer(stream, 200, "{\"suggestUpdateVersion\": 7,"); break;
            case "/throttled": await LocalHttpServer.Answer(stream, 429, "{}", "Retry-After: 30\r\n"); break;
            case "/broken": await LocalHttpServer.Answer(stream, 500, "{}"); break;
            case "/silent": await LocalHttpServer.Hold(stop); break;
            case "/trickle":
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 80\r\nConnection: close\r\n\r\n"), stop);
                foreach (byte b in Encoding.ASCII.GetBytes(Good))
                {
                    await stream.WriteAsync(new[] { b }, stop);
                    await Task.Delay(1000, stop);
                }
                break;
            case "/huge":
                // No length given: the reader has to stop on its own.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"pad\": \""), stop);
                byte[] block = Enumerable.Repeat((byte)'x', 64 * 1024).ToArray();
                for (int i = 0; i < 160; i++) await stream.WriteAsync(block, stop);
                break;
            case "/late":
                await Task.Delay(2600, stop);
                await LocalHttpServer.Answer(stream, 200, Good);
                break;
        }
    }

    // Each answer: the status called back (once), whether the served values are in force, and
    // the reads that follow. Defaults: suggestUpdateVersion 5, minLevelToShowInter 2.
    [Theory]
    [InlineData("/good", FirebaseStatus.Success, 7, 3)]
    [InlineData("/missing", FirebaseStatus.Success, 7, 0)]
    [InlineData("/types", FirebaseStatus.Success, 0, 0)]
    [InlineData("/invalid", FirebaseStatus.UnkownError, 5, 0)]
    [InlineData("/throttled", FirebaseStatus.TimeOut, 5, 0)]
    [InlineData("/broken", FirebaseStatus.UnkownError, 5, 0)]
    [InlineData("refused", FirebaseStatus.UnkownError, 5, 0)]
    [InlineData("/silent", FirebaseStatus.TimeOut, 5, 0)]
    [InlineData("/trickle", FirebaseStatus.TimeOut, 5, 0)]
    [InlineData("/huge", FirebaseStatus.UnkownError, 5, 0)]
    [InlineData("/late", FirebaseStatus.TimeOut, 5, 0)]
    public void Answer_EndsInOneCallbackWithin2_6s(string path, FirebaseStatus expected, int version, int poseLevel)
    {
        AnalyticsAddresses.RemoteConfigOverride = path == "refused" ? LocalHttpServer.RefusingUrl() : _server.Url + path;
        _game.CheckStatus(Defaults);
        Assert.Equal(FirebaseStatus.Completed, FirebaseManager.RemoteStatus);

        var calls = new List<FirebaseStatus>();
        var fetch = _game.Firebase.StartCoroutine(FirebaseManager.DoFetchRemoteData(calls.Add, 12, 2.5f));
        double seconds = _game.RunRealTime(() => calls.Count > 0, 5);
        Assert.InRange(seconds, 0, 2.6);
        // A late answer arrives meanwhile; it must change nothing.
        _game.RunRealTime(() => false, path == "/late" ? 0.8 : 0.1);

        Assert.Equal([expected], calls);
        Assert.True(fetch.IsDone);
        Assert.Equal(version, FirebaseManager.RemoteGetValueInt("suggestUpdateVersion"));
        Assert.Equal(poseLevel, FirebaseManager.RemoteGetValueInt("poseMinLevelToShowInter"));
        Assert.Equal(2, FirebaseManager.RemoteGetValueInt("minLevelToShowInter"));
        Assert.DoesNotContain(_game.Logged, l => l.Text.StartsWith("[Routine]"));
    }

    // Typed reads and their fallbacks: digits with one point only for floats, -1 otherwise.
    [Theory]
    [InlineData("1.5", 1.5f, 0, false)]
    [InlineData("-1.5", -1f, 0, false)]
    [InlineData("1,5", -1f, 0, false)]
    [InlineData(" 2", -1f, 2, false)]
    [InlineData("1e3", -1f, 0, false)]
    [InlineData("12", 12f, 12, false)]
    [InlineData("4294967297", 4294967297f, 1, false)]
    [InlineData("true", -1f, 0, true)]
    [InlineData("on", -1f, 0, true)]
    public void TypedReads_ParseOrFallBack(string text, float asFloat, int asInt, bool asFlag)
    {
        _game.CheckStatus(new Dictionary<string, object> { ["value"] = text });
        Assert.Equal(asFloat, FirebaseManager.RemoteGetValueFloat("value"), 3);
        Assert.Equal(asInt, FirebaseManager.RemoteGetValueInt("value"));
        Assert.Equal(asFlag, FirebaseManager.RemoteGetValueBoolean("value"));
        Assert.Equal(text, FirebaseManager.RemoteGetValueString("value"));
        Assert.Equal(Encoding.UTF8.GetBytes(text), FirebaseManager.RemoteGetValueArray("value"));
        Assert.Equal(("", 0, false, -1f, null), (FirebaseManager.RemoteGetValueString("none"), FirebaseManager.RemoteGetValueInt("none"),
            FirebaseManager.RemoteGetValueBoolean("none"), FirebaseManager.RemoteGetValueFloat("none"), FirebaseManager.RemoteGetValueArray("none")));
    }

    // Fetched values stay in force for 12 hours without asking the server, and from the next
    // start on, before any fetch; after 12 hours the server is asked again.
    [Fact]
    public void FetchedValues_AreCachedForTwelveHoursAndAcrossRestarts()
    {
        AnalyticsAddresses.RemoteConfigOverride = _server.Url + "/good";
        _game.CheckStatus(Defaults);
        Assert.Equal([FirebaseStatus.Success], Fetch());
        Assert.Single(_server.Received);

        _game.Clock.Advance(TimeSpan.FromHours(11));
        _game.Restart();
        AnalyticsAddresses.RemoteConfigOverride = _server.Url + "/good";
        _game.CheckStatus(Defaults);
        // The stored values are read on a worker: in force a moment after the start.
        _game.RunRealTime(() => FirebaseManager.RemoteGetValueInt("suggestUpdateVersion") == 7, 2);
        Assert.Equal(7, FirebaseManager.RemoteGetValueInt("suggestUpdateVersion"));
        Assert.Equal([FirebaseStatus.Success], Fetch());
        Assert.Single(_server.Received);

        _game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal([FirebaseStatus.Success], Fetch());
        Assert.Equal(2, _server.Received.Count);
    }

    // Offline, or with no address, the fetch reports NoInternet once the defaults are set, and
    // the defaults stay in force; offline, the house ad network is offline too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoNetworkOrNoAddress_ReportsNoInternet(bool offline)
    {
        if (offline)
        {
            Application.ReachabilityOverride = NetworkReachability.NotReachable;
            AnalyticsAddresses.RemoteConfigOverride = _server.Url + "/good";
        }
        _game.CheckStatus(Defaults);
        Assert.Equal([FirebaseStatus.NoInternet], Fetch());
        Assert.Equal(FirebaseStatus.NoInternet, FirebaseManager.RemoteStatus);
        Assert.Equal(5, FirebaseManager.RemoteGetValueInt("suggestUpdateVersion"));
        Assert.Empty(_server.Received);
        Assert.Equal(offline, HouseAdNetwork.Offline);
        // Only a set address that could not be reached is an error; with none the offline start is normal.
        var line = Assert.Single(_game.Logged, l => l.Text == FirebaseManager.NoInternetLine);
        Assert.Equal(offline ? LogLevel.Error : LogLevel.Info, line.Level);
    }

    // In debug mode the cache is skipped: every fetch asks the server.
    [Fact]
    public void DebugMode_FetchesWithoutCache()
    {
        AnalyticsAddresses.RemoteConfigOverride = _server.Url + "/good";
        FirebaseManager.isDebugMode = true;
        _game.CheckStatus(Defaults);
        Fetch();
        Fetch();
        Assert.Equal(2, _server.Received.Count);
    }

    private List<FirebaseStatus> Fetch()
    {
        var calls = new List<FirebaseStatus>();
        var fetch = _game.Firebase.StartCoroutine(FirebaseManager.DoFetchRemoteData(calls.Add, 12, 2.5f));
        _game.RunRealTime(() => fetch.IsDone, 5);
        Assert.True(fetch.IsDone);
        return calls;
    }
}
