using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The view of the loading screen: a progress indicator and a status line. It holds no loading
/// logic; the loading flow shows, advances and hides it through the static operations.
public sealed class UILoadGame : Component
{
    private const string DefaultStatus = "Processing... please wait!";

    public Text? statusLabel;
    public Text? percentLabel;
    public Image? imageTimer;
    public Slider? processSlider;
    public UIAnimation? anim;

    public static UILoadGame? instance;
    public static float currentProcess;
    public static float lastProcess;

    /// The status line's text.
    public static string Status
    {
        set { if (Alive(instance) && instance!.statusLabel != null) instance.statusLabel.Value = value ?? ""; }
    }

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Shows (reset, scaled to 1) or hides the view; <paramref name="actionOnDone"/> runs when the animation completes.
    public static void Init(bool show, Action? actionOnDone)
    {
        if (!Alive(instance) || instance!.anim == null)
        {
            // The loading flow waits on the callback: without a view it must still go on.
            Log.Warning("[UILoadGame] no loading view");
            actionOnDone?.Invoke();
            return;
        }
        var view = instance;
        if (!show)
        {
            // A hidden view plays no hide, so nothing would call back: the flow waiting on it must go on.
            if (view.anim!.Status == UIAnimStatus.IsHide) actionOnDone?.Invoke();
            else view.anim.Hide(actionOnDone);
            return;
        }
        view.anim!.Transform.ScaleTo(1f, 0.25f).SetUpdate(true);
        ResetView();
        if (view.anim!.Status == UIAnimStatus.IsShow) actionOnDone?.Invoke();
        else view.anim.Show(null, actionOnDone, false);
    }

    /// Sets the progress (−1 advances it by 3 %) and redraws.
    public static void Process(float start, float end, float process, string? status)
    {
        if (process == -1f) currentProcess += 0.03f;
        else currentProcess = start + (end - start) * process;
        if (currentProcess < 0f || !Alive(instance)) return;
        instance!.Redraw(status);
    }

    private void Redraw(string? status)
    {
        float progress = currentProcess;
        if (imageTimer != null) imageTimer.FillAmount = progress;
        processSlider?.SetValueWithoutNotify(progress);
        // The label never shows 100: at or above it keeps its previous text.
        float scaled = progress * 100f;
        int percent = (int)MathF.Floor(scaled);
        if (percent < 100 && percentLabel != null) percentLabel.Value = NumberText.Of(percent);
        if (statusLabel != null) statusLabel.Value = string.IsNullOrEmpty(status) ? DefaultStatus : status;
    }

    /// Hides with the animation.
    public static void Hide()
    {
        if (Alive(instance)) instance!.anim?.Hide();
    }

    /// Progress 0, fill 0, percent "0", empty status, slider 0.
    public static void ResetView()
    {
        currentProcess = 0f;
        lastProcess = 0f;
        if (!Alive(instance)) return;
        var view = instance!;
        if (view.imageTimer != null) view.imageTimer.FillAmount = 0f;
        if (view.percentLabel != null) view.percentLabel.Value = "0";
        if (view.statusLabel != null) view.statusLabel.Value = "";
        view.processSlider?.SetValueWithoutNotify(0f);
    }
}
