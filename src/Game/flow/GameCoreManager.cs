using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The game manager that owns the time scale, the automatic start of play and the delayed completion.
public sealed class GameCoreManager : GameManagerBase<GameCoreManager>
{
    /// Seconds between WaitComplete and the Complete it leads to.
    public const float CompleteDelay = 2f;

    private Action? _completeIfStillWaiting;

    /// The game time scale saved when play was paused.
    public float timeScaleAtPause { get; private set; } = 1f;

    protected override void Start()
    {
        base.Start();
        TouchPanelEventScript.OnPointerDownHandle += OnTouchPanelPointerDown;
    }

    protected override void OnDestroy()
    {
        TouchPanelEventScript.OnPointerDownHandle -= OnTouchPanelPointerDown;
        // The delayed completion belongs to this manager and dies with it.
        Tweens.Kill(this);
        base.OnDestroy();
    }

    public override void IdleGame(object? data)
    {
        Time.TimeScale = 1f;
        Log.Info("Game Core goto IdleGame");
    }

    public override void LoadGame(object? data) { }

    public override void InitGame(object? data) => Log.Info("Game Core goto InitGame");

    public override void PlayGame(object? data) => Log.Info("Game Core goto PlayGame");

    public override void PauseGame(object? data)
    {
        Log.Info("Game Core goto PauseGame");
        timeScaleAtPause = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public override void ResumeGame(object? data)
    {
        Log.Info("Game Core goto ResumeGame");
        Time.TimeScale = timeScaleAtPause;
    }

    public override void RestartGame(object? data) => Log.Info("Game Core goto RestartGame");

    public override void NextGame(object? data) => Log.Info("Game Core goto NextGame");

    protected override void WaitingGameOver(object? data) => Log.Info("Game Core goto WaitingGameOver");

    protected override void WaitingGameComplete(object? data)
        => Tween.DelayedCall(CompleteDelay, _completeIfStillWaiting ??= CompleteIfStillWaiting).SetId(this);

    protected override void GameOver(object? data) => Log.Info("Game Core goto GameOver");

    protected override void CompleteGame(object? data) => Log.Info("Game Core goto CompleteGame");

    protected override void ReadyGame(object? data)
    {
        Log.Info("Game Core goto ReadyGame");
        // Play follows Ready at once; later subscribers see Play before Ready.
        GameStateManager.Play(data);
    }

    public override void RebornContinueGame(object? data) => Log.Info("Game Core goto RebornContinueGame");

    public override void RebornCheckPointGame(object? data) => Log.Info("Game Core goto RebornCheckPointGame");

    // The state may have moved on during the wait; only a WaitComplete still current completes.
    private static void CompleteIfStillWaiting()
    {
        if (GameStateManager.CurrentState == GameState.WaitComplete) GameStateManager.Complete();
    }

    // The position is not used: any press while Ready starts play.
    private void OnTouchPanelPointerDown(Vector2 position)
    {
        if (GameStateManager.CurrentState == GameState.Ready) GameStateManager.Play();
    }
}
