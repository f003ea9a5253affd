using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the lucky wheel screen in code on its own canvas: title and back button, the wheel
/// under a pointer at the top, the free-spin timer, the two spin buttons and the gift track.
public static class LuckySpinBuilder
{
    /// Canvas sorting order of the screen (the reward popup and the coin bar draw above it).
    public const int SortingOrder = 30;

    /// Where the wheel's centre sits (canvas units from the screen centre).
    public static readonly Vector2 WheelCentre = new(0f, 255f);

    /// Radius of the segments' slices.
    public const float SegmentRadius = 340f;

    /// Turn of a segment's picture inside its view: segment i's view turns −45 i + 22 and the
    /// wheel starts at 180°, so its slice turns 158° more to put segment 0 under the pointer.
    public const float SegmentArtTurn = 158f;

    /// Width of the gift track.
    public const float TrackWidth = 820f;

    public static readonly Color Backdrop = new(0.33f, 0.22f, 0.6f, 1f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// Makes the screen (hidden) for the wheel of <paramref name="asset"/>; the screen works on its own copy.
    public static LuckySpin Build(LuckySpinAsset asset, Transform? parent = null)
    {
        var canvasObj = new SceneObject("LuckySpin Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screen = Fill(canvasObj.Transform, "LuckySpin", false);
        var spin = screen.SceneObject.AddComponent<LuckySpin>();
        spin.anim = screen.SceneObject.AddComponent<UIAnimation>();
        spin.anim.navigation = NavigationType.Screen;
        spin.spinAsset = asset.Copy();
        spin.contentPrefab = SegmentTemplate();
        spin.giftBoxPrefab = GiftTemplate();
        Image(Fill(screen.Transform, "Backdrop"), null, Backdrop, raycast: true);
        var content = Fill(screen.Transform, "Content");
        // The screen's controls give way to the banner strip while one is drawn.
        content.SceneObject.AddComponent<AdsBannerArea>();
        var root = content.Transform;
        // Between the back button and the coin bar, which sits at the top right over every screen.
        ShadowLabel(root, "Title", TopCentre, new Vector2(460f, 120f), new Vector2(-150f, -120f), "LUCKY SPIN", 64f, Color.White);
        RoundButton(root, "Back", TopLeft, new Vector2(110f, -120f), "icon_back").OnClick.AddListener(spin.Hide);
        Wheel(spin, root);
        Timer(spin, root);
        Buttons(spin, root);
        Track(spin, root);
        canvasObj.SetActive(true);
        screen.SceneObject.SetActive(true);
        return spin;
    }

    private static void Wheel(LuckySpin spin, Transform root)
    {
        var wheel = Rect(root, "Wheel", Centre, new Vector2(800f), WheelCentre);
        spin.contentContainer = wheel.Transform;
        Image(Rect(wheel.Transform, "Rim", Centre, new Vector2(800f), Vector2.Zero), Ui("wheel_rim"), Color.White, raycast: false);
        Image(Rect(wheel.Transform, "Hub", Centre, new Vector2(160f), Vector2.Zero), Ui("wheel_hub"), Color.White, raycast: false);
        var pointer = Rect(root, "Pointer", Centre, new Vector2(150f), WheelCentre + new Vector2(0f, SegmentRadius - 24f));
        pointer.Pivot = new Vector2(0.5f, 0f);
        Image(pointer, Ui("icon_wheel_pointer"), Color.White, raycast: false);
    }

    private static void Timer(LuckySpin spin, Transform root)
    {
        var pill = Rect(root, "TimerPill", Centre, new Vector2(460f, 110f), WheelCentre + new Vector2(0f, -500f));
        Image(pill, Ui("pill"), Color.White, sliced: true, raycast: false);
        spin.timerTxt = Label(Rect(pill.Transform, "Timer", Centre, new Vector2(440f, 100f), Vector2.Zero), SpinTimeText.Ready, 52f, HudColors.Ink);
        // The timer's first child is its icon, shown while it counts.
        var icon = Rect(spin.timerTxt.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(80f), new Vector2(40f, 0f));
        Image(icon, Ui("icon_timer"), Color.White, raycast: false);
    }

    private static void Buttons(LuckySpin spin, Transform root)
    {
        float y = WheelCentre.Y - 680f;
        var free = UiKit.Button(root, "FreeSpin", "green", "FREE SPIN", new Vector2(-235f, y), new Vector2(440f, 150f));
        free.Button.OnClick.AddListener(spin.Ins_BtnSpinClick);
        var ads = UiKit.Button(root, "AdsSpin", "orange", "SPIN", new Vector2(235f, y), new Vector2(440f, 150f));
        ads.Button.OnClick.AddListener(spin.Ins_BtnAdsSpinClick);
        ads.Label.RectTransform.OffsetMin = new Vector2(110f, 18f);
        Image(Rect(ads.Button.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(86f, 6f)), Ui("icon_video"), Color.White, raycast: false);
    }

    private static void Track(LuckySpin spin, Transform root)
    {
        float y = WheelCentre.Y - 960f;
        Label(Rect(root, "TrackCaption", Centre, new Vector2(900f, 60f), new Vector2(0f, y + 130f)), "Spin to open the gifts", 42f, Color.White, bold: false);
        var track = Rect(root, "GiftTrack", Centre, new Vector2(TrackWidth, 44f), new Vector2(-TrackWidth / 2f, y));
        track.Pivot = new Vector2(0f, 0.5f);
        spin.giftBoxContainer = track;
        Image(Fill(track.Transform, "Back"), Ui("loading_back"), Color.White, sliced: true, raycast: false);
        var fill = Image(Fill(track.Transform, "Fill"), Ui("loading_fill"), Color.White, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.PreserveAspect = false;
        fill.FillAmount = 0f;
        spin.giftBoxProgressImg = fill;
        var marker = Rect(track.Transform, "Marker", new Vector2(0f, 0.5f), new Vector2(84f), Vector2.Zero);
        Image(marker, Ui("icon_star"), Color.White, raycast: false);
        spin.currentProgressImg = marker;
    }

    private static Prefab SegmentTemplate() => new("SpinContent", root =>
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetAnchorsAndSize(Centre, new Vector2(10f));
        var view = root.AddComponent<SpinContent>();
        var art = Rect(root.Transform, "Art", Centre, new Vector2(10f), Vector2.Zero);
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, SegmentArtTurn);
        var slice = Rect(art.Transform, "Slice", Centre, new Vector2(269f, 344f), Vector2.Zero);
        slice.Pivot = new Vector2(0.5f, 0f);
        view.image = Image(slice, Ui("wheel_segment"), Color.White, raycast: false);
        view.image.PreserveAspect = false;
        view.rewardIconImg = Image(Rect(art.Transform, "Icon", Centre, new Vector2(116f), new Vector2(0f, SegmentRadius * 0.56f)), null, Color.White, raycast: false);
        view.rewardTxt = Label(Rect(art.Transform, "Reward", Centre, new Vector2(10f), Vector2.Zero), "", 10f, Color.White);
        view.amountTxt = Label(Rect(art.Transform, "Amount", Centre, new Vector2(160f, 60f), new Vector2(0f, SegmentRadius * 0.84f)), "", 46f, Color.White);
    });

    private static Prefab GiftTemplate() => new("GiftBoxContent", root =>
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetAnchorsAndSize(new Vector2(0f, 0.5f), new Vector2(150f));
        Image(rt, Ui("cell"), Color.White, sliced: true, raycast: true);
        var cell = root.AddComponent<GiftBoxContent>();
        root.AddComponent<Button>().OnClick.AddListener(cell.Ins_Onclick);
        cell.iconImg = Image(Rect(root.Transform, "Icon", Centre, new Vector2(112f), Vector2.Zero), null, Color.White, raycast: false);
        cell.lockIconSpr = Ui("icon_lock");
        cell.tickIconSpr = Ui("icon_tick");
        var badge = Rect(root.Transform, "Spins", new Vector2(0.5f, 0f), new Vector2(96f, 60f), new Vector2(0f, -24f));
        Image(badge, Ui("pill"), HudColors.Ink, sliced: true, raycast: false);
        cell.totalSpinRequiredTxt = Label(Rect(badge.Transform, "Value", Centre, new Vector2(96f, 56f), Vector2.Zero), "0", 40f, Color.White);
    });
}
