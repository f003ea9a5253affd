/*
 * Runs the result screen's revive offer, from its opening to a revive or the return of the loss
 * result. ShowContinue resets the buttons, fills the texts and opens the panel, whose callback
 * starts the Countdown coroutine. The free, coin and video handlers end in Revive, which hides the
 * screen and, after a delay, hands over to GameStateManager; declining goes through AfterNoReborn
 * to ShowResult. CanRevive guards the revives with _reviving, cleared by ShowContinue, and
 * _leaving, cleared by Show, so a new result has to go through Show before its offer can revive.
 */
using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIGameOver
{
    /// Placement of the revive offer's video button.
    public const string ReviveOfferPlacement = "gameover_revive";

    public const string InfoNewRecord = "Wow... <size=32><color=#FFFFFF>NEW RECORD</color></size> has been set ...!";
    public const string InfoTryAgain = "Try a lite bit!";

    /// Seconds (real time) between the hidden screen and the revive request.
    public const float ReviveDelay = 0.5f;

    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    /// <summary>
    /// Indexed by the parity of the number shown, so the two sounds alternate as the count drops.
    /// </summary>
    private static readonly string[] TimerSounds = { "sfx_timer_0", "sfx_timer_1" };

    public Text? rebornByTitle, rebornByDes, rebornByInfo, rebornByCountDownText, rebornByCoinDes, rebornByDiamondDes;
    public Image? rebornByCountDownImage;
    public Transform? rebornByCountDownImageDotTransform;
    public Button? rebornBySkipButton, noThanksButton, rebornByFreeButton, rebornByAdsButton, rebornByCoinButton, rebornByDiamondButton;

    public int rebornElapsedMaxTime = 5;
    /// <summary>
    /// Unscaled seconds used up so far; the skip button adds to it from outside the coroutine,
    /// which picks the jump up on its next frame.
    /// </summary>
    public float rebornElapsedTime;
    public int rebornByCoinCost = 50, rebornByCoinTotalCost;
    public int rebornByDiamondCost = 10, rebornByDiamonTotalCost;

    /// <summary>
    /// Kept so that a new offer, a decline, a revive or Hide can stop the running count.
    /// </summary>
    private RoutineHandle? _countdown;
    // One revive per offer: the panel's buttons do nothing once it is leaving.
    private bool _reviving;

    /// Whether the revive offer panel is open.
    public bool IsContinueOpen => animContinue is { Status: UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow };

    /// <summary>
    /// Called once from Awake; calling it again would add second listeners, and one tap on the ring
    /// would then take off two seconds.
    /// </summary>
    private void BindReviveButtons()
    {
        rebornByFreeButton?.OnClick.AddListener(Btn_RebornByFree_Handle);
        rebornByCoinButton?.OnClick.AddListener(Btn_RebornByCoin_Handle);
        rebornByDiamondButton?.OnClick.AddListener(Btn_RebornByDiamond_Handle);
        rebornByAdsButton?.OnClick.AddListener(Btn_RebornByAds_Handle);
        rebornBySkipButton?.OnClick.AddListener(Btn_SkipCountDown_Handle);
        noThanksButton?.OnClick.AddListener(Btn_NoReborn_Handle);
    }

    /// Opens the revive offer: a countdown with a free, coin or video revive.
    public void ShowContinue()
    {
        // The status stays at IsAnimationShow until StartCountdown, which keeps Escape from acting
        // while the offer is still opening.
        Status = UIAnimStatus.IsAnimationShow;
        _reviving = false;
        rebornType = Config.rebornType;
        SetActive(rebornByFreeButton, false);
        SetActive(rebornByCoinButton, false);
        SetActive(rebornByDiamondButton, false);
        SetActive(rebornByAdsButton, false);
        SetActive(noThanksButton, false);
        // The offer takes the loss panel's place; no thanks brings that back.
        StopCoroutine(_buttons);
        animLose?.Hide();
        FillContinue();
        SceneObject.SetActive(true);
        // When the screen is already up, as after a loss result, only the offer panel has to open.
        if (anim == null || anim.Status == UIAnimStatus.IsShow) OpenContinuePanel();
        else anim.Show(OpenContinuePanel, null, false);
    }

    private void FillContinue()
    {
        // Fills the panel before it opens, so the last offer's number, ring and price don't show.
        // It relies on ShowContinue having hidden the payment buttons, since it turns one on and
        // none off.
        if (rebornByDes != null) rebornByDes.Value = rebornType == RebornType.Checkpoint ? "from last checkpoint" : "second change";
        SetCountdownText(rebornElapsedMaxTime);
        if (rebornByInfo != null) rebornByInfo.Value = GameStatisticsManager.Score > 10 ? InfoNewRecord : InfoTryAgain;
        if (rebornByCountDownImage != null)
        {
            rebornByCountDownImage.FillAmount = 1f;
            // Countdown disables the image when it ends, so a second offer would have no ring
            // without this.
            rebornByCountDownImage.Enabled = true;
        }
        if (rebornByCountDownImageDotTransform != null) rebornByCountDownImageDotTransform.LocalEulerAngles = Vector3.Zero;
        switch (rebornBy)
        {
            case RebornBy.Gold:
                SetActive(rebornByCoinButton, true);
                // The price grows with each revive already taken: at a cost of 50 the first is 50,
                // the second 100, the third 150. Btn_RebornByCoin_Handle charges this stored
                // total, so label and charge agree.
                rebornByCoinTotalCost = rebornByCoinCost * (rebornCount + 1);
                if (rebornByCoinDes != null) rebornByCoinDes.Value = "-" + rebornByCoinTotalCost;
                break;
            case RebornBy.Ads: SetActive(rebornByAdsButton, true); break;
            // No diamond currency: the button shows so its handler can say so.
            case RebornBy.Gem: SetActive(rebornByDiamondButton, true); break;
            default: SetActive(rebornByFreeButton, true); break;
        }
    }

    private void OpenContinuePanel()
    {
        if (animContinue == null)
        {
            StartCountdown();
            return;
        }
        animContinue.Show(null, StartCountdown, false);
    }

    private void StartCountdown()
    {
        Status = UIAnimStatus.IsShow;
        // Two counts running together would both add to rebornElapsedTime and the time would run
        // out twice as fast.
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    // Runs down while the player can see it: an open popup or the loading toast holds it.
    private IEnumerator Countdown()
    {
        rebornElapsedTime = 0f;
        float max = rebornElapsedMaxTime;
        int shown = rebornElapsedMaxTime;
        while (rebornElapsedTime < max)
        {
            yield return null;
            // A held frame adds no time, so the count resumes where it stopped.
            if (CountdownHeld()) continue;
            // Taken before this frame's time is added, so the ring trails the number by one frame.
            float fill = 1f - rebornElapsedTime / max;
            rebornElapsedTime += Time.UnscaledDeltaTime;
            if (rebornByCountDownImage != null) rebornByCountDownImage.FillAmount = fill;
            if (rebornByCountDownImageDotTransform != null)
                rebornByCountDownImageDotTransform.LocalEulerAngles = new Vector3(0f, 0f, fill * 360f);
            // With 5 seconds, the first frame already gives 4, since 4.98 rounds down; just past
            // one second gives 3, which brings up the no thanks button. A last frame that
            // overshoots, say to 5.01, gives -1.
            int r = (int)MathF.Floor(max - rebornElapsedTime);
            if (r <= 3) SetActive(noThanksButton, true);
            if (r == shown) continue;
            shown = r;
            SetCountdownText(r);
            PopCountdown();
            // The half-second test mutes the immediate drop from 5 to 4. Adding 2 before the
            // second remainder keeps the index in range for negatives: -1 gives 1, where a plain
            // remainder would give -1 and throw.
            if (rebornElapsedTime >= 0.5f) SoundManager.Play(TimerSounds[((r % 2) + 2) % 2]);
        }
        // An empty radial fill still draws its seam.
        if (rebornByCountDownImage != null) rebornByCountDownImage.Enabled = false;
    }

    /// <summary>
    /// A popup counts as open until it is fully hidden, so the count also waits through its closing
    /// animation. Destroyed entries still in the list are skipped.
    /// </summary>
    private static bool CountdownHeld()
    {
        if (UIToast.Status != UIAnimStatus.IsHide && UIToast.toastType == ToastType.Loading) return true;
        var popups = UIManager.listPopup;
        if (popups == null) return false;
        for (int i = 0; i < popups.Count; i++)
            if (!popups[i].IsDestroyed && popups[i].Status != UIAnimStatus.IsHide) return true;
        return false;
    }

    private void SetCountdownText(int r)
    {
        if (rebornByCountDownText == null) return;
        rebornByCountDownText.Value = r < 0 ? "!?" : r < Digits.Length ? Digits[r] : r.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void PopCountdown()
    {
        if (rebornByCountDownText == null) return;
        var t = rebornByCountDownText.Transform;
        // A pop cut short would leave the text enlarged, and the next one would start from and
        // return to that size; killing it and resetting the scale makes each run go from 1 to 1.2
        // and back.
        Tweens.Kill(t);
        t.LocalScale = Vector3.One;
        t.ScaleTo(1.2f, 0.125f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    public void Btn_RebornByFree_Handle() => Revive();

    /// The video revive: only a watched video revives.
    public void Btn_RebornByAds_Handle()
    {
        // Checked before the video starts and again in Revive when it ends, because the offer may
        // have closed in between.
        if (!CanRevive()) return;
        AdsManager.ShowVideoReward((result, _) =>
        {
            if (result != AdEvent.ShowSuccess)
            {
                AdsManager.ShowNotice(result);
                return;
            }
            Revive();
        }, ReviveOfferPlacement, "default");
    }

    /// Pays the offer's price in coins and revives; without enough coins nothing happens.
    public void Btn_RebornByCoin_Handle()
    {
        // The guard comes before the payment, or a press while the screen is leaving would take
        // coins without a revive.
        if (!CanRevive() || CoinManager.totalCoin < rebornByCoinTotalCost) return;
        CoinManager.Add(-rebornByCoinTotalCost, null, null);
        DataManager.Save(true);
        Revive();
    }

    public void Btn_RebornByDiamond_Handle() => Log.Error("RebornByDiamond NOT IMPLEMENT");

    /// One second off the countdown.
    public void Btn_SkipCountDown_Handle() => rebornElapsedTime += 1f;

    /// Declines the revive: the loss result comes back.
    public void Btn_NoReborn_Handle()
    {
        // A revive under way wins over a decline, and the decline works only while the game is
        // still in GameOver.
        if (_reviving || GameStateManager.CurrentState != GameState.GameOver) return;
        StopCoroutine(_countdown);
        if (animContinue == null) AfterNoReborn();
        else animContinue.Hide(AfterNoReborn);
    }

    private void AfterNoReborn()
    {
        Log.Info("animContinue: Hide - GameStateManager: " + GameStateManager.CurrentState);
        // The screen is still up here, so ShowResult goes straight to the loss panel and its
        // buttons.
        ShowResult(false);
    }

    private bool CanRevive() => !_reviving && !_leaving && IsContinueOpen;

    private void Revive()
    {
        if (!CanRevive()) return;
        _reviving = true;
        // Also shuts the result's other exits, since BeginLeave refuses once this is set.
        _leaving = true;
        StopCoroutine(_countdown);
        StopCoroutine(_buttons);
        StopCoroutine(_offer);
        UIToast.Hide(true);
        // Copied now, so a later change of rebornType can't alter the revive already chosen.
        var type = rebornType;
        Hide(() =>
        {
            // This count raises the next coin price and is what IsShowContinue compares with the
            // allowed maximum.
            rebornCount += 1;
            Tween.DelayedCall(ReviveDelay, () =>
            {
                // The level is loaded again: a pyramid must stay one (its result cleared the flag).
                if (type == RebornType.Checkpoint) User.isSpecialLevel = _pyramidAtShow;
                if (type == RebornType.Checkpoint) GameStateManager.RebornCheckPoint();
                else GameStateManager.RebornContinue();
            }, true).SetId(this);
        });
    }
}
