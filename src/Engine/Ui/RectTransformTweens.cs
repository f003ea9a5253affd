using System.Numerics;

namespace PosePatrol.Engine;

/// Tweens of a UI rectangle's anchored position and size. The target is the rectangle, so
/// <c>Tweens.Kill(rectTransform)</c> and destroying its object end them.
public static class RectTransformTweens
{
    /// Moves the anchored position to <paramref name="end"/>.
    public static Tween AnchorPosTo(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration).SetTarget(rt);

    /// Moves the anchored x to <paramref name="end"/>.
    public static Tween AnchorPosXTo(this RectTransform rt, float end, float duration)
        => Tween.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, end, duration).SetTarget(rt);

    /// Moves the anchored y to <paramref name="end"/>.
    public static Tween AnchorPosYTo(this RectTransform rt, float end, float duration)
        => Tween.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, end, duration).SetTarget(rt);

    /// Changes the size delta to <paramref name="end"/>.
    public static Tween SizeDeltaTo(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.SizeDelta, v => rt.SizeDelta = v, end, duration).SetTarget(rt);
}
