using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public partial class UIAnimation
{
    /// Tweens a rectangle's anchored position: (rect, to, time, delay, onStart, onDone, ease).
    public static Action<RectTransform, Vector2, float, float, Action?, Action?, Ease>? SlideAnim;

    /// Tweens a canvas group's alpha: (group, time, delay, end, onStart, onDone, ease).
    public static Action<CanvasGroup, float, float, float, Action?, Action?, Ease>? FadeCanvasAnim;

    /// Tweens an image's alpha: (image, time, delay, end, onStart, onDone, ease).
    public static Action<Image?, float, float, float, Action?, Action?, Ease>? FadeImageAnim;

    /// Runs a timed routine somewhere that outlives the element's own activity.
    public static Action<IEnumerator>? StartRoutine;

    /// Whether an element of a navigation type is already opening among the screens.
    public static Func<NavigationType, bool>? CheckScreenExist;

    /// Whether an element of a navigation type is already opening among the popups.
    public static Func<NavigationType, bool>? CheckPopupExist;

    /// Registers a screen when it plays.
    public static Action<UIAnimation>? AddNewScreen;

    /// Registers a popup when it plays.
    public static Action<UIAnimation>? AddNewPopup;

    /// The rectangle used as parent when an element has none.
    public static Func<RectTransform?>? GetUIParent;

    /// Plays a named sound.
    public static Action<string>? SoundPlay;

    /// Resting anchored position of screens.
    public static Vector2 startAnchoredPosition2D = Vector2.Zero;

    /// Forgets every installed hook (the screen manager that installed them is gone).
    public static void ResetHooks()
    {
        SlideAnim = null;
        FadeCanvasAnim = null;
        FadeImageAnim = null;
        StartRoutine = null;
        CheckScreenExist = null;
        CheckPopupExist = null;
        AddNewScreen = null;
        AddNewPopup = null;
        GetUIParent = null;
        SoundPlay = null;
        startAnchoredPosition2D = Vector2.Zero;
    }

    private static void RunRoutine(IEnumerator routine)
    {
        if (StartRoutine != null) StartRoutine(routine);
        else UIRoutineRunner.Run(routine);
    }

    private static void RunSlide(RectTransform rect, Vector2 to, float time, float delay, Action? onStart, Action? onDone, Ease ease)
        => (SlideAnim ?? UIAnimationTweens.Slide)(rect, to, time, delay, onStart, onDone, ease);

    private static void RunFade(CanvasGroup group, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
        => (FadeCanvasAnim ?? UIAnimationTweens.FadeCanvas)(group, time, delay, end, onStart, onDone, ease);

    private static void RunImageFade(Image? image, float time, float delay, float end, Action? onStart, Action? onDone, Ease ease)
        => (FadeImageAnim ?? UIAnimationTweens.FadeImage)(image, time, delay, end, onStart, onDone, ease);

    private static void PlaySound(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (SoundPlay != null) SoundPlay(name);
        else UISound.TryPlay(name);
    }
}
