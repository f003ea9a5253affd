using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIInGame
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    private const int ReviveTextMarginSeconds = 300;

    private RoutineHandle? _countdown;
    private RoutineHandle? _blink;
    private RoutineHandle? _highlight;
    private UiAnimator? _highlighted;
    // The pass or fail stamp of this attempt is out.
    private bool _outcomeShown;

    /// Text of the countdown for <paramref name="seconds"/> left.
    public static string FormatTime(int seconds) => TimerText.Format(seconds);

    private void OnLevelLoaded(object? payload)
    {
        _outcomeShown = false;
        levelTimeValue = currentTime = payload is int t ? t : 0;
        // Revives add time; a few minutes above the level's own cover them.
        TimerText.Prepare(levelTimeValue + ReviveTextMarginSeconds);
        // A countdown that waits for a tutorial already shows the level's time.
        ShowTime(levelTimeValue);
        var user = User;
        if (user.isSpecialLevel)
        {
            if (user.isPyramidTutShowed) StartCountdown(levelTimeValue);
            else ShowTime(TimerText.Waiting);
        }
        else if (!user.isTutShowed)
        {
            if (user.selectedPyramid != -1) StartCountdown(levelTimeValue);
        }
        else if (!(user.level == levelToUnlockHint && !user.isHintTutShowed)) StartCountdown(levelTimeValue);
        isHintShowing = false;
    }

    // One countdown at a time: a second start would make the clock run twice as fast.
    private void StartCountdown(int fromSeconds)
    {
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(CountDown(fromSeconds));
    }

    // The level has ended: a countdown still running would end it a second time (a pyramid won before the
    // time-out would turn into a loss).
    private void StopCountdown()
    {
        StopCoroutine(_countdown);
        _countdown = null;
        StopCoroutine(_blink);
        _blink = null;
        readyWarning = false;
        animateHint = false;
        warningObj?.SetActive(false);
    }

    private IEnumerator CountDown(int obj)
    {
        if (levelTimeValue == 0) levelTimeValue = obj;
        int warningAt = (int)(Config.warningTimePercent * levelTimeValue / 100f);
        currentTime = levelTimeValue;
        while (currentTime > 0)
        {
            ShowTime(currentTime);
            yield return OneSecond;
            currentTime -= 1;
            if (currentTime == levelTimeValue / 2)
            {
                animateHint = true;
                StartHighlight(User.isSpecialLevel ? skipButtonAnimator : hintButtonAnimator);
            }
            if (currentTime == warningAt)
            {
                readyWarning = true;
                // A blink kept going by extra time must not get a twin when the warning second comes round again.
                if (_blink == null || _blink.IsDone) _blink = StartCoroutine(WarningBlink());
            }
            if (currentTime <= 5) this.PostEvent(EventID.TikTakEvent);
        }
        TimeUp();
    }

    private void TimeUp()
    {
        ShowTime(TimerText.Zero);
        animateHint = false;
        readyWarning = false;
        warningObj?.SetActive(false);
        hintButtonAnimator?.SceneObject.SetActive(false);
        this.PostEvent(EventID.OnReadyToCheckGameComplete);
        this.PostEvent(EventID.OnPyramidGameOver);
    }

    private void ShowTime(int seconds) => ShowTime(TimerText.Format(seconds));

    private void ShowTime(string text)
    {
        if (levelTime != null) levelTime.Value = text;
    }

    // The blink quickens from 0.5 s to 0.25 s per half; waits are counted in frames so nothing is allocated.
    private IEnumerator WarningBlink()
    {
        float d = 0.5f;
        while (readyWarning)
        {
            d = Math.Clamp(d - Time.DeltaTime, 0.25f, 0.5f);
            warningObj?.SetActive(true);
            for (double until = Time.TimeSinceStart + d; Time.TimeSinceStart < until - 1e-6;) yield return null;
            warningObj?.SetActive(false);
            for (double until = Time.TimeSinceStart + d; Time.TimeSinceStart < until - 1e-6;) yield return null;
        }
    }

    private void StartHighlight(UiAnimator? button)
    {
        animateHint = true;
        if (button == null || !IsActiveAndEnabled) return;
        // Extra time brings the half-time second round again: the button keeps its one highlight.
        if (_highlight is { IsDone: false } && _highlighted == button) return;
        _highlighted = button;
        _highlight = StartCoroutine(Highlight(button));
    }

    private IEnumerator Highlight(UiAnimator button)
    {
        while (animateHint)
        {
            if (button.IsActiveAndEnabled) button.SetTrigger(highLightTrigger);
            yield return null;
        }
    }

    private static string HintCountText(int count) => NumberText.Of(count);
}
