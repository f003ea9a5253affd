using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIInGame
{
    private static readonly System.Numerics.Vector3 StampStart = System.Numerics.Vector3.Zero;

    /// Hint button: checks the lock and a shown hint, pays with a stored hint or asks for a video.
    public void Ins_Hint()
    {
        var user = User;
        if (user.level < levelToUnlockHint)
        {
            ToastSeam.Notice(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unlock level {0}", levelToUnlockHint + 1));
            return;
        }
        if (isHintShowing)
        {
            ToastSeam.Notice("Hint Is Showing");
            return;
        }
        animateHint = false;
        if (!user.isHintTutShowed)
        {
            user.isHintTutShowed = true;
            hintCoverImg?.SetActive(false);
            handTutHint?.SetActive(false);
            StartCountdown(currentTime);
        }
        if (user.totalHint < 1) AdsManager.ShowVideoReward(OnHintVideo, "rw_get_free_hint", "default");
        else this.PostEvent(EventID.OnCheckHint);
    }

    /// Extra-time button: a video adds the bonus seconds to the running countdown.
    public void Ins_BtnAddTime() => AdsManager.ShowVideoReward(OnAddTimeVideo, "add_bonus_time", "default");

    /// Skip button of a pyramid level: a video watched to the end skips it.
    public void Ins_SkipLevelPyramid()
        => AdsManager.ShowVideoReward(OnSkipVideo,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "skip_pyramid_level_{0}", User.pyramidLevel), "default");

    // Like every other reward, the skip is granted only for a video that was shown to the end.
    internal void OnSkipVideo(AdEvent adEvent, AdType adType)
    {
        if (adEvent == AdEvent.ShowSuccess) this.PostEvent(EventID.OnSkipPyramidLevel);
        else AdsManager.ShowNotice(adEvent);
    }

    /// Back to the main screen, only from the pause.
    public void Ins_BtnBack()
    {
        if (GameStateManager.CurrentState == GameState.Pause) GameStateManager.Idle();
    }

    /// Does nothing.
    public void Ins_Complete() { }

    /// Test action: a notice toast.
    public void Ins_Toast() => ToastSeam.Notice("This is toast!!");

    /// Test action: the message popup with two logging buttons.
    public void Ins_Popup()
        => PopupMes.Show("This is Popup", "This is popup description", "OK", () => Log.Info("Popup -> OK"),
            "Cancel", () => Log.Info("Popup -> Cancel"), true);

    private void OnHintVideo(AdEvent adEvent, AdType adType)
    {
        if (adEvent != AdEvent.ShowSuccess)
        {
            AdsManager.ShowNotice(adEvent);
            return;
        }
        User.totalHint = 3;
        hintAdsIcon?.SetActive(false);
        if (hintCountTxt == null) return;
        hintCountTxt.Value = HintCountText(3);
        ShowHintCount(true);
    }

    private void OnAddTimeVideo(AdEvent adEvent, AdType adType)
    {
        if (adEvent == AdEvent.ShowSuccess) currentTime += Config.timeBonusByAds;
        else AdsManager.ShowNotice(adEvent);
    }

    private void OnLevelPass(object? _)
    {
        _outcomeShown = true;
        StopAllCoroutines();
        warningObj?.SetActive(false);
        confettiBlastParticles?.Play();
        ShowStamp(right);
        hintButtonAnimator?.SceneObject.SetActive(false);
    }

    private void OnLevelFail(object? _)
    {
        _outcomeShown = true;
        StopAllCoroutines();
        warningObj?.SetActive(false);
        ShowStamp(wrong);
    }

    private void ShowStamp(Sprite? sprite)
    {
        if (resultImg == null) return;
        resultImg.Sprite = sprite;
        resultImg.SceneObject.SetActive(true);
        resultImg.Transform.LocalScale = StampStart;
        resultImg.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    private void OnReborn(object? _)
    {
        _outcomeShown = false;
        levelTimeValue = currentTime = currentTime + Config.timeBonusByAds;
        StartCountdown(currentTime);
    }

    // A tutorial that ends with the winning tap ends after the pass: the clock stays stopped.
    private void OnTutorialDone(object? _)
    {
        if (!_outcomeShown) StartCountdown(currentTime);
    }

    private void OnHintStage(object? payload)
    {
        isHintShowing = payload is true;
        if (!isHintShowing) return;
        var user = User;
        user.totalHint -= 1;
        if (hintCountTxt != null) hintCountTxt.Value = HintCountText(user.totalHint);
        if (user.totalHint > 0) return;
        ShowHintCount(false);
        hintAdsIcon?.SetActive(true);
    }

    private void OnSelectPyramidCharacter(object? _)
    {
        pyramidTutText?.ScaleTo(0f, 0.25f).SetEase(Ease.OutBack);
        if (User.isPyramidTutShowed) return;
        User.isPyramidTutShowed = true;
        StartCountdown(currentTime);
    }
}
