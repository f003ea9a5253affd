using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The tween behind each screen hook, as the screen manager installs them: slides and canvas
/// fades on unscaled time (they run while the game is paused), image fades on scaled time.
public static class UIAnimationTweens
{
    /// Anchored position to <paramref name="to"/>; the start callback runs when the slide starts
    /// (a screen configures its buttons there, so a slid-in screen comes up configured).
    public static void Slide(RectTransform rect, Vector2 to, float time, float delay, Action? onStart, Action? onDone, Ease ease)
    {
        var tween = rect.AnchorPosTo(to, time).SetDelay(delay).SetEase(ease).SetUpdate(true);
        if (onStart != null) tween.OnStart(onStart);
        if (onDone != null) tween.OnComplete(onDone);
    }

    /// Canvas-group alpha to <paramref name="end"/>.
    public static void FadeCanvas(CanvasGroup group, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
    {
        var tween = group.FadeTo(end, time).SetDelay(delay).SetEase(ease).SetUpdate(true);
        if (onStart != null) tween.OnStart(onStart);
        if (onDone != null) tween.OnComplete(onDone);
    }

    /// Image alpha to <paramref name="end"/> after stopping the image's running tweens.
    public static void FadeImage(Image? image, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
    {
        if (image == null || image.IsDestroyed)
        {
            Log.Error("[UIAnimation] DoScale: " + (image?.Name ?? "null") + " NULL");
            return;
        }
        Tweens.Kill(image);
        var tween = image.FadeTo(end, time).SetDelay(delay).SetEase(ease);
        if (onStart != null) tween.OnStart(onStart);
        if (onDone != null) tween.OnComplete(onDone);
    }
}
