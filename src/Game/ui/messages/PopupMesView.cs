using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the message popup in code: a dimmed screen with a white panel, a title, the message
/// and a row of buttons (confirm green, cancel grey) centred under it.
public static class PopupMesView
{
    /// Builds the popup under a canvas and returns its component.
    public static PopupMes Build(Transform canvas)
    {
        var root = UiKit.Stretch(canvas, "PopupMes");
        var popup = root.SceneObject.AddComponent<PopupMes>();
        var box = UiKit.Stretch(root.Transform, "Box");
        var anim = box.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.Popup;
        UiKit.Image(box, null, new Color(0.05f, 0.04f, 0.1f, 0.6f), true);
        var panel = UiKit.Rect(box.Transform, "Panel", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(900f, 680f));
        UiKit.Image(panel, "popup", Color.White, true);
        var titleRt = UiKit.Rect(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(780f, 110f));
        var title = UiKit.Label(titleRt, "", 62f, UiKit.Ink, TextAnchor.MiddleCenter, true);
        var messageRt = UiKit.Rect(panel.Transform, "Message", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(760f, 260f));
        var message = UiKit.Label(messageRt, "", 44f, UiKit.Ink);
        var row = UiKit.Rect(panel.Transform, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(780f, 150f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var (cancel, cancelLabel) = UiKit.Button(row.Transform, "Cancel", "grey", "", Vector2.Zero, new Vector2(330f, 150f));
        var (confirm, confirmLabel) = UiKit.Button(row.Transform, "Confirm", "green", "", Vector2.Zero, new Vector2(330f, 150f));

        popup.anim = anim;
        popup.title = title;
        popup.message = message;
        popup.confirmButton = confirm;
        popup.confirmButtonContent = confirmLabel;
        popup.cancelButton = cancel;
        popup.cancelButtonContent = cancelLabel;
        // Hidden until shown, so a popup built mid-frame never flashes before its first frame.
        box.SceneObject.SetActive(false);
        return popup;
    }
}
