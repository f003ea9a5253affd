using System.Runtime.CompilerServices;

namespace PosePatrol.Engine;

/// Colour and fade tweens. The target is the colour or alpha holder itself, so a component
/// target dies with its object and can be killed through it.
public static class ColorTweens
{
    /// Tweens the whole tint to <paramref name="end"/>.
    public static Tween ColorTo(this IColorTarget target, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);
    }

    /// Tweens only the alpha of the tint, so a colour tween may run beside it.
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration).SetTarget(target);
    }

    /// Tweens the opacity. Preferred when a type offers both a tint and an opacity.
    [OverloadResolutionPriority(1)]
    public static Tween FadeTo(this IAlphaTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
    }
}
