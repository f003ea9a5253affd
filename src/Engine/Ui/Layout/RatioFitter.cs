/*
 * Resizes a RectTransform to a set ratio, from its own width or height or from its parent's size.
 * Enabling claims the rectangle's AspectFitter slot, and Apply does the sizing when called.
 */
using System.Numerics;

namespace PosePatrol.Engine;

/// Keeps its rectangle at a width ÷ height ratio.
public sealed class RatioFitter : Component
{
    private RectTransform? _rt;

    /// How the ratio is kept.
    public RatioFitMode Mode { get; set; } = RatioFitMode.None;

    /// Width divided by height.
    public float AspectRatio { get; set; } = 1f;

    /// Applies the ratio now.
    public void Apply()
    {
        var rt = _rt ??= RectTransform.Of(SceneObject);
        // Zero, negative or NaN ratios count as 1, which keeps the divisions below defined.
        float ratio = AspectRatio > 0 ? AspectRatio : 1f;
        switch (Mode)
        {
            case RatioFitMode.WidthControlsHeight:
                rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, rt.Rect.Width / ratio);
                break;
            case RatioFitMode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rt.Rect.Height * ratio);
                break;
            case RatioFitMode.FitInParent:
            case RatioFitMode.EnvelopeParent:
                FillParent(rt, ratio, Mode == RatioFitMode.EnvelopeParent);
                break;
        }
    }

    private static void FillParent(RectTransform rt, float ratio, bool envelope)
    {
        var parent = rt.ParentRect().Size;
        // A parent without area, such as the default rectangle at a root with no canvas, leaves
        // everything unchanged.
        if (parent.X <= 0 || parent.Y <= 0) return;
        bool parentWider = parent.X / parent.Y > ratio;
        // For a 200×100 parent and ratio 1, fitting gives 100×100 and enveloping gives 200×200.
        var size = parentWider != envelope ? new Vector2(parent.Y * ratio, parent.Y) : new Vector2(parent.X, parent.X / ratio);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        // Layout adds SizeDelta to the stretched anchor span, so 100×100 inside 200×100 needs
        // (-100, 0).
        rt.SizeDelta = size - parent;
    }

    protected internal override void OnEnable()
    {
        _rt = RectTransform.Of(SceneObject);
        // The first fitter enabled keeps the slot.
        _rt.AspectFitter ??= this;
    }

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.AspectFitter == this) _rt.AspectFitter = null;
    }
}
