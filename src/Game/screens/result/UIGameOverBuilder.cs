/*
 * Builds the win or loss screen as a tree of objects and hands back the UIGameOver component that
 * drives it. Build makes the canvas, the screen and its shared parts, then passes the same screen
 * to one method per panel. Each of those gets a panel from SubPanel, fills it and stores in the
 * screen's fields the parts it must later change, play or listen to. Nothing here attaches click
 * handlers. The canvas stays inactive until the fields are set, so the screen never goes live half
 * wired.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the result screen in code on its own canvas: the level number, a win panel (coins,
/// x5, next, home, shop), a loss panel (revive, restart), the pyramid offer and the revive offer.
public static class UIGameOverBuilder
{
    /// Canvas sorting order of the result screen (above the HUD, under the pause panel's layer of messages).
    public const int SortingOrder = 30;

    /// <summary>
    /// The middle of the parent as an anchor. Offsets given with it count from there, x to the
    /// right and y up, so (0, 640) is high on the screen and (0, -360) is low.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    public static UIGameOver Build(Transform? parent)
    {
        var canvasObj = new SceneObject("Result Canvas", false);
        // With a null parent the canvas stays a top-level object.
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screenRt = Fill(canvasObj.Transform, "UIGameOver", false);
        // The screen gives way to the banner strip while one is drawn.
        screenRt.SceneObject.AddComponent<AdsBannerArea>();
        Image(screenRt, null, HudColors.Dim);
        var screen = screenRt.SceneObject.AddComponent<UIGameOver>();
        var anim = screenRt.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.Screen;
        screen.anim = anim;
        var root = screenRt.Transform;
        // The two tints go in before the panels and only one suits a given result, so the screen
        // keeps both objects to choose between them.
        screen.winPanelGradient = Tint(root, "WinGradient", new Color(1f, 0.8f, 0.2f, 0.25f));
        screen.losePanelGradient = Tint(root, "LoseGradient", new Color(0.55f, 0.2f, 0.75f, 0.3f));
        screen.txtLevel = ShadowLabel(root, "Level", Centre, new Vector2(900f, 150f), new Vector2(0f, 640f), "LEVEL 1", 110f, Color.White);
        WinPanel(screen, root);
        LosePanel(screen, root);
        OfferPanel(screen, root);
        ContinuePanel(screen, root);
        // Anchored to the top left corner, so the offset runs 110 inward and 120 down. The button
        // hangs on the screen's root, not on a panel, so it does not depend on which panel is
        // showing.
        screen.homeButton = RoundButton(root, "HomeButton", new Vector2(0f, 1f), new Vector2(110f, -120f), "icon_home");
        screen.homeButton.SceneObject.SetActive(false);
        screen.confettiParticle = Confetti();
        canvasObj.SetActive(true);
        return screen;
    }

    private static void WinPanel(UIGameOver screen, Transform root)
    {
        var panel = SubPanel(root, "WinPanel");
        // SubPanel has just added this component, so the lookup finds it. The screen plays the
        // panel through it.
        screen.animWin = panel.SceneObject.GetComponent<UIAnimation>();
        var p = panel.Transform;
        var burst = Rect(p, "WinAnim", Centre, new Vector2(520f), new Vector2(0f, 330f), false);
        // Decoration takes no raycasts, here and below, so it cannot catch a click meant for a
        // button.
        Image(burst, Ui("icon_star"), new Color(1f, 0.85f, 0.25f, 1f), raycast: false);
        screen.winAnim = burst.SceneObject;
        ShadowLabel(p, "Title", Centre, new Vector2(900f, 140f), new Vector2(0f, 430f), "WELL DONE!", 100f, new Color(1f, 0.88f, 0.3f, 1f));
        var coinLine = Rect(p, "CoinLine", Centre, new Vector2(520f, 150f), new Vector2(0f, 230f));
        Image(coinLine, Ui("pill"), HudColors.Ink.WithAlpha(0.75f), sliced: true, raycast: false);
        Image(Rect(coinLine.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(110f), new Vector2(90f, 0f)), Ui("icon_coin"), Color.White, raycast: false);
        screen.txtCoin = Label(Rect(coinLine.Transform, "Coins", Centre, new Vector2(320f, 130f), new Vector2(50f, 4f)), "+0", 80f, Color.White);
        // Unlike the decoration around it, this cover does take raycasts, so while it is active it
        // can stop clicks. The screen keeps its object to switch it.
        var imgCover = Image(Fill(p, "ShopCover", false), null, HudColors.Dim, raycast: true);
        screen.imgCover = imgCover.SceneObject;
        // The face of this button is built from children: the amount in the middle, the x5 mark at
        // the left and the video icon at the right. Only the amount is kept in a field, as the
        // other two do not change.
        var x5 = WideButton(p, "X5Button", new Vector2(0f, 20f), "orange", "");
        screen.x5Button = x5;
        screen.txtX5Coin = Label(Rect(x5.Transform, "Amount", Centre, new Vector2(300f, 110f), new Vector2(40f, 6f)), "0", 60f, Color.White);
        Label(Rect(x5.Transform, "Times", new Vector2(0f, 0.5f), new Vector2(140f, 110f), new Vector2(100f, 6f)), "x5", 64f, Color.White);
        Image(Rect(x5.Transform, "Video", new Vector2(1f, 0.5f), new Vector2(80f), new Vector2(-70f, 6f)), Ui("icon_video"), Color.White, raycast: false);
        screen.nextLevelButton = WideButton(p, "NextButton", new Vector2(0f, -170f), "green", "NEXT");
        screen.backButton = WideButton(p, "BackButton", new Vector2(0f, -360f), "blue", "HOME");
        screen.shopButton = RoundButton(p, "ShopButton", Centre, new Vector2(360f, 230f), "icon_shop", 170f);
    }

    private static void LosePanel(UIGameOver screen, Transform root)
    {
        var panel = SubPanel(root, "LosePanel");
        screen.animLose = panel.SceneObject.GetComponent<UIAnimation>();
        var p = panel.Transform;
        // The pose title is just the starting text. The label is kept so the screen can put
        // another reason for the loss here.
        screen.txtLoseTitle = ShadowLabel(p, "Title", Centre, new Vector2(900f, 140f), new Vector2(0f, 430f), UIGameOver.LoseTitlePose, 110f, new Color(1f, 0.45f, 0.45f, 1f));
        Image(Rect(p, "Stamp", Centre, new Vector2(300f), new Vector2(0f, 190f)), Ui("wrong"), Color.White, raycast: false);
        var revive = WideButton(p, "ContinueButton", new Vector2(0f, -60f), "green", "REVIVE");
        Image(Rect(revive.Transform, "Video", new Vector2(1f, 0.5f), new Vector2(70f), new Vector2(-50f, 6f)), Ui("icon_video"), Color.White, raycast: false);
        screen.continueButton = revive;
        screen.restartButton = WideButton(p, "RestartButton", new Vector2(0f, -250f), "orange", "RESTART");
    }

    private static void OfferPanel(UIGameOver screen, Transform root)
    {
        var panel = SubPanel(root, "OfferPanel");
        screen.animOffer = panel.SceneObject.GetComponent<UIAnimation>();
        var p = panel.Transform;
        Image(Fill(p, "Cover"), null, new Color(0.05f, 0.03f, 0.12f, 0.85f));
        // The title, text and buttons are children of this box, so their offsets count from it. NO
        // THANKS at -320 lands at -360 on the panel, 130 above the box's lower edge (-450).
        var box = Rect(p, "Box", Centre, new Vector2(860f, 900f), new Vector2(0f, -40f));
        Image(box, Ui("popup"), Color.White, sliced: true);
        Label(Rect(box.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(760f, 120f), new Vector2(0f, -110f)), "PYRAMID LEVEL!", 72f, HudColors.Ink);
        var text = Label(Rect(box.Transform, "Text", Centre, new Vector2(720f, 260f), new Vector2(0f, 90f)), "Stack your friends up to the line before the time runs out.", 48f, HudColors.Ink, bold: false);
        // The sentence is wider than its 720 unit area at this size, so it has to break into
        // lines.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var play = WideButton(box.Transform, "PlayButton", new Vector2(0f, -150f), "green", "PLAY");
        Image(Rect(play.Transform, "Video", new Vector2(1f, 0.5f), new Vector2(70f), new Vector2(-50f, 6f)), Ui("icon_video"), Color.White, raycast: false);
        // This PLAY button goes into nextButton, while NEXT on the win panel goes into
        // nextLevelButton. Swapping the two would still compile.
        screen.nextButton = play;
        screen.noThanksBtn = WideButton(box.Transform, "NoThanksButton", new Vector2(0f, -320f), "grey", "NO THANKS");
    }

    private static void ContinuePanel(UIGameOver screen, Transform root)
    {
        var panel = SubPanel(root, "ContinuePanel");
        screen.animContinue = panel.SceneObject.GetComponent<UIAnimation>();
        // The contents come from a separate builder, which gets the screen as well so that it can
        // fill in fields there.
        RevivePanelBuilder.Build(screen, panel);
    }

    // A panel the screen shows itself (its parent's show does not play it).
    private static RectTransform SubPanel(Transform root, string name)
    {
        var rt = Fill(root, name, false);
        // The panel methods read this component back with GetComponent to store it in the screen,
        // so it has to be added here.
        var anim = rt.SceneObject.AddComponent<UIAnimation>();
        anim.dontPlayWithParent = true;
        anim.timeAnimationIn = 0.2f;
        return rt;
    }

    /// <summary>
    /// Returns the object, not the image, because the screen switches the tint as a whole. There is
    /// no sprite, so the fill is one translucent colour in spite of the gradient names.
    /// </summary>
    private static SceneObject Tint(Transform root, string name, Color color)
        => Image(Fill(root, name, false), null, color, raycast: false).SceneObject;

    private static ParticleEmitter Confetti()
    {
        // Made without a parent, so it lives in the world outside the result canvas and does not
        // follow that canvas when it is hidden or destroyed.
        var obj = new SceneObject("ResultConfetti");
        obj.Transform.Position = new Vector3(0f, 4.5f, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = Sprite.Load("sprites/ui/confetti.png");
        emitter.BurstCount = 90;
        emitter.Speed = new Vector2(3f, 8f);
        emitter.Lifetime = new Vector2(1.2f, 2.2f);
        emitter.SizeOverLife = new Vector2(0.3f, 0.15f);
        emitter.StartColor = new Color(1f, 0.85f, 0.25f, 1f);
        emitter.EndColor = new Color(1f, 0.4f, 0.7f, 0f);
        // As a world object the confetti would otherwise be hidden behind the result canvas.
        emitter.DrawAboveUi = true;
        // Keeps the pieces moving even when the game's time scale is zero.
        emitter.UseUnscaledTime = true;
        return emitter;
    }
}
