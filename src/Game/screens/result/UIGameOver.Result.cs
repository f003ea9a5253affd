/*
 * Opens, fills and closes the result for a win or a loss. Show records what kind of level ended,
 * then ShowResult fills the texts and leads through ShowPanel to OnShowResult, where a coroutine
 * brings in the buttons after a short wait. Some wins also open the pyramid offer on top, with its
 * own delayed decline button. Hide stops these coroutines, closes the panels and runs the caller's
 * next step, which is how the leaving handlers change the game state.
 */
using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIGameOver
{
    private static readonly WaitForSecondsRealtime ButtonsWait = new(ButtonsDelay);
    private static readonly WaitForSecondsRealtime RestartWait = new(RestartDelay);
    private static readonly WaitForSecondsRealtime NoThanksWait = new(timeDelayNoThanks);

    private RoutineHandle? _buttons, _offer;

    /// Opens the screen for <see cref="GameState.Complete"/> or <see cref="GameState.GameOver"/>.
    public void Show(GameState gameState, object? data)
    {
        _shownFor = gameState;
        _leaving = false;
        // Both flags are read before ShowResult, which clears User.isSpecialLevel; the offer test
        // below and a checkpoint revive still need the earlier values.
        _specialAtShow = User.isSpecialLevel;
        _pyramidAtShow = PyramidLevelManager.IsPlayingPyramid();
        Status = UIAnimStatus.IsAnimationShow;
        bool win = gameState == GameState.Complete;
        if (!win && data != null) SoundManager.Play("sfx_type");
        SceneObject.SetActive(true);
        ShowResult(win);
        imgCover?.SetActive(win && User.level == 3);
        shopButton?.SceneObject.SetActive(win && User.level > 2);
        // The level number is zero-based and not yet advanced here, so level 4, shown as LEVEL 5,
        // gets the offer, and level 9 is next. Special levels and replays, where selectedLevel
        // isn't -1, are left out.
        OfferShown = win && !_specialAtShow && User.selectedLevel == -1 && (User.level + 1) % 5 == 0;
        if (OfferShown) OpenOffer();
    }

    private void OpenOffer()
    {
        animOffer?.Show();
        StopCoroutine(_offer);
        _offer = StartCoroutine(OfferDecline());
    }

    // The decline button comes after a pause, popping in; one tap declines once.
    private IEnumerator OfferDecline()
    {
        if (noThanksBtn == null) yield break;
        noThanksBtn.SceneObject.SetActive(false);
        yield return NoThanksWait;
        noThanksBtn.SceneObject.SetActive(true);
        noThanksBtn.Transform.LocalScale = Vector3.Zero;
        noThanksBtn.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
        // Replaces the listener left from an earlier offer that was never declined, so one tap
        // can't raise pyramidLevel twice.
        noThanksBtn.OnClick.RemoveAllListeners();
        noThanksBtn.OnClick.AddListener(DeclineOffer);
    }

    private void DeclineOffer()
    {
        // Removed first, so a second tap while the offer is closing does nothing. The win result
        // stays open underneath.
        noThanksBtn?.OnClick.RemoveAllListeners();
        if (User.selectedLevel == -1) User.pyramidLevel += 1;
        animOffer?.Hide();
    }

    /// Fills and animates the result.
    public void ShowResult(bool isWin)
    {
        txtCoin?.Transform.Parent?.SceneObject.SetActive(isWin);
        if (txtLevel != null)
            txtLevel.Value = _pyramidAtShow ? string.Format("PYRAMID {0}", PyramidLevelManager.ChosenNumber()) : string.Format("LEVEL {0}", User.level + 1);
        if (txtLoseTitle != null) txtLoseTitle.Value = _pyramidAtShow ? LoseTitlePyramid : LoseTitlePose;
        if (txtCoin != null) txtCoin.Value = isWin ? string.Format("+{0}", GameStatisticsManager.goldEarn) : "0";
        // The buttons stay off until WinButtons or LoseButtons turns on those that fit the
        // outcome.
        SetActive(backButton, false);
        SetActive(restartButton, false);
        SetActive(x5Button, false);
        SetActive(continueButton, false);
        SetActive(homeButton, false);
        SetActive(nextLevelButton, false);
        winAnim?.SetActive(false);
        Status = UIAnimStatus.IsAnimationShow;
        // Taken when the screen is already up, as after a declined revive. OnShowStart is skipped
        // here, so checkPassLevel and the gradients keep their values.
        if (anim == null || anim.Status == UIAnimStatus.IsShow)
        {
            ShowPanel(isWin);
            winAnim?.SetActive(isWin);
            User.isSpecialLevel = false;
            return;
        }
        anim.Show(() => OnShowStart(isWin), () => confettiParticle?.Play(), false);
        User.isSpecialLevel = false;
    }

    private void OnShowStart(bool isWin)
    {
        // Lets OnPassLevel advance the player's own level once for this result.
        checkPassLevel = false;
        if (isWin)
        {
            winPanelGradient?.SetActive(_specialAtShow);
            winAnim?.SetActive(_specialAtShow);
        }
        else
        {
            losePanelGradient?.SetActive(_specialAtShow);
            winAnim?.SetActive(false);
        }
        ShowPanel(isWin);
    }

    private void ShowPanel(bool isWin)
    {
        var panel = isWin ? animWin : animLose;
        // With no panel to animate, the result counts as shown at once, so the buttons still
        // arrive.
        if (panel == null) OnShowResult(isWin);
        else panel.Show(null, () => OnShowResult(isWin), false);
    }

    // The result is on screen: its buttons follow shortly.
    private void OnShowResult(bool isWin)
    {
        // The leaving handlers refuse until this is set.
        Status = UIAnimStatus.IsShow;
        StopCoroutine(_buttons);
        _buttons = StartCoroutine(isWin ? WinButtons() : LoseButtons());
    }

    private IEnumerator WinButtons()
    {
        yield return ButtonsWait;
        DataManager.Save(true);
        SetActive(backButton, true);
        if (backButton != null) backButton.Transform.LocalScale = Vector3.One;
        SetActive(nextLevelButton, true);
        // With bonusAds at 5 and 20 coins earned, the label reads 100, the sum Btn_X5_Handle adds
        // after the video.
        if (txtX5Coin != null) txtX5Coin.Value = (bonusAds * GameStatisticsManager.goldEarn).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetActive(x5Button, true);
        if (x5Button == null) yield break;
        // This runs for each win, and listeners left to pile up would start several videos on one
        // tap.
        x5Button.OnClick.RemoveAllListeners();
        x5Button.OnClick.AddListener(Btn_X5_Handle);
    }

    private IEnumerator LoseButtons()
    {
        yield return ButtonsWait;
        SetActive(homeButton, false);
        bool revive = IsShowContinue;
        SetActive(continueButton, revive);
        if (!revive)
        {
            // With no revive left the count starts over, so the next attempt has its full number
            // of revives.
            rebornCount = 0;
            SetActive(restartButton, true);
            if (restartButton != null) restartButton.Transform.LocalScale = Vector3.One;
            yield break;
        }
        // The revive stands alone first: restart pops in 3 seconds after it, about 3.25 seconds
        // after the result.
        yield return RestartWait;
        if (restartButton == null) yield break;
        restartButton.SceneObject.SetActive(true);
        restartButton.Transform.LocalScale = Vector3.Zero;
        restartButton.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// Closes the screen, then calls <paramref name="onHideDone"/>.
    public void Hide(Action? onHideDone)
    {
        // Already closed: the callback still runs, at once, so the caller's next step isn't lost.
        if (Status == UIAnimStatus.IsHide && (anim == null || anim.Status == UIAnimStatus.IsHide))
        {
            onHideDone?.Invoke();
            return;
        }
        Status = UIAnimStatus.IsAnimationHide;
        // A coroutine left waiting could turn a button on while the screen closes.
        StopCoroutine(_buttons);
        StopCoroutine(_offer);
        StopCoroutine(_countdown);
        animLose?.Hide();
        animContinue?.Hide();
        animWin?.Hide();
        animOffer?.Hide();
        if (imgCover is { ActiveSelf: true })
        {
            imgCover.SetActive(false);
            shopButton?.SceneObject.SetActive(false);
        }
        if (anim == null)
        {
            SceneObject.SetActive(false);
            HideDone(onHideDone);
            return;
        }
        anim.Hide(() => HideDone(onHideDone));
    }

    private void HideDone(Action? onHideDone)
    {
        // The callback runs while Status is still IsAnimationHide; IsHide is set only after it
        // returns.
        onHideDone?.Invoke();
        winPanelGradient?.SetActive(false);
        losePanelGradient?.SetActive(false);
        Status = UIAnimStatus.IsHide;
    }

    /// <summary>
    /// Does nothing for a null component, so a screen built without some of the buttons still
    /// works.
    /// </summary>
    private static void SetActive(Component? c, bool on) => c?.SceneObject.SetActive(on);
}
