using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The plain start: splash, start-up, LoadMain, then the main screen over the room, or the update popup.
public sealed class StartupFlowTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    // A fresh start shows the splash for at least the authored time (counted from the splash's first
    // frame, not from when the start-up's pieces were made), then Idle with the main screen, the room and the screen registry.
    [Fact]
    public void PlainStart_SplashThenMainScreenOverTheRoom()
    {
        _game = new LoopFixture();
        var ui = _game.Ui;
        Assert.True(ui.splashScreen!.IsShown);
        _game.Run(0.9f - (float)Time.UnscaledTimeSinceStart);
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        Assert.True(ui.splashScreen.IsShown);
        _game.UntilMainScreen();
        Assert.Equal([GameState.LoadMain, GameState.Idle], _game.States.Take(2).ToList());
        _game.Run(0.6f);
        Assert.False(ui.splashScreen.IsShown);
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("Level 1", _game.Main.levelText!.Value);
        Assert.NotNull(UIManager.instance);
        Assert.Contains(_game.Main.anim!, UIManager.listScreen!);
        Assert.All(UIManager.instance!.versionBuildTexts, t => Assert.StartsWith("ver ", t.Value));
        Assert.Contains(_game.Logged, l => l.Text.StartsWith("loadGameIn: ", StringComparison.Ordinal));
        Assert.Equal(UIManager.BundleVersion, LoopFixture.User.VersionInstall);
    }

    public enum Answer { Update, Later, BackKey }

    // Every answer of the update popup carries on to the main screen; "Update" opens only an https store page.
    [Theory]
    [InlineData(Answer.Update, "https://store.example.com/pose-patrol", true)]
    [InlineData(Answer.Update, "http://store.example.com/pose-patrol", false)]
    [InlineData(Answer.Update, "file:///usr/bin/touch", false)]
    [InlineData(Answer.Later, "https://store.example.com/pose-patrol", false)]
    [InlineData(Answer.BackKey, "https://store.example.com/pose-patrol", false)]
    public void UpdatePopup_EveryAnswerReachesTheMainScreen(Answer answer, string shareUrl, bool opened)
    {
        var urls = new RecordingUrlOpener();
        // Replaced before boot, so an accepted update is recorded here and no browser is started.
        _game = new LoopFixture(beforeBoot: () => UIManager.UrlOpener = urls);
        // One above the running build is enough to bring up the popup; the config exists once the
        // fixture has booted.
        DataManager.GameConfig!.suggestUpdateVersion = UIManager.BundleVersion + 1;
        UIManager.shareUrl = shareUrl;
        Assert.True(_game.RunUntil(() => PopupMes.Status == UIAnimStatus.IsShow, 10f));
        Assert.Equal(GameState.LoadMain, GameStateManager.CurrentState);
        Assert.Equal(GameUIManager.UpdateTitle, PopupMes.instance!.title!.Value);
        // Two more seconds without an answer must leave the state at LoadMain: the start-up waits
        // for the player.
        _game.Run(2f);
        Assert.Equal(GameState.LoadMain, GameStateManager.CurrentState);
        switch (answer)
        {
            case Answer.Update: _game.Click(PopupMes.instance.confirmButton!); break;
            case Answer.Later: _game.Click(PopupMes.instance.cancelButton!); break;
            default: _game.Escape(); break;
        }
        _game.UntilMainScreen();
        Assert.False(_game.Ui.splashScreen!.IsShown);
        // Only the https address is expected in the list; with http, file, Later or Escape it
        // stays empty.
        Assert.Equal(opened ? [shareUrl] : [], urls.Opened);
    }

    /// <summary>
    /// None sets no remote address, Offline sets one but reports no network, and the other three
    /// reach the local server and differ in the JSON they get.
    /// </summary>
    public enum Server { None, Offline, WithoutKeys, WithBoth, ZeroMinimum }

    // Remote values served over HTTP: only keys the server sent replace the authored ones; a minimum of 0 becomes 1.
    [Theory]
    [InlineData(Server.None, 0, 1)]
    [InlineData(Server.Offline, 0, 1)]
    [InlineData(Server.WithoutKeys, 0, 1)]
    [InlineData(Server.WithBoth, 7, 4)]
    [InlineData(Server.ZeroMinimum, 0, 1)]
    public void RemoteValues_OnlyKeysTheServerSentApply(Server server, int update, int minLevel)
    {
        // None and Offline fall to the last arm too, but their answer is never fetched.
        string answer = server switch
        {
            Server.WithBoth => "{\"suggestUpdateVersion\": 7, \"poseMinLevelToShowInter\": 4}",
            Server.ZeroMinimum => "{\"poseMinLevelToShowInter\": 0}",
            _ => "{\"somethingElse\": 3}",
        };
        // Created before the fixture because beforeBoot needs its address.
        using var remote = new LocalHttpServer((_, stream, _) => LocalHttpServer.Answer(stream, 200, answer));
        _game = new LoopFixture(beforeBoot: () =>
        {
            Application.ReachabilityOverride = server == Server.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
            if (server != Server.None) AnalyticsAddresses.RemoteConfigOverride = remote.Url + "/config";
        });
        // Gives the authored minimum a known value before any frame runs. WithBoth must replace it
        // with 4, while WithoutKeys must leave it at 1.
        DataManager.GameConfig!.minLevelToShowInter = 1;
        _game.UntilMainScreen();
        Assert.Equal(update, DataManager.GameConfig.suggestUpdateVersion);
        Assert.Equal(minLevel, DataManager.GameConfig.minLevelToShowInter);
        // Reachable servers are asked exactly once per start; without an address or a network no
        // request goes out.
        Assert.Equal(server is Server.None or Server.Offline ? 0 : 1, remote.Received.Count);
    }

    // A second start on the same data folder is an update when the build number changed, and keeps the first install's number.
    [Fact]
    public void SecondStart_KeepsTheInstallVersion()
    {
        _game = new LoopFixture();
        _game.UntilMainScreen();
        Assert.Equal(UIManager.BundleVersion, LoopFixture.User.VersionInstall);
        // 99 stands for an earlier install, and Save writes it to the data folder that Restart
        // boots from. Afterwards VersionInstall must still be 99, while VersionCurrent holds the
        // running build's number.
        LoopFixture.User.VersionInstall = 99;
        DataManager.Save(true);
        _game.Restart();
        _game.UntilMainScreen();
        Assert.Equal(99, LoopFixture.User.VersionInstall);
        Assert.Equal(UIManager.BundleVersion, LoopFixture.User.VersionCurrent);
    }

    /// <summary>
    /// Keeps addresses in the order they were opened, so the test can compare the whole list.
    /// </summary>
    private sealed class RecordingUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(string address) => Opened.Add(address);
    }
}
