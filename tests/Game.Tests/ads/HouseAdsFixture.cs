using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real base scene (GameBoot) with the shipped content on a headless host, a loaded profile,
/// house-ad settings with short delays, scripted fingers, captured toasts and analytics names.
/// Time passes through <see cref="Pass"/>, which moves the injected clock with the frames.
public abstract class HouseAdsFixture : HostedTest
{
    public static readonly DateTime Start = new(2026, 7, 1, 9, 0, 0);
    private static readonly GameContent Content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);

    protected HouseAdsFixture(Action<AdsSettings>? tune = null)
        : base("ads", 7, Start, Fixtures.ShippedContentRoot, new ScriptedInputSource())
    {
        Settings = AdsSettingsLoader.Load(Fixtures.ShippedContentRoot);
        Settings.house.interstitial.loadDelay = Settings.house.rewarded.loadDelay = 0.5f;
        Settings.house.appOpen.loadDelay = Settings.house.banner.loadDelay = Settings.house.rectangle.loadDelay = 0.5f;
        Settings.house.rewardedSeconds = 5f;
        Settings.house.interstitialCloseAfter = 3f;
        tune?.Invoke(Settings);
        AdsSettings.Use(Settings);
        ToastSeam.Notice = Toasts.Add;
        AdsAnalytics.LogEvent = (name, _) => Events.Add(name);
        AdsAnalytics.SendAttribution = (name, _) => Attribution.Add(name);
        Game = GameBoot.Build(Content);
        DataManager.Load();
        User.isTutShowed = true;
        User.isHintTutShowed = true;
        User.level = 5;
        User.TotalWin = 3;
        // In a level, where no app-open card may come up: the tests ask for the ads they want.
        GameStateManager.Ready(new MessageGSReady());
        Pass(0.05f);
    }

    protected AdsSettings Settings { get; }

    protected BootedGame Game { get; }

    protected ScriptedInputSource Fingers => (ScriptedInputSource)Host.Options.Input!;

    protected UserData User => DataManager.UserData!;

    protected List<string> Toasts { get; } = new();

    protected List<string> Events { get; } = new();

    protected List<string> Attribution { get; } = new();

    protected List<(AdEvent Event, AdType Type)> Answers { get; } = new();

    protected Action<AdEvent, AdType> Record => (e, t) => Answers.Add((e, t));

    protected static HouseAdCard Card => HouseAdNetwork.Instance!.Card;

    /// Frames of 60 Hz for <paramref name="seconds"/>, the clock moving with them.
    protected void Pass(float seconds)
    {
        var clock = (ManualClock)Clock.Source;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds * 60f - 1e-3f));
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1d / 60d));
            Host.Step(1f / 60f);
        }
    }

    /// Starts the networks and lets the first ads load.
    protected void StartAds()
    {
        Game.Ads.StartCoroutine(AdsManager.DOInit());
        Pass(1.5f);
    }

    /// A scripted tap on a UI element.
    protected void Tap(Component ui)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(ui.SceneObject);
        Vector2 pixel = rt.LocalToScreenPoint(rt.Rect.Center);
        Fingers.Down(pixel);
        Pass(0.1f);
        Fingers.Up();
        Pass(0.05f);
    }

    /// Taps the card's close button.
    protected void TapClose() => Tap(Card.closeButton!);
}
