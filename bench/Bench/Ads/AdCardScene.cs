using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// The real base scene on a headless 540 × 960 host with a rewarded house-ad card on screen,
/// mid-countdown (a 60 s video, so the count changes once a second while it is measured).
public sealed class AdCardScene : IDisposable
{
    public AdCardScene()
    {
        Log.ToConsole = false;
        DataManager.ForgetLoaded();
        string content = ContentRoot();
        Host = new GameHost(new HostOptions { Seed = 1, ContentPath = content, ScreenWidth = 540, ScreenHeight = 960 });
        var settings = AdsSettingsLoader.Load(content);
        settings.house.rewardedSeconds = 60f;
        settings.house.rewarded.loadDelay = 0f;
        settings.house.interstitial.loadDelay = 0f;
        AdsSettings.Use(settings);
        Text.DefaultFont = Fonts.Regular;
        Game = GameBoot.Build(ContentLoader.LoadAll(content, checkLevels: false));
        DataManager.Load();
        Game.Ads.StartCoroutine(AdsManager.DOInit());
        Host.Run(1f);
        ShowCard();
        Host.Run(1f);
    }

    public GameHost Host { get; }

    public BootedGame Game { get; }

    public HouseAdCard Card => HouseAdNetwork.Instance!.Card;

    public void Frame() => Host.Step(1f / 60f);

    /// Puts a rewarded card up (the video must have loaded).
    public void ShowCard()
    {
        AdsManager.ShowVideoReward(null, "bench", "default");
        if (!Card.IsPresenting) throw new InvalidOperationException("no card came up");
    }

    public void Dispose()
    {
        Host.Dispose();
        AdsSettings.Use(null);
        DataManager.ForgetLoaded();
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("PosePatrol.sln not found above " + AppContext.BaseDirectory);
    }
}
