using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the main screen in code on its own canvas: the level number at the top, the shop,
/// lucky-spin and gift buttons on the left, the pyramid, level-list and how-to-play buttons on
/// the right, the play button at the bottom; the middle stays open for the room.
public static class UIMainScreenBuilder
{
    /// Canvas sorting order of the main screen (under the HUD and every popup).
    public const int SortingOrder = 5;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// Makes the main screen (hidden) with its level list and how-to-play screen.
    public static UIMainScreen Build(Transform? parent, UILevelSelection levels, TutorialScreen tutorial)
    {
        var canvasObj = new SceneObject("Main Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screenRt = Fill(canvasObj.Transform, "UIMainScreen", false);
        // The screen gives way to the banner strip while one is drawn.
        screenRt.SceneObject.AddComponent<AdsBannerArea>();
        var anim = screenRt.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.Screen;
        var screen = screenRt.SceneObject.AddComponent<UIMainScreen>();
        screen.anim = anim;
        screen.levelSelection = levels;
        screen.tutorialScreen = tutorial;
        var root = screenRt.Transform;
        // Under the coin bar and the banner strip.
        screen.levelText = ShadowLabel(root, "LevelText", Top, new Vector2(900f, 160f), new Vector2(0f, -330f), "Level 1", 120f, Color.White);
        LeftColumn(screen, root);
        RightColumn(screen, root);
        var play = WideButton(root, "PlayButton", Vector2.Zero, "green", "PLAY");
        var playRt = RectTransform.Of(play.SceneObject);
        playRt.SetAnchorsAndSize(Bottom, new Vector2(560f, 170f));
        playRt.AnchoredPosition = new Vector2(0f, 230f);
        screen.playButton = play;
        screen.playBtnAnimator = play.SceneObject.AddComponent<UiAnimator>();
        canvasObj.SetActive(true);
        return screen;
    }

    private static void LeftColumn(UIMainScreen screen, Transform root)
    {
        var shop = Captioned(root, "ShopButton", Left, new Vector2(130f, 330f), "icon_shop", "SHOP");
        screen.shopDecorBtn = shop;
        screen.shopDecorBtnImgs.Add(shop.SceneObject.GetComponent<Image>()!);
        screen.shopDecorBtnImgs.Add(shop.Transform.GetChild(0).SceneObject.GetComponent<Image>()!);
        screen.iconNoticeShop = Badge(shop.Transform);
        var hand = Rect(root, "ShopHand", Left, new Vector2(130f, 180f), new Vector2(270f, 250f), false);
        Image(hand, Ui("hand"), Color.White, raycast: false);
        screen.handTut = hand.SceneObject;
        var lucky = Captioned(root, "LuckySpinButton", Left, new Vector2(130f, 90f), "icon_timer", "SPIN");
        screen.luckySpinButton = lucky;
        screen.iconNoticeLuckyAnimator = Badge(lucky.Transform);
        screen.randomGiftButton = Captioned(root, "GiftButton", Left, new Vector2(130f, -150f), "icon_gift", "GIFT");
    }

    private static void RightColumn(UIMainScreen screen, Transform root)
    {
        var pyramid = Captioned(root, "PyramidButton", Right, new Vector2(-150f, 330f), "icon_star", "", out var caption, 30f);
        screen.pyramidButton = pyramid;
        screen.pyramidModeImg = pyramid.SceneObject.GetComponent<Image>();
        screen.pyramidModeTxt = caption;
        screen.levelsButton = Captioned(root, "LevelsButton", Right, new Vector2(-150f, 90f), "icon_play", "LEVELS");
        screen.howToPlayButton = Captioned(root, "HowToPlayButton", Right, new Vector2(-150f, -150f), "icon_info", "HOW TO");
    }

    // A round button with a caption under it.
    private static Button Captioned(Transform root, string name, Vector2 anchor, Vector2 position, string icon, string caption)
        => Captioned(root, name, anchor, position, icon, caption, out _);

    private static Button Captioned(Transform root, string name, Vector2 anchor, Vector2 position, string icon, string caption, out Text label, float fontSize = 38f)
    {
        var button = RoundButton(root, name, anchor, position, icon, 170f);
        label = ShadowLabel(button.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(280f, 60f), new Vector2(0f, -40f), caption, fontSize, Color.White);
        return button;
    }

    // A small dot over a button's corner that pulses when something is worth doing there.
    private static UiAnimator Badge(Transform button)
    {
        var rt = Rect(button, "Badge", new Vector2(1f, 1f), new Vector2(60f), new Vector2(-12f, -12f), false);
        Image(rt, Ui("icon_notice"), HudColors.Badge, raycast: false);
        return rt.SceneObject.AddComponent<UiAnimator>();
    }
}
