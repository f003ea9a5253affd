using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the reward popup in code on its own canvas: a dimmed screen, a card with the
/// reward's picture, its coins or name, CLAIM, the "x3 for a video" offer and a close button.
public static class RewardPopUpBuilder
{
    /// Canvas sorting order of the popup: above the screens, under the coin bar and the messages.
    public const int SortingOrder = 35;

    private static readonly Vector2 Centre = new(0.5f);

    /// Makes the popup (hidden) with its component, which listens from now on.
    public static RewardPopUp Build(Transform? parent = null)
    {
        var canvasObj = new SceneObject("RewardPopUp Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var popup = canvasObj.AddComponent<RewardPopUp>();
        var root = Fill(canvasObj.Transform, "RewardPopUp", false);
        // Never dropped by the rule that keeps two popups from opening at once: the popup
        // queues its own rewards, and a dropped show would leave one stuck on nothing.
        popup.anim = root.SceneObject.AddComponent<UIAnimation>();
        Image(Fill(root.Transform, "Dim"), null, HudColors.Ink.WithAlpha(0.72f), raycast: true);

        var card = Rect(root.Transform, "Card", Centre, new Vector2(860f, 1060f), new Vector2(0f, 40f));
        Image(card, Ui("popup"), Color.White, sliced: true, raycast: true);
        var title = Rect(card.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -110f));
        Label(title, "YOU GOT", 72f, HudColors.Ink);
        var close = RoundButton(card.Transform, "Close", new Vector2(1f, 1f), new Vector2(-40f, -40f), "icon_close", 120f);
        close.OnClick.AddListener(popup.Ins_BtnCloseClick);

        var picture = Rect(card.Transform, "Picture", Centre, RewardPopUp.PictureSize, new Vector2(0f, 150f));
        popup.rewardImg = Image(picture, null, Color.White, raycast: false);
        // The coin sits inside the amount, so both go when a reward has no coin value.
        popup.rewardTxtValue = Label(Rect(card.Transform, "Amount", Centre, new Vector2(300f, 110f), new Vector2(50f, -60f)), "0", 80f, HudColors.Ink);
        Image(Rect(popup.rewardTxtValue.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(20f, 0f)), Ui("icon_coin"), Color.White, raycast: false);
        popup.rewardCaption = Label(Rect(card.Transform, "Caption", Centre, new Vector2(700f, 70f), new Vector2(0f, -150f)), "", 44f, HudColors.Ink.WithAlpha(0.75f), bold: false);

        var x2 = WideButton(card.Transform, "X2", new Vector2(0f, -280f), "orange", "CLAIM x3");
        x2.OnClick.AddListener(popup.Ins_BtnX2Click);
        Image(Rect(x2.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(84f), new Vector2(56f, 4f)), Ui("icon_video"), Color.White, raycast: false);
        popup.x2RewardBtn = x2;

        var group = Rect(card.Transform, "FreeClaim", Centre, new Vector2(520f, 150f), new Vector2(0f, RewardPopUp.ClaimBelowOffer));
        popup.freeClaimGroup = group.SceneObject;
        var claim = WideButton(group.Transform, "Claim", Vector2.Zero, "green", "CLAIM");
        popup.claimRewardBtn = claim;

        canvasObj.SetActive(true);
        root.SceneObject.SetActive(true);
        return popup;
    }
}
