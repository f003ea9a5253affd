/*
 * Lays out the revive offer inside the panel it is given and hands the parts that matter later,
 * such as texts, buttons, the countdown fill and the dot's pivot, to fields of the UIGameOver
 * passed in. Build makes a dark cover and a centred box, then passes the box to CountdownRing and
 * ReviveButtons, so their parts are placed relative to the box. No click is wired and no countdown
 * runs here; this code sets up just the starting look. The way-out button and the four pay buttons
 * start inactive, so the offer has nothing to pay with until one is switched on.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// The result screen's revive offer: a ring counting down, the price, the revive buttons and
/// a late "no thanks".
internal static class RevivePanelBuilder
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Muted = new(0.45f, 0.42f, 0.55f, 1f);
    /// <summary>
    /// Also sets the scale the rim picture loads at, 380 / 800 = 0.475. The fill's 350 and the
    /// dot's 165 offset are separate numbers and need changing along with it.
    /// </summary>
    private const float RingSize = 380f;
    // The rim's picture is made for the lucky wheel, 800 units across.
    private const float RimPictureSize = 800f;

    public static void Build(UIGameOver screen, RectTransform panel)
    {
        var p = panel.Transform;
        Image(Fill(p, "Cover"), null, new Color(0.05f, 0.03f, 0.12f, 0.85f));
        var box = Rect(p, "Box", Centre, new Vector2(860f, 1240f), Vector2.Zero);
        Image(box, Ui("popup"), Color.White, sliced: true);
        var b = box.Transform;
        screen.rebornByTitle = Label(Rect(b, "Title", Centre, new Vector2(760f, 120f), new Vector2(0f, 500f)), "REVIVE?", 84f, HudColors.Ink);
        screen.rebornByDes = Label(Rect(b, "Des", Centre, new Vector2(760f, 80f), new Vector2(0f, 405f)), "second change", 50f, Muted, bold: false);
        CountdownRing(screen, b);
        var infoPill = Rect(b, "InfoPill", Centre, new Vector2(760f, 110f), new Vector2(0f, -150f));
        Image(infoPill, Ui("pill"), HudColors.Ink, sliced: true, raycast: false);
        var info = Label(Rect(infoPill.Transform, "Info", Centre, new Vector2(720f, 100f), new Vector2(0f, 2f)), UIGameOver.InfoTryAgain, 44f, new Color(1f, 0.85f, 0.3f, 1f));
        info.SupportRichText = true;
        screen.rebornByInfo = info;
        ReviveButtons(screen, b, new Vector2(0f, -320f));
        screen.noThanksButton = WideButton(b, "NoThanksButton", new Vector2(0f, -490f), "grey", "NO THANKS");
        // While this is inactive, UIGameOver's back key finds no button to press on the offer and
        // does nothing.
        screen.noThanksButton.SceneObject.SetActive(false);
    }

    // The ring empties as time runs out, a dot rides its edge; tapping it hurries the count.
    private static void CountdownRing(UIGameOver screen, Transform box)
    {
        var ring = Rect(box, "CountDown", Centre, new Vector2(RingSize), new Vector2(0f, 180f));
        // A texture of the ring's own size: the wheel's is four times the pixels, sampled sparsely.
        Image(ring, Sprite.LoadSmall("sprites/ui/wheel_rim.png", RingSize / RimPictureSize), Color.White);
        // The button sits on the ring itself; the fill and dot above it ignore raycasts, so a tap
        // on them still reaches it.
        screen.rebornBySkipButton = ring.SceneObject.AddComponent<Button>();
        screen.rebornBySkipButton.PressedScale = 0.95f;
        var fill = Image(Rect(ring.Transform, "Fill", Centre, new Vector2(350f), Vector2.Zero), Ui("button_round"), Color.White, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        // Empties towards the top the way the dot turns.
        fill.FillClockwise = false;
        screen.rebornByCountDownImage = fill;
        screen.rebornByCountDownText = Label(Rect(ring.Transform, "Number", Centre, new Vector2(260f, 220f), new Vector2(0f, 6f)), "5", 160f, HudColors.Ink);
        // A zero-size pivot at the ring's centre: turning it carries the dot round a circle of
        // radius 165. The dot is 64 wide, so it spans 133 to 197 from the centre, just over the
        // ring's edge at 190.
        var pivot = Rect(ring.Transform, "DotPivot", Centre, Vector2.Zero, Vector2.Zero);
        Image(Rect(pivot.Transform, "Dot", Centre, new Vector2(64f), new Vector2(0f, 165f)), Ui("wheel_hub"), Color.White, raycast: false);
        screen.rebornByCountDownImageDotTransform = pivot.Transform;
        Label(Rect(box, "SkipHint", Centre, new Vector2(600f, 60f), new Vector2(0f, -45f)), "tap to hurry", 38f, Muted, bold: false);
    }

    // One of these shows, by how the revive is paid.
    private static void ReviveButtons(UIGameOver screen, Transform box, Vector2 at)
    {
        // All four buttons share one position, so two active together would overlap.
        screen.rebornByFreeButton = WideButton(box, "FreeButton", at, "green", "REVIVE");
        var video = WideButton(box, "AdsButton", at, "green", "REVIVE");
        Image(Rect(video.Transform, "Video", new Vector2(1f, 0.5f), new Vector2(70f), new Vector2(-50f, 6f)), Ui("icon_video"), Color.White, raycast: false);
        screen.rebornByAdsButton = video;
        // The caption is empty because the price is a label of its own, moved 30 to the right to
        // make room for the coin.
        var coins = WideButton(box, "CoinButton", at, "orange", "");
        Image(Rect(coins.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(90f), new Vector2(80f, 6f)), Ui("icon_coin"), Color.White, raycast: false);
        screen.rebornByCoinDes = Label(Rect(coins.Transform, "Cost", Centre, new Vector2(320f, 110f), new Vector2(30f, 6f)), "-50", 64f, Color.White);
        screen.rebornByCoinButton = coins;
        var gems = WideButton(box, "DiamondButton", at, "blue", "");
        screen.rebornByDiamondDes = Label(Rect(gems.Transform, "Cost", Centre, new Vector2(320f, 110f), new Vector2(0f, 6f)), "-10", 64f, Color.White);
        screen.rebornByDiamondButton = gems;
        foreach (var button in new[] { screen.rebornByFreeButton, video, coins, gems }) button.SceneObject.SetActive(false);
    }
}
