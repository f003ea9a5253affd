/*
 * Plays the show and hide animations of a UI element and carries them through to its final state
 * and callbacks. Play registers the element, picks a slide or fade and passes it to the Run*
 * helpers. When a show tween ends, the direct children play in, and the last child's completion
 * leads to ShowDone. A hide starts the children alongside its own tween, whose end alone leads to
 * HideEnd. Children go through the same Play, so a nested tree unfolds level by level.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public partial class UIAnimation
{
    /// <summary>
    /// Shared by all elements, so it holds data just within one CollectChildren call.
    /// </summary>
    private static readonly List<UIAnimation> ScratchChildren = new();

    /// Registers the element and starts one animation.
    public void Play(Type type, bool playBack, Action? onStart, Action? onShowCompleted, Action? onHideCompleted)
    {
        try
        {
            // With no hook installed, registration is skipped and the animation still runs.
            if (navigation == NavigationType.Popup) AddNewPopup?.Invoke(this);
            else if (navigation == NavigationType.Screen) AddNewScreen?.Invoke(this);
            switch (type)
            {
                case Type.SlideIn:
                    // Played back, the element enters from endPos, where a normal slide-out leaves
                    // it; SlideOut mirrors this by leaving towards startPos.
                    SlideIn(GetPosition(playBack ? endPos : startPos), onStart, onShowCompleted);
                    break;
                case Type.SlideOut:
                    SlideOut(GetPosition(playBack ? startPos : endPos), onHideCompleted);
                    break;
                case Type.FadeIn:
                    FadeIn(onStart, onShowCompleted);
                    break;
                case Type.FadeOut:
                    FadeOut(onHideCompleted);
                    break;
                default:
                    Log.Warning("[UIAnimaion] " + startPos + " not implemented!");
                    FinishWithoutAnimation(onShowCompleted, onHideCompleted);
                    break;
            }
        }
        catch (Exception e)
        {
            // Falls back to hidden so a failed start doesn't leave the element in an animating
            // state. Exceptions thrown later, in tween callbacks, don't reach this handler.
            if (status != UIAnimStatus.IsHide) Status = UIAnimStatus.IsHide;
            Log.Error("[UIAnimaion] SlideIn: " + (SceneObject.IsDestroyed ? "True" : "False") + "  " + Name + " | " + e.StackTrace + " " + e.Message);
        }
    }

    // An element without a supported animation must not stay in an animating state for ever
    // (every later show or hide would wait on it): it jumps to the end state.
    private void FinishWithoutAnimation(Action? onShowCompleted, Action? onHideCompleted)
    {
        // Outside the two animating states nothing happens, and neither callback is called.
        if (status == UIAnimStatus.IsAnimationShow)
        {
            SceneObject.SetActive(true);
            ShowDone(onShowCompleted);
        }
        else if (status == UIAnimStatus.IsAnimationHide) HideEnd(onHideCompleted);
    }

    private void SlideIn(Vector2 from, Action? onStart, Action? onShowCompleted)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        // An earlier fade-out leaves alpha at 0, which would make the slide invisible.
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        SceneObject.SetActive(true);
        var rect = GetRectTransform();
        // Ends a running tween before the start position is set, so it can't overwrite that
        // position.
        Tweens.Complete(rect);
        rect.AnchoredPosition = from;
        RunSlide(rect, startAnchoredPosition2D, timeAnimationIn, timeDelayIn,
            () => ShowStarted(onStart),
            () => ShowElements(() => ShowDone(onShowCompleted)), Ease.OutCubic);
    }

    private void SlideOut(Vector2 to, Action? onHideCompleted)
    {
        var rect = GetRectTransform();
        Tweens.Complete(rect);
        RunSlide(rect, to, timeAnimationOut, timeDelayOut, () => m_HideStartEvent.Invoke(), () => HideEnd(onHideCompleted), Ease.InCubic);
        // No callback is passed, because HideEnd doesn't wait for the children.
        HideElements(null);
    }

    private void FadeIn(Action? onStart, Action? onShowCompleted)
    {
        var group = canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        SceneObject.SetActive(true);
        var rect = GetRectTransform();
        Tweens.Complete(group);
        Tweens.Complete(rect);
        // A slide of zero time puts the element at its resting position, which a slide-out may
        // have changed; the fade starts from its completion.
        RunSlide(rect, startAnchoredPosition2D, 0f, 0f, null, () =>
            RunFade(group, timeAnimationIn, timeDelayIn, 1f,
                () => ShowStarted(onStart),
                () => ShowElements(() => ShowDone(onShowCompleted)), Ease.OutCubic), Ease.Linear);
    }

    private void FadeOut(Action? onHideCompleted)
    {
        var group = canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Tweens.Complete(group);
        RunFade(group, timeAnimationOut, timeDelayOut, 0f, () => m_HideStartEvent.Invoke(), () => HideEnd(onHideCompleted), Ease.InCubic);
        HideElements(null);
    }

    private void ShowDone(Action? onShowCompleted)
    {
        // Set before the callbacks, so they already see the element as shown.
        Status = UIAnimStatus.IsShow;
        onShowCompleted?.Invoke();
        // Cleared before the call, so a callback joined meanwhile is kept for the next completion.
        var joined = _joinedCompleted;
        _joinedCompleted = null;
        joined?.Invoke();
        m_ShowCompletedEvent.Invoke();
    }

    private void HideEnd(Action? onHideCompletedOfPlay)
    {
        if (status != UIAnimStatus.IsHide) Status = UIAnimStatus.IsHide;
        onHideCompletedOfPlay?.Invoke();
        m_HideCompletedEvent.Invoke();
        if (onHideCompleted != null)
        {
            var once = onHideCompleted;
            // One-shot: cleared first, so the callback can set a new one for the next hide.
            onHideCompleted = null;
            once();
        }
        // Comes last because the callbacks above may destroy the object.
        if (!SceneObject.IsDestroyed) SceneObject.SetActive(!hideAtEnd);
    }

    /// Plays the in-animation of the direct animated children; only the last one reports completion.
    public void ShowElements(Action? actionOnCompleted) => PlayElements(true, actionOnCompleted);

    /// Plays the out-animation of the direct animated children; only the last one reports completion.
    public void HideElements(Action? actionOnCompleted) => PlayElements(false, actionOnCompleted);

    private void PlayElements(bool show, Action? actionOnCompleted)
    {
        var children = CollectChildren();
        if (children.Length == 0)
        {
            // Completes at once, so an element without animated children still reaches ShowDone.
            actionOnCompleted?.Invoke();
            return;
        }
        for (int i = 0; i < children.Length; i++)
        {
            // Last means sibling order, not duration: of three children, index 2 carries the
            // callback even if index 0 runs longer.
            var done = i == children.Length - 1 ? actionOnCompleted : null;
            var child = children[i];
            if (show) child.Play(child.animationIn, false, null, done, null);
            else child.Play(child.animationOut, false, null, null, done);
        }
    }

    // A fresh array: a child's Play can reach this element's children again through its own.
    private UIAnimation[] CollectChildren()
    {
        var t = SceneObject.Transform;
        if (t.ChildCount == 0) return Array.Empty<UIAnimation>();
        ScratchChildren.Clear();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var anim = t.GetChild(i).SceneObject.GetComponent<UIAnimation>();
            if (anim != null && !anim.dontPlayWithParent) ScratchChildren.Add(anim);
        }
        var result = ScratchChildren.Count == 0 ? Array.Empty<UIAnimation>() : ScratchChildren.ToArray();
        // Keeps the static list from holding on to elements after the call.
        ScratchChildren.Clear();
        return result;
    }
}
