using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the debug panel in code: an invisible tap target at the top centre, and, shown
/// only in debug mode, a card with the debug switch, the streak readout, log and auto-play
/// controls and the log view.
public static class DebugModeView
{
    /// The panel's object name, which is also its settings key.
    public const string ObjectName = "DebugMode";

    /// Builds the panel under a canvas; the component wakes up with every piece set.
    public static DebugMode Build(Transform canvas)
    {
        var root = new SceneObject(ObjectName, false);
        root.Transform.SetParent(canvas, false);
        RectTransform.Of(root).Stretch();
        var panel = root.AddComponent<DebugMode>();

        // A thin strip at the top centre, where screens keep titles rather than buttons.
        var hidden = UiKit.Rect(root.Transform, "HiddenButton", new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(160f, 90f));
        UiKit.Image(hidden, null, Color.Clear, true);
        panel.buttonDebugModeButton = hidden.SceneObject.AddComponent<Button>();

        var frames = UiKit.Rect(root.Transform, "FrameReadout", new Vector2(0f, 1f), new Vector2(230f, -40f), new Vector2(420f, 60f));
        UiKit.Image(frames, null, new Color(0f, 0f, 0f, 0.55f));
        var framesText = UiKit.Stretch(frames.Transform, "Text");
        framesText.OffsetMin = new Vector2(16f, 0f);
        frames.SceneObject.AddComponent<FrameReadout>().label = UiKit.Label(framesText, "", 36f, Color.White, TextAnchor.MiddleLeft, true);
        panel.debugGroup.Add(frames.SceneObject);

        panel.debugModeToggle = Switch(root.Transform, "DebugToggle", new Vector2(-120f, -80f));
        Caption(panel.debugModeToggle.Transform, "Debug");
        var card = UiKit.Rect(root.Transform, "DebugGroup", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(1000f, 320f));
        UiKit.Image(card, "panel", new Color(1f, 1f, 1f, 0.94f), true);
        panel.debugGroup.Add(card.SceneObject);
        var streakRt = UiKit.Rect(card.Transform, "WinLose", new Vector2(0.5f, 1f), new Vector2(-200f, -70f), new Vector2(520f, 80f));
        panel.textWinLose = UiKit.Label(streakRt, "WS:0  LS:0", 44f, UiKit.Ink, TextAnchor.MiddleLeft, true);
        panel.showLogPanelToggle = Switch(card.Transform, "ShowLog", new Vector2(-130f, -70f));
        Caption(panel.showLogPanelToggle.Transform, "Log");
        var (send, _) = UiKit.Button(card.Transform, "SendLog", "blue", "Send log", new Vector2(-250f, -60f), new Vector2(400f, 120f));
        panel.sendDebugButton = send;
        var (auto, _) = UiKit.Button(card.Transform, "AutoPlay", "orange", "Auto play", new Vector2(250f, -60f), new Vector2(400f, 120f));
        auto.OnClick.AddListener(panel.SwitchAutoPlay);

        var log = UiKit.Rect(root.Transform, "LogPanel", new Vector2(0.5f), new Vector2(0f, 380f), new Vector2(1000f, 900f));
        UiKit.Image(log, null, new Color(0.08f, 0.07f, 0.14f, 0.9f), true);
        var textRt = UiKit.Stretch(log.Transform, "Text");
        textRt.OffsetMin = new Vector2(30f, 30f);
        textRt.OffsetMax = new Vector2(-30f, -30f);
        panel.textLog = UiKit.Label(textRt, "", 30f, Color.White, TextAnchor.UpperLeft);
        panel.textLog.VerticalOverflow = VerticalWrapMode.Truncate;
        panel.logPanel = log.SceneObject;
        log.SceneObject.SetActive(false);

        root.SetActive(true);
        return panel;
    }

    // A dark caption left of a switch.
    private static void Caption(Transform toggle, string text)
    {
        var rt = UiKit.Rect(toggle, "Caption", new Vector2(0f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 80f), new Vector2(1f, 0.5f));
        UiKit.Label(rt, text, 40f, UiKit.Ink, TextAnchor.MiddleRight, true);
    }

    // An on/off switch: the "off" picture, with the "on" picture shown while on.
    private static Toggle Switch(Transform parent, string name, Vector2 position)
    {
        var rt = UiKit.Rect(parent, name, new Vector2(1f, 1f), position, new Vector2(180f, 100f));
        UiKit.Image(rt, "toggle_off", new Color(0.75f, 0.75f, 0.8f, 1f), true);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        var on = UiKit.Stretch(rt.Transform, "On");
        toggle.Graphic = UiKit.Image(on, "toggle_on", new Color(0.3f, 0.8f, 0.4f, 1f));
        return toggle;
    }
}
