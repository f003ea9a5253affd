namespace PosePatrol.Engine;

/// Bottom-up pass: content size fitters size their objects after their children are sized,
/// so a fitted parent sees its fitted children.
internal static class UiLayoutPass
{
    public static void Fit(RectTransform rt)
    {
        var t = rt.SceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var childRt = child.GetComponent<RectTransform>();
            if (childRt != null) Fit(childRt);
        }
        if (rt.SizeFitter is { IsActiveAndEnabled: true } fitter) fitter.Apply();
    }
}
