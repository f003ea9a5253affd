using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real game on a headless host with the shipped content and scripted fingers: the plain start
/// (splash, loading, main screen over the "2_Idle" room), or `--screen shop`, which opens the shop
/// from the main screen. The state is Idle with the main screen up (InShop with the shop open and
/// filled) once the constructor returns. House ads load in 0.5 s, videos last 3 s, and no
/// app-open ad comes up (it would cover the menus and hold the game's time when it loads).
public class RoomFixture : HostedTest
{
    private readonly bool _openShop;

    public RoomFixture(int width = 540, int height = 960, int seed = 3, bool openShop = false, Action<AdsSettings>? tune = null)
        : base("room", new HostOptions
        {
            Seed = seed, ContentPath = Fixtures.ShippedContentRoot, ScreenWidth = width, ScreenHeight = height,
            Input = new ScriptedInputSource(), Clock = new ManualClock(new DateTime(2026, 7, 1, 9, 0, 0)),
        })
    {
        _openShop = openShop;
        _tune = tune;
        Boot();
    }

    private readonly Action<AdsSettings>? _tune;


    public RoomDecorManager Room => SceneQuery.FindObjectOfType<RoomDecorManager>()!;

    public Camera RoomCamera => Room.roomCam!;

    public UIPopupSkin Shop => UIPopupSkin.instance!;

    public GameUIManager Ui => GameUIManager.instance!;

    public ScriptedInputSource Fingers => (ScriptedInputSource)Host.Options.Input!;

    public UserData User => DataManager.UserData!;

    /// Notice toasts shown.
    public List<string> Toasts { get; } = new();

    /// Placements of the ad requests made (interstitial and rewarded), in order.
    public List<string> Placements { get; } = new();

    /// Boots the game on the current host and steps until the room is up (and the shop filled).
    public void Boot()
    {
        var settings = AdsSettingsLoader.Load(Fixtures.ShippedContentRoot);
        settings.house.interstitial.loadDelay = settings.house.rewarded.loadDelay = 0.5f;
        settings.house.banner.loadDelay = settings.house.rectangle.loadDelay = 0.5f;
        settings.house.rewardedSeconds = 3f;
        _tune?.Invoke(settings);
        AdsSettings.Use(settings);
        ToastSeam.Notice = Toasts.Add;
        if (_openShop) GameBoot.StartDevScreen("shop");
        else StartPlainGame();
        DataManager.GameConfig!.timeToWaitOpenAd = 0;
        AdsManager.OnStateChanged += (_, e, placement, _) => { if (e == AdEvent.Show) Placements.Add(placement); };
        var wanted = _openShop ? GameState.InShop : GameState.Idle;
        // The start-up's loading toast blocks touches until it goes.
        for (int i = 0; i < 600 && !(GameStateManager.CurrentState == wanted && MainScreenSettled() && UIToast.Status == UIAnimStatus.IsHide); i++) Frame();
        Assert.Equal(wanted, GameStateManager.CurrentState);
        Frame(30);
        if (_openShop) FinishFill();
    }

    /// A new "process" on the same data folder, booted to the room again.
    public override void Restart()
    {
        base.Restart();
        Toasts.Clear();
        Placements.Clear();
        Boot();
    }

    // The main screen is up in Idle, or has gone for the shop.
    private bool MainScreenSettled()
    {
        var main = GameUIManager.instance?.mainScreen?.anim;
        if (main == null) return false;
        return _openShop ? main.Status == UIAnimStatus.IsHide : main.Status == UIAnimStatus.IsShow;
    }

    /// Frames until the shop has filled every cell and finished opening.
    public void FinishFill()
    {
        for (int i = 0; i < 200 && (Shop.IsFilling || !Shop.IsShown); i++) Frame();
        Assert.False(Shop.IsFilling);
        Assert.True(Shop.IsShown);
    }

    /// File name of the picture a room slot shows.
    public static string? Shown(SpriteRenderer? slot) => slot?.Sprite?.Path is string path ? Path.GetFileName(path) : null;

    /// The screen pixel at the centre of a UI element.
    public static Vector2 PixelOf(Component ui)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(ui.SceneObject);
        return rt.LocalToScreenPoint(rt.Rect.Center);
    }

    /// Scrolls the shop's open grid until <paramref name="ui"/> is inside its window.
    public void Reveal(Component ui)
    {
        var view = Shop.shopScrollView[Shop.currentTab];
        var viewRt = RectTransform.Of(view.SceneObject);
        foreach (float position in new[] { 1f, 0.5f, 0f })
        {
            view.VerticalNormalizedPosition = position;
            Frame();
            Canvas.ForceUpdateCanvases();
            var p = PixelOf(ui);
            var top = viewRt.LocalToScreenPoint(new Vector2(0f, viewRt.Rect.YMax));
            var bottom = viewRt.LocalToScreenPoint(new Vector2(0f, viewRt.Rect.Y));
            if (p.Y > top.Y + 10f && p.Y < bottom.Y - 10f) return;
        }
        Assert.Fail(ui.Name + " cannot be scrolled into view");
    }

    /// A scripted tap held as long as a finger's tap.
    public void Tap(Component ui)
    {
        Fingers.Down(PixelOf(ui));
        Frame(6);
        Fingers.Up();
        Frame(3);
    }
}
