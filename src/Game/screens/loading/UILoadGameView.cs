/*
 * Builds the loading screen's object tree and returns its UILoadGame component with the animation,
 * slider, percentage and status label filled in. The component sits on an outer holder that is
 * left active, while everything visible hangs under a child named View. Only that child is hidden
 * at the end, so the component's own object stays on while the screen is out of sight.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the loading screen in code: the cheering-cast backdrop, the title in its free top
/// third, a rounded progress bar with the percentage and the status line under it.
public static class UILoadGameView
{
    /// Builds the view under a canvas and returns its component.
    public static UILoadGame Build(Transform canvas)
    {
        var holder = UiKit.Stretch(canvas, "UILoadGame");
        var view = holder.SceneObject.AddComponent<UILoadGame>();
        var root = UiKit.Stretch(holder.Transform, "View");
        var anim = root.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.None;
        var back = UiKit.Stretch(root.Transform, "Backdrop");
        UiKit.Image(back, "splash", new Color(0.98f, 0.7f, 0.45f, 1f), true);
        // The shadow is made before the title so that it lies behind it, 6 to the right and 8
        // lower (-308 against -300).
        var shadowRt = UiKit.Rect(root.Transform, "TitleShadow", new Vector2(0.5f, 1f), new Vector2(6f, -308f), new Vector2(1000f, 180f));
        UiKit.Label(shadowRt, "Pose Patrol", 128f, new Color(0.35f, 0.15f, 0.4f, 0.6f), TextAnchor.MiddleCenter, true);
        var titleRt = UiKit.Rect(root.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1000f, 180f));
        UiKit.Label(titleRt, "Pose Patrol", 128f, Color.White, TextAnchor.MiddleCenter, true);

        var bar = UiKit.Rect(root.Transform, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(800f, 84f));
        UiKit.Image(bar, "loading_back", new Color(0.25f, 0.2f, 0.38f, 1f));
        var slider = bar.SceneObject.AddComponent<Slider>();
        var area = UiKit.Stretch(bar.Transform, "FillArea");
        // Insets the fill by 10 on each side, so the 800 by 84 bar keeps a visible frame around a
        // 780 by 64 area.
        area.OffsetMin = new Vector2(10f, 10f);
        area.OffsetMax = new Vector2(-10f, -10f);
        var fill = UiKit.Stretch(area.Transform, "Fill");
        UiKit.Image(fill, "loading_fill", new Color(0.4f, 0.85f, 0.4f, 1f));
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;

        // The number is right-aligned and ends 20 left of the bar's centre, while the sign is
        // left-aligned and starts 18 left of it. Going from 0 to 100, the digits grow leftwards
        // and the sign stays still.
        var percentRt = UiKit.Rect(bar.Transform, "Percent", new Vector2(0.5f), new Vector2(-20f, 0f), new Vector2(160f, 84f), new Vector2(1f, 0.5f));
        var percent = UiKit.Label(percentRt, "0", 50f, Color.White, TextAnchor.MiddleRight, true);
        var signRt = UiKit.Rect(bar.Transform, "PercentSign", new Vector2(0.5f), new Vector2(-18f, 0f), new Vector2(80f, 84f), new Vector2(0f, 0.5f));
        UiKit.Label(signRt, "%", 50f, Color.White, TextAnchor.MiddleLeft, true);
        var pill = UiKit.Rect(root.Transform, "StatusBack", new Vector2(0.5f, 1f), new Vector2(0f, -690f), new Vector2(800f, 96f));
        UiKit.Image(pill, "pill", new Color(1f, 0.97f, 0.92f, 0.92f));
        var statusRt = UiKit.Stretch(pill.Transform, "Status");
        var status = UiKit.Label(statusRt, "", 42f, UiKit.Ink);

        view.anim = anim;
        view.processSlider = slider;
        view.percentLabel = percent;
        view.statusLabel = status;
        // Hidden until the loading flow shows it, so it never flashes before its first frame.
        root.SceneObject.SetActive(false);
        return view;
    }
}
