namespace PosePatrol.Engine;

/// Sizes its rectangle to its content: the layout group, text or sprite on the same object.
/// Runs bottom-up each frame before the groups place children, width before height.
public sealed class ContentSizeFitter : Component
{
    private RectTransform? _rt;

    /// Width rule.
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    /// Height rule.
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    /// Applies the rules now.
    public void Apply()
    {
        var rt = _rt ??= RectTransform.Of(SceneObject);
        Fit(rt, RectAxis.Horizontal, HorizontalFit);
        Fit(rt, RectAxis.Vertical, VerticalFit);
    }

    private static void Fit(RectTransform rt, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    protected internal override void OnEnable()
    {
        _rt = RectTransform.Of(SceneObject);
        _rt.SizeFitter ??= this;
    }

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.SizeFitter == this) _rt.SizeFitter = null;
    }
}
