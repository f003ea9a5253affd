namespace PosePatrol.Engine;

/// Preferred and minimum sizes of UI objects, as layout groups and fitters read them.
public static class LayoutUtility
{
    /// Preferred size along an axis: a layout element's, a layout group's, a text's, a sprite's, or the current size.
    public static float GetPreferredSize(RectTransform rt, RectAxis axis)
    {
        var element = rt.GetComponent<LayoutElement>();
        if (element != null && element.IsActiveAndEnabled)
        {
            float v = axis == RectAxis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
            if (v >= 0) return v;
        }
        if (rt.LayoutGroup is { IsActiveAndEnabled: true } group) return group.GetPreferredSize(axis);
        switch (rt.Graphic)
        {
            case Text { IsActiveAndEnabled: true } text:
                return axis == RectAxis.Horizontal ? text.PreferredWidth : text.PreferredHeight;
            case Image { IsActiveAndEnabled: true, Sprite: not null } image:
                return axis == RectAxis.Horizontal ? image.NativeSize.X : image.NativeSize.Y;
        }
        return axis == RectAxis.Horizontal ? rt.Rect.Width : rt.Rect.Height;
    }

    /// Minimum size along an axis: a layout element's, else the preferred size.
    public static float GetMinSize(RectTransform rt, RectAxis axis)
    {
        var element = rt.GetComponent<LayoutElement>();
        if (element != null && element.IsActiveAndEnabled)
        {
            float v = axis == RectAxis.Horizontal ? element.MinWidth : element.MinHeight;
            if (v >= 0) return v;
        }
        return GetPreferredSize(rt, axis);
    }

    /// Preferred width.
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, RectAxis.Horizontal);

    /// Preferred height.
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, RectAxis.Vertical);

    /// Whether a child takes part in its parent's layout.
    internal static bool TakesPart(RectTransform rt)
    {
        if (!rt.SceneObject.ActiveInHierarchy) return false;
        var element = rt.GetComponent<LayoutElement>();
        return element == null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }
}
