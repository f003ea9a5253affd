using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LuckySpin
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private RoutineHandle? _countdown;
    private bool _countdownPending;

    // Time spent away from the screen comes off the cool-down, in whole seconds.
    private void UpdateTimer()
    {
        if (User is not { } user) return;
        if (user.TimeOnQuitSpinner == DateTime.MinValue)
        {
            ShowReady();
            user.RemainSpinTime = -1;
            return;
        }
        // A clock set back gives no extra wait.
        int away = (int)Math.Max(0, (Clock.Now - user.TimeOnQuitSpinner).TotalSeconds);
        user.RemainSpinTime -= away;
        if (user.RemainSpinTime < 0)
        {
            ShowReady();
            user.RemainSpinTime = -1;
        }
        else StartCountdown();
    }

    // One countdown at a time: a new one replaces the running one. The screen is filled as its
    // show begins, before it is active; the countdown then starts as it becomes active.
    private void StartCountdown()
    {
        StopCountdown();
        if (IsActiveAndEnabled) _countdown = StartCoroutine(Countdown());
        else _countdownPending = true;
    }

    private void StopCountdown()
    {
        _countdownPending = false;
        if (_countdown == null) return;
        StopCoroutine(_countdown);
        _countdown = null;
    }

    private void ResumeCountdown()
    {
        if (!_countdownPending) return;
        _countdownPending = false;
        _countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        SetTimerIcon(true);
        while (User is { } user && user.RemainSpinTime >= 0)
        {
            if (timerTxt != null) timerTxt.Value = SpinTimeText.Of(user.RemainSpinTime);
            yield return OneSecond;
            user.RemainSpinTime -= 1;
            if (user.RemainSpinTime == -1) ShowReady();
        }
        _countdown = null;
    }

    private void ShowReady()
    {
        SetTimerIcon(false);
        if (timerTxt != null) timerTxt.Value = SpinTimeText.Ready;
    }

    private void SetTimerIcon(bool on)
    {
        if (timerTxt != null && timerTxt.Transform.ChildCount > 0) timerTxt.Transform.GetChild(0).SceneObject.SetActive(on);
    }
}
