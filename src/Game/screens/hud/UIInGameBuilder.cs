/*
 * Assembles the whole HUD object tree and hands its parts to a UIInGame component, which runs the
 * screen from then on. Build makes the canvas and the screen object inactive, lets the private
 * helpers add their pieces and fill the component's fields, and activates both at the end.
 * Creation order matters, because later siblings lie over earlier ones. Several pieces start
 * hidden or share one spot, and UIInGame picks the visible one from the game state and the user
 * data.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the in-game HUD in code on its own canvas: top bar with pause, level number, countdown
/// pill, extra-time and hint buttons; the stamp, the warning tint and the tutorial pieces.
public static class UIInGameBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the top edge are
    /// negative: TopRight with (-110, -120) lies 110 left of the corner and 120 below it.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f);

    /// Canvas sorting order of the HUD.
    public const int SortingOrder = 10;

    /// Makes the HUD canvas (shown) with its screen component, under <paramref name="parent"/> when given.
    public static UIInGame Build(Transform? parent = null)
    {
        // Starts inactive so that the component's OnEnable does not run on a half-built screen;
        // UIInGame skips null fields silently, so a part missing at that moment would just not be
        // set up.
        var canvasObj = new SceneObject("HUD Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screenRt = Fill(canvasObj.Transform, "UIInGame", false);
        var hud = screenRt.SceneObject.AddComponent<UIInGame>();
        hud.anim = screenRt.SceneObject.AddComponent<UIAnimation>();
        // The HUD gives way to the banner strip while one is drawn.
        screenRt.SceneObject.AddComponent<AdsBannerArea>();
        var root = screenRt.Transform;
        // The tint, touch panel and hint cover are made before the buttons so that they lie under
        // them; moved further down, they would cover the controls.
        hud.warningObj = Warning(root);
        hud.touchPanel = TouchPanel(root);
        // The cover only dims: the hint button above it is the target, and dragging goes on below.
        hud.hintCoverImg = Image(Fill(root, "HintCover", false), null, HudColors.Dim, raycast: false).SceneObject;
        // Starts hidden. ShowStamp swaps in the right or wrong sprite and scales it from 0 to 1,
        // so 460 is the size it ends at.
        hud.resultImg = Image(Rect(root, "Stamp", Centre, new Vector2(460f), new Vector2(0f, 260f), false), Ui("right"), Color.White, raycast: false);
        hud.right = Ui("right");
        hud.wrong = Ui("wrong");
        TopBar(hud, root);
        hud.score = ScorePanel(root);
        HintButton(hud, root);
        hud.handTutHint = Hand(root);
        hud.playButton = WideButton(root, "PlayButton", new Vector2(0f, -200f), "green", "PLAY");
        // The state check is needed because ShowCompleted can show this button in states other
        // than Ready, such as GameOver, where a press must not start play.
        hud.playButton.OnClick.AddListener(() => { if (GameStateManager.CurrentState == GameState.Ready) GameStateManager.Play(); });
        hud.playButton.SceneObject.SetActive(false);
        hud.completeBtn = WideButton(root, "CompleteButton", new Vector2(0f, -420f), "blue", "DONE");
        hud.completeBtn.OnClick.AddListener(hud.Ins_Complete);
        hud.completeBtn.SceneObject.SetActive(false);
        // Keeps the label's parent, not the label, since UIInGame toggles and scales this
        // transform and everything under it has to follow. OnEnable hides it, and ShowStart brings
        // it back for a pyramid level whose tutorial was not shown yet.
        hud.pyramidTutText = ShadowLabel(root, "PyramidTut", Centre, new Vector2(900f, 120f), new Vector2(0f, 420f), "Drag a friend up onto the pile!", 56f, Color.White).Transform.Parent;
        // Activation comes last: OnEnable then finds the stamp, tint, complete button and tutorial
        // text in place, and registers the event listeners.
        canvasObj.SetActive(true);
        screenRt.SceneObject.SetActive(true);
        return hud;
    }

    /// <summary>
    /// WarningBlink switches the returned object on and off. The image takes no raycasts, so the
    /// tint never swallows a tap in the last seconds.
    /// </summary>
    private static SceneObject Warning(Transform root)
    {
        // Red towards the screen's edges only: the slots in the middle stay readable in the last seconds.
        var edges = Image(Fill(root, "Warning", false), Ui("warning_edges"), HudColors.Warning, raycast: false);
        // Lets the picture stretch to any screen shape; with its proportions kept, the red would
        // miss some of the edges.
        edges.PreserveAspect = false;
        return edges.SceneObject;
    }

    /// <summary>
    /// The fully transparent image gives the panel a surface without drawing anything. ShowStart,
    /// ShowCompleted and the Play state each switch the panel off.
    /// </summary>
    private static SceneObject TouchPanel(Transform root)
    {
        var rt = Fill(root, "TouchPanel", false);
        Image(rt, null, Color.White.WithAlpha(0f));
        rt.SceneObject.AddComponent<TouchPanelEventScript>();
        return rt.SceneObject;
    }

    private static void TopBar(UIInGame hud, Transform root)
    {
        // Pause and resume share one spot, and ApplyStateButtons shows one or the other. These two
        // and the back button get their listeners in UIInGame.Awake; adding them here as well
        // would run each action twice.
        hud.pauseButton = RoundButton(root, "PauseButton", TopLeft, new Vector2(110f, -120f), "icon_pause");
        hud.resumeButton = RoundButton(root, "ResumeButton", TopLeft, new Vector2(110f, -120f), "icon_play");
        hud.backButton = RoundButton(root, "BackButton", TopLeft, new Vector2(280f, -120f), "icon_home");
        hud.resumeButton.SceneObject.SetActive(false);
        hud.backButton.SceneObject.SetActive(false);
        var pill = Rect(root, "TimerPill", TopCentre, new Vector2(380f, 130f), new Vector2(0f, -110f));
        Image(pill, Ui("pill"), Color.White, sliced: true, raycast: true);
        Image(Rect(pill.Transform, "TimerIcon", new Vector2(0f, 0.5f), new Vector2(84f), new Vector2(62f, 2f)), Ui("icon_timer"), Color.White, raycast: false);
        hud.levelTime = Label(Rect(pill.Transform, "Time", Centre, new Vector2(260f, 110f), new Vector2(36f, 2f)), TimerText.Zero, 64f, HudColors.Ink);
        var level = Rect(root, "LevelPill", TopCentre, new Vector2(300f, 76f), new Vector2(0f, -214f));
        Image(level, Ui("pill"), HudColors.Ink.WithAlpha(0.8f), sliced: true, raycast: true);
        var info = level.SceneObject.AddComponent<UIInfo>();
        info.captionTxt = Label(Rect(level.Transform, "Caption", Centre, new Vector2(190f, 70f), new Vector2(-40f, 0f)), UIInfo.LevelCaption, 38f, Color.White);
        // Has the same values as HudColors.Gold but is written out, so a change to Gold does not
        // reach the level number.
        info.levelTxt = Label(Rect(level.Transform, "Number", Centre, new Vector2(90f, 70f), new Vector2(96f, 0f)), "1", 42f, new Color(1f, 0.85f, 0.2f, 1f));
        var addTime = RoundButton(root, "AddTimeButton", TopRight, new Vector2(-280f, -120f), "icon_timer");
        var plus = Rect(addTime.Transform, "Plus", new Vector2(0.5f, 0f), new Vector2(120f, 50f), new Vector2(0f, -4f));
        Image(plus, Ui("pill"), HudColors.Ink.WithAlpha(0.85f), sliced: true, raycast: false);
        // ShowTimeBonus replaces this text with the configured bonus on the first show, as its
        // remembered value starts at int.MinValue and so differs.
        hud.addTimeCaption = Label(Rect(plus.Transform, "Caption", new Vector2(0.5f), new Vector2(120f, 50f), Vector2.Zero), "+10", 34f, Color.White);
        addTime.OnClick.AddListener(hud.Ins_BtnAddTime);
    }

    // Score and combo under the pause button, fed by the game statistics; the flash label in the middle.
    // The counter itself lives on a holder that stays on, so it hears every score change.
    private static UIScore ScorePanel(Transform root)
    {
        var holder = Fill(root, "Score");
        var score = holder.SceneObject.AddComponent<UIScore>();
        // The panel, combo and flash label start hidden one by one while their holder stays
        // active; hiding the holder instead would silence the counter.
        var panel = Rect(holder.Transform, "ScorePanel", TopLeft, new Vector2(240f, 90f), new Vector2(150f, -250f), false);
        Image(panel, Ui("pill"), HudColors.Ink.WithAlpha(0.8f), sliced: true, raycast: false);
        score.scoreTxt = Label(Rect(panel.Transform, "Value", new Vector2(0.5f), new Vector2(220f, 80f), Vector2.Zero), "0", 46f, Color.White);
        score.scoreTxtTransform = score.scoreTxt.Transform;
        score.comboTxt = Label(Rect(holder.Transform, "Combo", TopLeft, new Vector2(120f, 80f), new Vector2(330f, -250f), false), "1", 46f, HudColors.Gold);
        score.comboTxtTransform = score.comboTxt.Transform;
        score.perfectToast = Label(Rect(holder.Transform, "HighScore", Centre, new Vector2(900f, 160f), new Vector2(0f, 560f), false), "", 96f, HudColors.Gold);
        score.scorePanel = panel.SceneObject;
        return score;
    }

    private static void HintButton(UIInGame hud, Transform root)
    {
        var hint = RoundButton(root, "HintButton", TopRight, new Vector2(-110f, -120f), "icon_hint");
        hint.OnClick.AddListener(hud.Ins_Hint);
        hud.hintButtonAnimator = hint.SceneObject.AddComponent<UiAnimator>();
        // RefreshHintLook greys this image while hints are locked, so the icon has to stay the
        // first child of what RoundButton makes. The markers below are added after it and leave
        // index 0 alone.
        hud.hintIcon = hint.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        // The count, video and lock markers all start active, and RefreshHintLook leaves one of
        // them: the lock below level index 2, otherwise the count when totalHint is above 0, or
        // the video icon when it is not.
        var badge = Rect(hint.Transform, "Count", TopRight, new Vector2(66f), new Vector2(-10f, -10f));
        Image(badge, Ui("pill"), HudColors.Badge, sliced: true, raycast: false);
        hud.hintCountBadge = badge.SceneObject;
        hud.hintCountTxt = Label(Rect(badge.Transform, "Value", new Vector2(0.5f), new Vector2(66f), new Vector2(0f, 2f)), "1", 42f, Color.White);
        var video = Rect(hint.Transform, "Video", TopRight, new Vector2(64f), new Vector2(-8f, -8f));
        Image(video, Ui("icon_video"), Color.White, raycast: false);
        hud.hintAdsIcon = video.SceneObject;
        var locked = Rect(hint.Transform, "Locked", new Vector2(0.5f, 0f), new Vector2(150f, 50f), new Vector2(0f, -4f));
        Image(locked, Ui("pill"), HudColors.Ink.WithAlpha(0.85f), sliced: true, raycast: false);
        // Fixed text that must follow levelToUnlockHint: the index 2 is shown to players as 2 + 1
        // = 3, as in the toast of Ins_Hint.
        Label(Rect(locked.Transform, "Caption", new Vector2(0.5f), new Vector2(150f, 50f), Vector2.Zero), "Lv.3", 34f, Color.White);
        hud.unlockAtLvTxt = locked.SceneObject;
        // Sits exactly where the hint button is. ShowStart shows this one for a special level and
        // the hint button for others, and CountDown pulses the matching one at half time.
        var skip = RoundButton(root, "SkipButton", TopRight, new Vector2(-110f, -120f), "icon_next");
        skip.OnClick.AddListener(hud.Ins_SkipLevelPyramid);
        hud.skipButtonAnimator = skip.SceneObject.AddComponent<UiAnimator>();
        skip.SceneObject.SetActive(false);
    }

    private static SceneObject Hand(Transform root)
    {
        // Placed below the hint button and deaf to raycasts, so it points at the button without
        // blocking the tap. ShowStart shows it with the cover, and Ins_Hint hides both.
        var hand = Rect(root, "HintHand", TopRight, new Vector2(130f, 180f), new Vector2(-150f, -290f), false);
        Image(hand, Ui("hand"), Color.White, raycast: false);
        return hand.SceneObject;
    }
}
