using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the toast in code: a dark bar at the top of the screen with an icon, the message and
/// a close button, and a dim overlay that blocks input while a loading toast is up.
public static class UIToastView
{
    /// Canvas units at the top of the screen kept free for the play screens' buttons and level pill.
    public const float TopRowHeight = 260f;

    /// Builds the toast under a canvas (or any full-screen rectangle) and returns its component.
    public static UIToast Build(Transform canvas)
    {
        var root = UiKit.Stretch(canvas, "UIToast");
        var toast = root.SceneObject.AddComponent<UIToast>();
        var overlay = UiKit.Stretch(root.Transform, "DeActive");
        UiKit.Image(overlay, null, new Color(0f, 0f, 0f, 0.35f), true);
        // The bar rests just under the play screens' top row of buttons, so it never lies over one of them.
        var below = UiKit.Stretch(root.Transform, "BelowTopRow");
        below.OffsetMax = new Vector2(0f, -TopRowHeight);
        // The play screens give way to a banner at the top; so does the toast's resting place.
        below.SceneObject.AddComponent<AdsBannerArea>();
        var main = UiKit.Rect(below.Transform, "Main", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 250f), new Vector2(0.5f, 1f));
        var hidden = UiKit.Rect(main.Transform, "HiddenPos", new Vector2(0.5f), new Vector2(0f, 320f + TopRowHeight), new Vector2(10f, 10f));
        var bar = UiKit.Rect(main.Transform, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(980f, 170f));
        // The bar only shows a message: presses go through it to whatever lies below.
        UiKit.Image(bar, "toast", new Color(0.2f, 0.18f, 0.3f, 0.96f));
        var contentsRt = UiKit.Stretch(bar.Transform, "Contents");
        var group = contentsRt.SceneObject.AddComponent<CanvasGroup>();
        var layout = contentsRt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(36, 130, 0, 0);
        layout.Spacing = 28f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        var iconRt = UiKit.Rect(contentsRt.Transform, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(104f, 104f));
        var icon = UiKit.Image(iconRt, "icon_info", Color.White);
        icon.PreserveAspect = true;
        var textRt = UiKit.Rect(contentsRt.Transform, "Message", new Vector2(0.5f), Vector2.Zero, new Vector2(680f, 150f));
        var text = UiKit.Label(textRt, "", 42f, Color.White, TextAnchor.MiddleLeft);
        var closeRt = UiKit.Rect(bar.Transform, "Close", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(92f, 92f));
        UiKit.Image(closeRt, "button_round", new Color(0.35f, 0.32f, 0.5f, 1f), true);
        var close = closeRt.SceneObject.AddComponent<Button>();
        var closeIcon = UiKit.Stretch(closeRt.Transform, "X");
        closeIcon.OffsetMin = new Vector2(24f, 26f);
        closeIcon.OffsetMax = new Vector2(-24f, -22f);
        UiKit.Image(closeIcon, "icon_close", Color.White);

        toast.mainTransform = main;
        toast.contentTransform = bar;
        toast.contentStartPos = hidden;
        toast.contents = group;
        toast.horizontalLayoutGroup = layout;
        toast.closeButton = close;
        toast.message = text;
        toast.deActive = overlay.SceneObject;
        toast.iconImage = icon;
        toast.iconLoading = UiKit.Sprite("icon_loading");
        toast.iconNotification = UiKit.Sprite("icon_info");
        toast.iconError = UiKit.Sprite("icon_error");
        toast.iconUnlock = UiKit.Sprite("icon_unlock");
        toast.iconTip = UiKit.Sprite("icon_hint");
        toast.soundNotification = "sfx_toast_notification";
        toast.soundError = "sfx_toast_error";
        toast.soundUnlock = "sfx_toast_unlock";
        overlay.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(false);
        return toast;
    }
}
