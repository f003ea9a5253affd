using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real base scene (GameBoot) with the shipped content on a headless 540 × 960 host, a
/// loaded fresh profile, a manual clock, scripted fingers, the advertising answered by the test
/// (every video and interstitial is recorded; videos answer <see cref="VideoAnswer"/>, or wait
/// for <see cref="AnswerVideo"/> when it is null) and the notices and toasts recorded.
public class EconomyFixture : HostedTest
{
    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0);

    public EconomyFixture(int seed = 7, bool boot = true)
        : base("economy", new HostOptions
        {
            Seed = seed, Clock = new ManualClock(Start), Input = new ScriptedInputSource(), ScreenWidth = 540, ScreenHeight = 960,
            ContentPath = Fixtures.ShippedContentRoot,
        })
    {
        RewardAds.Video = (onResult, placement, item) =>
        {
            Videos.Add(Named(placement, item));
            if (VideoAnswer is { } answer) onResult?.Invoke(answer, AdType.Reward);
            else _pendingVideo = onResult;
        };
        RewardAds.Interstitial = (_, placement, item, force) => Interstitials.Add(placement + "/" + item + (force ? "/force" : ""));
        RewardAds.Notice = Notices.Add;
        ToastSeam.Notice = Toasts.Add;
        if (boot) Boot();
    }

    /// The base scene on the shipped content (changed by <paramref name="edit"/>) and a loaded profile.
    public void Boot(Action<GameContent>? edit = null)
    {
        var content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);
        edit?.Invoke(content);
        Game = GameBoot.Build(content);
        DataManager.Load();
        Frame();
    }

    /// A new process on the same data folder: what the save kept is what the player finds.
    public void Reboot()
    {
        Restart();
        Boot();
    }

    private Action<AdEvent, AdType>? _pendingVideo;
    private readonly Dictionary<(string, string), string> _names = new();

    // "placement/item", made once per pair so that recording a repeated request allocates nothing.
    private string Named(string placement, string item)
    {
        if (!_names.TryGetValue((placement, item), out var name)) _names[(placement, item)] = name = placement + "/" + item;
        return name;
    }

    public BootedGame Game { get; protected set; } = null!;

    public Economy Economy => Game.Economy;

    public RewardPopUp Popup => Economy.RewardPopUp;

    public LuckySpin Spin => Economy.LuckySpin;

    public UserData User => DataManager.UserData!;

    public ManualClock Calendar => (ManualClock)Clock.Source;

    public ScriptedInputSource Input => (ScriptedInputSource)Host.Input.Source!;

    /// How the next videos end; null keeps each one open until <see cref="AnswerVideo"/>.
    public AdEvent? VideoAnswer { get; set; } = AdEvent.ShowNotAvailable;

    public List<string> Videos { get; } = new();

    public List<string> Interstitials { get; } = new();

    public List<AdEvent> Notices { get; } = new();

    public List<string> Toasts { get; } = new();

    /// Ends the open video with <paramref name="result"/>.
    public void AnswerVideo(AdEvent result)
    {
        var pending = _pendingVideo ?? throw new InvalidOperationException("no video is open");
        _pendingVideo = null;
        pending(result, AdType.Reward);
    }

    /// Collects the payload each time <paramref name="id"/> is posted.
    public List<object?> Record(EventID id)
    {
        var seen = new List<object?>();
        EventDispatcher.instance!.RegisterListener(id, seen.Add);
        return seen;
    }

    /// Posts a reward for the popup and lets its show animation run.
    public void ShowReward(object reward)
    {
        EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, reward);
        Run(0.5f);
    }

    /// A finger tap on the middle of a UI object, as a player would (held for three frames).
    public void Click(Component ui)
    {
        var pixel = PixelOf(ui);
        Input.Down(pixel);
        Frame(3);
        Input.Up();
        Frame(2);
    }

    /// The screen pixel at the centre of a UI rectangle.
    public static Vector2 PixelOf(Component ui)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(ui.SceneObject);
        return rt.LocalToScreenPoint(rt.Rect.Center);
    }

    /// The button at <paramref name="path"/> below <paramref name="root"/>.
    public static Button ButtonAt(Transform root, string path)
        => root.Find(path)?.SceneObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + path);

    public bool PopupShown => Popup.anim!.Status == UIAnimStatus.IsShow;

    public static LuckySpinReward Segment(LuckyRewardsTypes kind, int amount, int index = 0)
        => new() { index = index, rewardsTypes = kind, rewardAmount = amount, rewardSpriteIcon = "sprites/spin/coins_small.png" };
}
