using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LuckySpin
{
    // The countdown ticks in Update on scaled time, so it makes nothing per start or per second.
    private bool _counting;
    private float _tickIn;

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

    // One countdown at a time: starting again only restarts its second.
    private void StartCountdown()
    {
        if (User is not { RemainSpinTime: >= 0 } user) return;
        _counting = true;
        _tickIn = 1f;
        SetTimerIcon(true);
        ShowTime(user.RemainSpinTime);
    }

    private void StopCountdown() => _counting = false;

    // Each second: one off; the time 0m : 0s stays a second before "Spin Now".
    private void CountDown(float dt)
    {
        if (!_counting) return;
        _tickIn -= dt;
        while (_counting && _tickIn <= 0f && User is { } user)
        {
            _tickIn += 1f;
            user.RemainSpinTime -= 1;
            if (user.RemainSpinTime >= 0) ShowTime(user.RemainSpinTime);
            else
            {
                _counting = false;
                user.RemainSpinTime = -1;
                ShowReady();
            }
        }
    }

    private void ShowTime(int seconds)
    {
        if (timerTxt != null) timerTxt.Value = SpinTimeText.Of(seconds);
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
