using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public partial class UIAnimation
{
    /// Uniform scale pop; with <paramref name="autoRevese"/> it waits, pops and returns to 1.
    public static void DoScale(Transform? tran, float scaleTo, float timeAnimation, float delayTime, bool autoRevese)
    {
        if (tran == null) { Log.Error("[UIAnimation] DoScale: null NULL"); return; }
        Tweens.Kill(tran);
        if (!autoRevese)
        {
            tran.ScaleTo(scaleTo, 0.35f * timeAnimation).SetEase(Ease.InCubic);
            return;
        }
        Tween.Sequence()
            .Append(tran.ScaleTo(scaleTo, 0.35f * timeAnimation).SetEase(Ease.InCubic).SetDelay(delayTime))
            .Append(tran.ScaleTo(1f, 0.65f * timeAnimation).SetEase(Ease.OutCubic))
            .SetTarget(tran);
    }

    /// Local Z move; with <paramref name="autoRevese"/> it goes to <paramref name="to"/> and back to <paramref name="from"/>.
    public static void DoMoveZ(Transform? tran, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone)
    {
        if (tran == null) { Log.Error("[UIAnimation] DoScale: null NULL"); return; }
        Tweens.Kill(tran);
        var sequence = Tween.Sequence();
        sequence.SetTarget(tran);
        if (autoRevese)
        {
            sequence.Append(tran.LocalMoveZTo(to, 0.7f * timeAnimation).SetEase(Ease.InCubic).SetDelay(delayTime))
                .Append(tran.LocalMoveZTo(from, 0.3f * timeAnimation).SetEase(Ease.OutCubic));
        }
        else sequence.Append(tran.LocalMoveZTo(to, timeAnimation).SetEase(Ease.OutCubic).SetDelay(delayTime));
        if (onDone != null) sequence.OnComplete(onDone);
    }

    /// Turns to Euler angles (0, 0, <paramref name="to"/>).
    public static void DoRotateZ(Transform? tran, float to, float timeAnimation, float delayTime, Action? onDone)
    {
        if (tran == null) { Log.Error("[UIAnimation] DoRotateZ: null NULL"); return; }
        Tweens.Kill(tran);
        var tween = tran.RotateTo(new Vector3(0f, 0f, to), 0.7f * timeAnimation).SetEase(Ease.InOutCubic).SetDelay(delayTime);
        if (onDone != null) tween.OnComplete(onDone);
    }

    /// Image alpha from <paramref name="from"/> to <paramref name="to"/> (and back with <paramref name="autoRevese"/>).
    public static void DoAlpha(Image? img, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone)
    {
        RunImageFade(img, 0f, 0f, from, null, () =>
        {
            if (!autoRevese) RunImageFade(img, timeAnimation, 0f, to, null, onDone, Ease.OutCubic);
            else RunImageFade(img, 0.7f * timeAnimation, delayTime, to, null,
                () => RunImageFade(img, 0.3f * timeAnimation, 0f, from, null, onDone, Ease.OutCubic), Ease.Linear);
        }, Ease.Linear);
    }

    /// Shakes the position (vibrato 10, randomness 90, fading out) after <paramref name="timeDelay"/>.
    public static void DoShakeScreen(Transform? tran, float timeAnimation, float strength, float timeDelay, Action? onDone)
    {
        if (tran == null) return;
        var tween = tran.ShakePosition(timeAnimation, strength, 10, 90f).SetDelay(timeDelay);
        if (onDone != null) tween.OnComplete(onDone);
    }

    /// Counting number with the default speed and score sounds.
    public static void DoNumber(Text? text, int startValue, int endValue, string fomat, Action? onDone)
        => DoNumber(text, startValue, endValue, fomat, 0.01f, "sfx_score_loop", "sfx_score_stop", onDone);

    /// Counting number: lasts <paramref name="endValue"/> × <paramref name="timeAnimationScale"/> s
    /// within [0.25, 1.5]; the text changes only when the whole number changes.
    public static void DoNumber(Text? text, int startValue, int endValue, string fomat, float timeAnimationScale,
        string soundCount, string soundCompleted, Action? onDone)
    {
        if (text == null) return;
        text.Value = startValue.ToString(CultureInfo.InvariantCulture);
        float duration = NumberDuration(endValue, timeAnimationScale);
        TextExtend.CountUp(text, startValue, endValue, duration, fomat, startValue, _ => PlaySound(soundCount), () =>
        {
            PlaySound(soundCompleted);
            onDone?.Invoke();
        });
    }

    /// Seconds a counting number takes.
    public static float NumberDuration(int endValue, float timeAnimationScale)
        => Math.Clamp(endValue * timeAnimationScale, 0.25f, 1.5f);
}
