using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIManager
{
    /// UI scale for the current <see cref="screenRatio"/> (height ÷ width).
    public static float scaleRatio => ScaleFor(screenRatio);

    /// UI scale for a height ÷ width ratio; not-a-number gives 1.
    public static float ScaleFor(float r)
    {
        if (r <= 1.0f) return 1.22f;
        if (r <= 1.34f) return 1.12f;
        if (r <= 1.67f) return 1.02f;
        if (r <= 1.78f) return 1.0f;
        if (r <= 2.0f) return 0.96f;
        if (r <= 2.06f) return 0.95f;
        return 1.0f;
    }

    /// Measures <see cref="uiRect"/>, updates the ratio and rescales <see cref="scaleRatioTransform"/>.
    public static void UpdateUIScreenRect()
    {
        var area = MeasureArea();
        uiScreenRect = new UIScreenRect { size = area.size, position = area.position };
        screenRatio = area.size.Y / area.size.X;
        if (instance == null) return;
        float s = scaleRatio;
        foreach (var t in instance.scaleRatioTransform)
            if (t != null) t.LocalScale = new Vector3(s, s, s);
    }

    private static (Vector2 size, Vector2 position) MeasureArea()
    {
        var rt = instance?.uiRect;
        if (rt == null || rt.IsDestroyed) return (Vector2.Zero, Vector2.Zero);
        var r = rt.Rect;
        return (r.Size, r.Min);
    }

    /// Maps the device's orientation to an orientation class and changes it when needed.
    public static void CheckDeviceOrientation() => CheckDeviceOrientation(DeviceOrientationSource());

    /// Maps a reported orientation; anything neither landscape nor portrait (flat, none) counts as landscape.
    public static void CheckDeviceOrientation(DeviceOrientation reported)
    {
        switch (reported)
        {
            case DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight:
                if (currentOrientation != Orientation.Landscape) ChangeOrientation(Orientation.Landscape);
                break;
            case DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown:
                if (currentOrientation != Orientation.Portrait) ChangeOrientation(Orientation.Portrait);
                break;
            default:
                if (currentOrientation != Orientation.Landscape) ChangeOrientation(Orientation.Landscape);
                break;
        }
    }

    /// Logs, stores and announces a new orientation class.
    public static void ChangeOrientation(Orientation value)
    {
        Log.Info("OnOrientationChanged: " + currentOrientation + " " + value);
        if (value == currentOrientation) return;
        currentOrientation = value;
        OnOrientationChanged?.Invoke(value);
    }

    /// Allows or forbids turning to landscape by the toggle, re-checks and tells the player.
    public static void SupportLandScape(Toggle? toggle)
    {
        bool allow = toggle?.IsOn ?? false;
        Screen.AutorotateToLandscapeLeft = allow;
        Screen.AutorotateToLandscapeRight = allow;
        CheckDeviceOrientation();
        UIToast.ShowNotice("Support LandScape: " + DeviceOrientationSource());
    }
}
