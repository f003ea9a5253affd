/*
 * Moves the toast bar and times its stay. Present calls SlideIn when Status is IsHide and
 * CrossFade otherwise, then starts AutoHide, which counts elapsedTime down and slides the bar out.
 * Status and _leaving tell the next Present call which of these phases it has interrupted.
 */
using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIToast
{
    private void CrossFade(string text)
    {
        if (horizontalLayoutGroup != null) horizontalLayoutGroup.Enabled = false;
        if (contents == null) { SetText(text); Reveal(text); return; }
        // Ends a fade left from an earlier message, so two fades don't drive the same alpha.
        Tweens.Kill(contents);
        var group = contents;
        group.FadeTo(0f, FadeSeconds).SetUpdate(true).OnComplete(() =>
        {
            // The text changes only once the old one has faded to 0, so the swap isn't seen.
            SetText(text);
            if (message != null) message.Enabled = false;
            group.FadeTo(text.Length == 0 ? 0f : 1f, FadeSeconds).SetUpdate(true)
                .OnStart(() => Reveal(text))
                .OnComplete(() => Reveal(text));
        });
    }

    private void SlideIn(string text)
    {
        // Set before the slide begins, so a message arriving during it cross-fades instead of
        // restarting the slide.
        Status = UIAnimStatus.IsAnimationShow;
        if (contentTransform == null) { SetText(text); Arrived(text); return; }
        contentTransform.SceneObject.SetActive(true);
        Tweens.Kill(contentTransform);
        SetText(text);
        if (message != null) message.Enabled = false;
        if (horizontalLayoutGroup != null) horizontalLayoutGroup.Enabled = false;
        contentTransform.AnchoredPosition = HiddenPosition();
        contentTransform.AnchorPosTo(UIAnimation.startAnchoredPosition2D, SlideSeconds).SetDelay(SlideDelay).SetUpdate(true)
            .OnStart(() => Opaque(text))
            .OnComplete(() => Arrived(text));
    }

    private void Arrived(string text)
    {
        Opaque(text);
        Status = UIAnimStatus.IsShow;
    }

    private void Opaque(string text)
    {
        if (contents != null) contents.Alpha = text.Length == 0 ? 0f : 1f;
        Reveal(text);
    }

    private void Reveal(string text)
    {
        if (message != null) message.Enabled = true;
        if (horizontalLayoutGroup != null && text.Length > 0) horizontalLayoutGroup.Enabled = true;
    }

    private void SetText(string text)
    {
        if (message != null) message.Value = text;
    }

    private Vector2 HiddenPosition() => contentStartPos != null ? contentStartPos.AnchoredPosition : new Vector2(0f, 400f);

    private IEnumerator AutoHide()
    {
        // Present and Hide write elapsedTime while this waits: repeating the shown text with 1 s
        // left of 3 s restarts at 3, and Hide's 0 ends the loop.
        while (elapsedTime > 0f)
        {
            yield return null;
            // Real time, so a toast shown while the game is paused still goes away.
            elapsedTime -= Time.UnscaledDeltaTime;
        }
        _autoHide = null;
        deActive?.SetActive(false);
        if (contentTransform == null) { Status = UIAnimStatus.IsHide; yield break; }
        // Status stays IsShow during the slide out, so this flag is what makes Present call
        // AbortLeave.
        _leaving = true;
        contentTransform.AnchorPosTo(HiddenPosition(), SlideSeconds).SetUpdate(true).OnComplete(() =>
        {
            _leaving = false;
            Status = UIAnimStatus.IsHide;
            contentTransform.SceneObject.SetActive(false);
        });
    }

    // A message that arrives while the bar slides out brings it back instead of being lost.
    private void AbortLeave()
    {
        _leaving = false;
        if (contentTransform != null) Tweens.Kill(contentTransform);
        // IsHide gets Present past its same-text return and into SlideIn.
        Status = UIAnimStatus.IsHide;
    }
}
