using System.Numerics;

namespace PosePatrol.Engine;

/// Fits its rectangle to the screen's safe area (its parent is expected to cover the screen).
/// On the desktop the safe area is the whole render target.
public sealed class SafeArea : Component
{
    private Rect _applied = new(-1, -1, -1, -1);
    private int _width, _height;

    /// Applies the safe area now.
    public void Apply()
    {
        var area = Screen.SafeArea;
        int w = Screen.Width, h = Screen.Height;
        if (area == _applied && w == _width && h == _height) return;
        _applied = area; _width = w; _height = h;
        if (w <= 0 || h <= 0) return;
        var rt = RectTransform.Of(SceneObject);
        // The safe area is in pixels from the top-left; anchors count from the bottom-left.
        rt.AnchorMin = new Vector2(area.X / w, 1f - area.YMax / h);
        rt.AnchorMax = new Vector2(area.XMax / w, 1f - area.Y / h);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void Update() => Apply();
}
