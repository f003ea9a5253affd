using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Counting and typing effects on a text label.
public static class TextExtend
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    // One id object per label, alive as long as the label: hash codes can repeat across labels.
    private static readonly ConditionalWeakTable<Text, object> EffectIds = new();

    /// The tween id of a label's effects, unique to that label.
    public static object EffectId(Text uiText) => EffectIds.GetValue(uiText, static _ => new object());

    /// Counts from <paramref name="startValue"/> to <paramref name="endValue"/>; a time of −1 means
    /// end × 0.01 s within [0.25, 1.5]. Each whole number shows once; the end value shows at the end.
    public static Tween? DOText(this Text? uiText, int startValue, int endValue, float timeAnimation, float delayTime,
        string format, Action<int>? onChanged, Action? onDone)
    {
        if (uiText == null) return null;
        var id = EffectId(uiText);
        Tweens.Kill(id);
        float duration = timeAnimation == -1f ? Math.Clamp(endValue * 0.01f, 0.25f, 1.5f) : timeAnimation;
        return CountUp(uiText, startValue, endValue, duration, format, endValue, onChanged, onDone)
            .SetDelay(delayTime)
            .SetId(id);
    }

    /// The counting tween of a label, tied to the label: from <paramref name="startValue"/> to
    /// <paramref name="endValue"/>, showing each whole number once when it differs from the last
    /// one shown (which starts as <paramref name="lastShown"/>), then the end value.
    internal static Tween CountUp(Text uiText, int startValue, int endValue, float duration, string format,
        int lastShown, Action<int>? onChanged, Action? onDone)
    {
        int last = lastShown;
        return Tween.Float(startValue, endValue, duration, value =>
            {
                int v = (int)MathF.Floor(value);
                if (v == last) return;
                last = v;
                uiText.Value = string.Format(CultureInfo.InvariantCulture, format, v);
                onChanged?.Invoke(v);
            })
            .SetTarget(uiText)
            .OnComplete(() =>
            {
                uiText.Value = string.Format(CultureInfo.InvariantCulture, format, endValue);
                onDone?.Invoke();
            });
    }

    /// Types <paramref name="endValue"/> over <paramref name="startValue"/>; the untyped rest shows the
    /// start text, or random characters with a scramble mode. Rich text is off while it runs.
    public static Tween? DOText(this Text? uiText, string startValue, string endValue, float timeAnimation, float delayTime,
        string fomat, Action? onDone, ScrambleMode scrambleMode)
    {
        if (uiText == null) return null;
        var id = EffectId(uiText);
        Tweens.Kill(id);
        uiText.Value = startValue ?? "";
        uiText.SupportRichText = false;
        string from = startValue ?? "", to = endValue ?? "";
        return Tween.Float(0f, 1f, timeAnimation, t => uiText.Value = Typed(from, to, t, scrambleMode))
            .SetDelay(delayTime)
            .SetEase(Ease.Linear)
            .SetId(id)
            .OnComplete(() => { uiText.Value = to; onDone?.Invoke(); });
    }

    /// The text of a typing effect at progress <paramref name="t"/> (0..1).
    public static string Typed(string from, string to, float t, ScrambleMode mode)
    {
        int typed = Math.Clamp((int)(t * to.Length), 0, to.Length);
        if (mode == ScrambleMode.None) return to[..typed] + (from.Length > typed ? from[typed..] : "");
        string pool = mode switch
        {
            ScrambleMode.Uppercase => Upper,
            ScrambleMode.Lowercase => Lower,
            ScrambleMode.Numerals => Digits,
            _ => Upper + Lower + Digits,
        };
        var sb = new StringBuilder(to.Length);
        sb.Append(to, 0, typed);
        for (int i = typed; i < to.Length; i++) sb.Append(to[i] == ' ' ? ' ' : pool[GameRandom.Range(0, pool.Length)]);
        return sb.ToString();
    }
}
