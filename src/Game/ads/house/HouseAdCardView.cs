/*
 * Assembles the widget tree of the full-screen ad card and returns the component that holds it.
 * Build makes the canvas, shade and panel, then Header and Footer hang their parts on that same
 * panel and store references in the card's fields. Texts start empty and the progress fill at
 * zero, so a promotion's content has to be put in through those fields afterwards.
 * HouseAdNetwork.Card calls Build on first use and keeps the result, so one tree serves later
 * shows.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the house ad card in code: a dark screen, a white panel with the yellow "AD" badge and
/// "Advertisement" at its top left, the close button (or its "Close in N" pill) at its top right,
/// the promotion's art, headline and text, and at the bottom the rewarded video's progress bar
/// or the app-open card's "Continue to game" button.
public static class HouseAdCardView
{
    /// Sorting order of the card's canvas: over every screen, under the message layer.
    public const int SortingOrder = 90;

    /// The badge text that marks every house ad.
    public const string BadgeText = "AD";

    public static HouseAdCard Build(Transform parent)
    {
        var obj = new SceneObject("HouseAdCard", false);
        obj.Transform.SetParent(parent, false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var root = canvas.RectTransform;
        // The shade is a raycast target, so pointer hits beside the panel land on it and not on
        // the screen beneath.
        UiKit.Image(UiKit.Stretch(root.Transform, "Shade"), null, new Color(0.05f, 0.04f, 0.1f, 0.94f), true);
        var panel = UiKit.Rect(root.Transform, "Panel", new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(980f, 1640f));
        UiKit.Image(panel, "popup", Color.White, true);
        var card = obj.AddComponent<HouseAdCard>();
        Header(panel, card);
        // Offsets run from the panel's top edge to each part's centre: art covers 200 to 1080,
        // headline 1120 to 1220, body 1220 to 1340. Making one taller means moving its neighbours.
        var artRt = UiKit.Rect(panel.Transform, "Art", new Vector2(0.5f, 1f), new Vector2(0f, -640f), new Vector2(880f, 880f));
        card.art = UiKit.Image(artRt, null, new Color(0.55f, 0.45f, 0.85f, 1f));
        card.art.PreserveAspect = true;
        card.headline = UiKit.Label(UiKit.Rect(panel.Transform, "Headline", new Vector2(0.5f, 1f), new Vector2(0f, -1170f), new Vector2(880f, 100f)), "", 66f, UiKit.Ink, TextAnchor.MiddleCenter, true);
        card.body = UiKit.Label(UiKit.Rect(panel.Transform, "Body", new Vector2(0.5f, 1f), new Vector2(0f, -1280f), new Vector2(860f, 120f)), "", 42f, UiKit.Ink);
        Footer(panel, card);
        return card;
    }

    private static void Header(RectTransform panel, HouseAdCard card)
    {
        var badge = UiKit.Rect(panel.Transform, "Badge", new Vector2(0f, 1f), new Vector2(110f, -80f), new Vector2(130f, 76f));
        // Falls back to flat yellow when the sprite cannot be read, so the badge stays visible
        // without its art.
        HouseCreatives.ArtImage(badge, "ad_badge", new Color(1f, 0.8f, 0.15f, 1f));
        UiKit.Label(UiKit.Stretch(badge.Transform, "Text"), BadgeText, 48f, UiKit.Ink, TextAnchor.MiddleCenter, true);
        var note = UiKit.Rect(panel.Transform, "Sponsor", new Vector2(0f, 1f), new Vector2(430f, -80f), new Vector2(460f, 70f));
        UiKit.Label(note, "Advertisement · Pose Patrol", 36f, new Color(0.45f, 0.42f, 0.55f, 1f), TextAnchor.MiddleLeft);

        var closeRt = UiKit.Rect(panel.Transform, "Close", new Vector2(1f, 1f), new Vector2(-90f, -80f), new Vector2(116f, 116f));
        UiKit.Image(closeRt, "button_round", new Color(0.3f, 0.28f, 0.42f, 1f), true);
        card.closeButton = closeRt.SceneObject.AddComponent<Button>();
        var x = UiKit.Stretch(closeRt.Transform, "X");
        // Uneven insets leave a 60 by 60 icon in the 116-unit button, raised 2 units above its
        // centre.
        x.OffsetMin = new Vector2(28f, 30f);
        x.OffsetMax = new Vector2(-28f, -26f);
        UiKit.Image(x, "icon_close", Color.White);

        // Shares the close button's corner: the pill spans 30 to 270 units from the right edge,
        // the button 32 to 148, so the two need to be shown in turn.
        var pill = UiKit.Rect(panel.Transform, "CloseIn", new Vector2(1f, 1f), new Vector2(-150f, -80f), new Vector2(240f, 76f));
        UiKit.Image(pill, "pill", new Color(0.9f, 0.9f, 0.93f, 1f));
        card.closeIn = UiKit.Label(UiKit.Stretch(pill.Transform, "Text"), "", 36f, UiKit.Ink);
        card.closeInPill = pill.SceneObject;
    }

    private static void Footer(RectTransform panel, HouseAdCard card)
    {
        card.status = UiKit.Label(UiKit.Rect(panel.Transform, "Status", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(880f, 80f)), "", 42f, UiKit.Ink, TextAnchor.MiddleCenter, true);
        var bar = UiKit.Rect(panel.Transform, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(820f, 40f));
        UiKit.Image(bar, null, new Color(0.85f, 0.84f, 0.9f, 1f));
        var fill = UiKit.Stretch(bar.Transform, "Fill");
        card.progressFill = UiKit.Image(fill, null, new Color(0.3f, 0.75f, 0.35f, 1f));
        // The fill spans the whole bar and is revealed by FillAmount from 0 to 1; its rectangle
        // never needs resizing.
        card.progressFill.Type = ImageType.Filled;
        card.progressFill.FillMethod = FillMethod.Horizontal;
        card.progressFill.FillAmount = 0f;
        card.progressBar = bar.SceneObject;
        var (button, _) = UiKit.Button(panel.Transform, "Continue", "green", "Continue to game", new Vector2(0f, -680f), new Vector2(620f, 150f));
        card.continueButton = button.SceneObject;
    }
}
