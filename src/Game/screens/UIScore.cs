/*
 * Turns score and perfect-count events into on-screen text, short scale pulses and a toast. Awake
 * subscribes to the static GameStatisticsManager events, which then drive one handler each until
 * OnDestroy unsubscribes. Both handlers share Pulse. The public references are filled from
 * outside, and a null one only skips its own part of the display.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Score and combo counters fed by the game statistics, with a one-time "HIGH SCORE" flash above 50.
public sealed class UIScore : Component
{
    private const int HighScoreAbove = 50;

    public Text? scoreTxt;
    public Transform? scoreTxtTransform;
    public Text? comboTxt;
    public Transform? comboTxtTransform;
    public Text? perfectToast;
    /// What holds the score text; shown once there is a score (the statistics start at -1).
    public SceneObject? scorePanel;
    /// <summary>
    /// Counts positive perfect reports since the last reset; the label shows the reported value
    /// instead.
    /// </summary>
    public int combo;
    public bool isShowHighScore;

    /// The live score panel.
    public static UIScore? instance { get; private set; }

    protected override void Awake()
    {
        instance = this;
        GameStatisticsManager.OnScoreChanged += OnScoreChanged;
        GameStatisticsManager.OnPerfectChanged += OnPerfectChanged;
    }

    protected override void OnDestroy()
    {
        // Static events would otherwise keep calling handlers on a destroyed panel.
        GameStatisticsManager.OnScoreChanged -= OnScoreChanged;
        GameStatisticsManager.OnPerfectChanged -= OnPerfectChanged;
        // A newer panel may have taken the slot already, so only its own reference is cleared.
        if (instance == this) instance = null;
    }

    private void OnScoreChanged(int score)
    {
        scorePanel?.SetActive(score >= 0);
        if (scoreTxt != null) scoreTxt.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (scoreTxtTransform != null && GameQuality.Level > 0) Pulse(scoreTxtTransform, 1.15f, 0.01f);
        // Strictly above: 50 does nothing, 51 flashes, and a later 52 is stopped by the flag.
        if (score > HighScoreAbove && !isShowHighScore)
        {
            isShowHighScore = true;
            FlashHighScore();
        }
    }

    private void OnPerfectChanged(int perfect)
    {
        if (comboTxt == null) return;
        if (perfect <= 0)
        {
            combo = 0;
            comboTxt.Value = "1";
            comboTxt.SceneObject.SetActive(false);
            return;
        }
        combo += 1;
        comboTxt.Value = perfect.ToString(System.Globalization.CultureInfo.InvariantCulture);
        comboTxt.SceneObject.SetActive(true);
        if (comboTxtTransform != null) Pulse(comboTxtTransform, 1.5f, 0.025f);
    }

    private static void Pulse(Transform t, float scale, float delay)
    {
        // Finds the earlier pulse through the SetTarget below, so quick changes don't leave two
        // sequences scaling one transform.
        Tweens.Kill(t, true);
        Tween.Sequence()
            .Append(t.ScaleTo(scale, 0.125f).SetDelay(delay))
            .Append(t.ScaleTo(1f, 0.125f))
            .SetTarget(t);
    }

    private void FlashHighScore()
    {
        if (perfectToast == null) return;
        perfectToast.Value = "high score".ToUpperInvariant();
        perfectToast.SceneObject.SetActive(true);
        perfectToast.Transform.LocalScale = Vector3.Zero;
        // Grows from zero in 0.25 s, then stays 1.5 s before hiding.
        perfectToast.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack)
            .OnComplete(() => Tween.DelayedCall(1.5f, () => perfectToast.SceneObject.SetActive(false)).SetTarget(perfectToast));
    }
}
