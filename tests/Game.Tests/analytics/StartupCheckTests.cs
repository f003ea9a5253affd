using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The start-up check of the services: one run at a time, every wait bounded, messaging subscribed once.
public sealed class StartupCheckTests : IDisposable
{
    private readonly AnalyticsFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static AnalyticsBackend Backend => AnalyticsBackend.Current!;

    // A second check while one is under way waits for it, then sets its own defaults: one
    // dependency check, one token, both defaults in force.
    [Fact]
    public void SecondCheck_WaitsForTheFirstAndSetsItsDefaults()
    {
        int checks = 0;
        var answer = new TaskCompletionSource<bool>();
        Backend.CheckDependencies = () => { checks++; return answer.Task; };
        var first = _game.Firebase.StartCoroutine(FirebaseManager.DoCheckStatus(null, 2.5f));
        var second = _game.Firebase.StartCoroutine(FirebaseManager.DoCheckStatus(new Dictionary<string, object> { ["minLevelToShowInter"] = 3 }, 2.5f));
        _game.Frame(3);
        answer.SetResult(true);
        _game.RunRealTime(() => first.IsDone && second.IsDone, 3);
        _game.RunRealTime(() => FirebaseManager.FirebaseToken.Length > 0, 2);

        Assert.Equal(1, checks);
        Assert.Equal(FirebaseStatus.Completed, FirebaseManager.RemoteStatus);
        Assert.Equal(3, FirebaseManager.RemoteGetValueInt("minLevelToShowInter"));
        Assert.Single(_game.Logged, l => l.Text.StartsWith("[Firebase] On Token Received:"));
        Assert.Equal(FirebaseStatus.Completed, FirebaseManager.MessageStatus);
    }

    // A run that ends at once (a quick quit) still leaves its install ids stored: ending waits
    // for the worker instead of leaving it to write later into a folder that may be gone.
    [Fact]
    public void EndingTheRun_WaitsForTheInstallIdsToBeStored()
    {
        var identity = Backend.Identity;
        _game.Host.Dispose();
        Assert.True(identity.IsCompleted);
        Assert.True(File.Exists(Path.Combine(_game.DataPath, InstallIdentity.FileName)));
    }

    // A dependency check, defaults or permission that never answer hold the start-up no longer
    // than the time-out each; a late answer changes nothing.
    [Theory]
    [InlineData("dependencies")]
    [InlineData("defaults")]
    [InlineData("permission")]
    public void UnansweredStep_GivesUpAfterTheTimeOut(string step)
    {
        var never = new TaskCompletionSource<bool>();
        switch (step)
        {
            case "dependencies": Backend.CheckDependencies = () => never.Task; break;
            case "defaults": Backend.SetDefaults = _ => never.Task; break;
            default: Backend.RequestPermission = () => never.Task; break;
        }
        double seconds = _game.RunToEnd(FirebaseManager.DoCheckStatus(new Dictionary<string, object> { ["a"] = 1 }, 0.5f));
        Assert.InRange(seconds, 0.45, 1.0);
        var expected = step switch
        {
            "dependencies" => (FirebaseStatus.Checking, FirebaseStatus.Initialing, FirebaseStatus.Initialing),
            "defaults" => (FirebaseStatus.Available, FirebaseStatus.TimeOut, FirebaseStatus.Completed),
            _ => (FirebaseStatus.Available, FirebaseStatus.Completed, FirebaseStatus.TimeOut),
        };
        never.SetResult(true);
        _game.Frame(2);
        Assert.Equal(expected, (FirebaseManager.Status, FirebaseManager.RemoteStatus, FirebaseManager.MessageStatus));
    }

    // Without an instance every operation answers at once: an error or a warning, a fallback, no throw.
    [Fact]
    public void WithoutAnInstance_EverythingAnswersAtOnce()
    {
        SceneObject.Destroy(_game.Firebase.SceneObject);
        _game.Frame();
        var calls = new List<FirebaseStatus>();
        var runner = new SceneObject("runner").AddComponent<StandInComponent>();
        runner.StartCoroutine(FirebaseManager.DoCheckStatus(null, 2.5f));
        runner.StartCoroutine(FirebaseManager.DoFetchRemoteData(calls.Add, 12, 2.5f));
        Assert.Equal([FirebaseStatus.Faulted], calls);
        Assert.Equal(FirebaseStatus.Faulted, FirebaseManager.Status);
        Assert.Equal(0, FirebaseManager.RemoteGetValueInt("anything"));
        Assert.Contains(_game.Logged, l => l is (LogLevel.Error, FirebaseManager.NullWarning));
    }

    // A push message is logged and kept; its link is never opened.
    [Fact]
    public void PushMessage_IsLoggedNeverOpened()
    {
        var opener = new Ui.RecordingUrlOpener();
        UIManager.UrlOpener = opener;
        var message = new PushMessage { Title = "Hi", Body = "Come back", Link = "https://example.com/x", Data = new Dictionary<string, string> { ["k"] = "v" } };
        FirebaseManager.OnMessageReceived(message);
        _game.Frame(5);
        Assert.Same(message, FirebaseManager.FirebaseMessage);
        Assert.Empty(opener.Opened);
        Assert.Contains(_game.Logged, l => l.Text == "FirebaseMessage: Received a new message\nTitle: Hi\nBody: Come back\nLink: https://example.com/x\nData:\nk: v");
    }

    // The push token is made once per install: the same after a restart, shortened in every log.
    [Fact]
    public void PushToken_IsStableAcrossRestarts()
    {
        _game.CheckStatus();
        _game.RunRealTime(() => FirebaseManager.FirebaseToken.Length > 0, 2);
        string token = FirebaseManager.FirebaseToken;
        _game.Restart();
        _game.CheckStatus();
        _game.RunRealTime(() => FirebaseManager.FirebaseToken.Length > 0, 2);
        Assert.Equal(token, FirebaseManager.FirebaseToken);
        Assert.Equal(64, token.Length);
        Assert.DoesNotContain(_game.Logged, l => l.Text.Contains(token));
        Assert.Contains(_game.EventLines(), l => l.GetProperty("name").GetString() == "push_token");
        Assert.DoesNotContain(token, File.ReadAllText(_game.EventLogPath));
    }

    private sealed class StandInComponent : Component
    {
    }
}
