/*
 * Turns each game state change into screen, music and loading reactions for this UI manager. The
 * dispatch in GameManagerBase calls one override per change; the override shows or hides screens
 * at once or starts a coroutine that fills the loading bar first. Some reactions request a further
 * state themselves, which runs the next override before the first returns. Steps that run after a
 * wait check the current state again, because play may have moved on meanwhile.
 */
using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class GameUIManager
{
    /// Seconds the loading screen stays before the main screen after a level.
    public const float BackToMenuDelay = 0.5f;

    private static readonly WaitForSeconds AutoPlayCheck = new(0.1f);

    private Action? _onMainScreenUp;

    private void OnMainScreenUp()
    {
        UILoadGame.Hide();
        AnnounceInteractive();
    }
    private static readonly WaitForSeconds AutoPlayDelay = new(1.5f);

    public override void LoadMain(object? data) { }

    public override void Login(object? data) { }

    /// <summary>
    /// LastState picks the way back to the menu: from InShop the scene is kept, from any other
    /// state it is loaded again. Complete, GameOver and Next also get the loading screen for
    /// BackToMenuDelay. A forced Idle passes through None first, so even after Complete it sees
    /// None here and shows the menu at once.
    /// </summary>
    public override void IdleGame(object? data)
    {
        var last = GameStateManager.LastState;
        if (last != GameState.InShop) SceneHelper.DoLoadScene(IdleScene);
        if (last is GameState.Complete or GameState.GameOver or GameState.Next)
        {
            UILoadGame.Init(true, null);
            StartCoroutine(WaitForLoading(MainMenuStep, BackToMenuDelay));
        }
        else MainMenuStep();
    }

    private void MainMenuStep()
    {
        mainScreen?.Show(null, _onMainScreenUp);
        inGameScreen?.Hide();
        gameOverScreen?.Hide(null);
        pauseScreen?.Hide();
        coinScreen?.Show();
        if (!DataManager.forceShowShop) return;
        // Cleared before the request, so one set flag opens the shop at most once. If the state
        // left Idle during the loading wait, the flag is used up without opening it.
        DataManager.forceShowShop = false;
        if (GameStateManager.CurrentState == GameState.Idle) GameStateManager.InShop();
    }

    public override void GoToShop(object? data)
    {
        mainScreen?.Hide();
        shopScreen?.Show();
    }

    public override void LuckyWheel(object? data)
    {
        mainScreen?.Hide();
        luckyWheelScreen?.Show();
    }

    public override void LoadGame(object? data)
    {
        // Pausing sets the scale to 0 and only a return to Play restores it, so a level loaded
        // straight from Pause would otherwise start frozen.
        Time.TimeScale = 1f;
        LoadGameContent.PrepairDataToPlay();
    }

    public override void InitGame(object? data)
    {
        var popups = UIManager.listPopup;
        if (popups != null)
            for (int i = 0; i < popups.Count; i++)
                if (popups[i].Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow) popups[i].Hide();
        // Drops the tweens tagged with this manager, such as a delayed game over still pending
        // from the previous attempt.
        Tweens.Kill(this);
    }

    protected override void ReadyGame(object? data) => StartCoroutine(WaitForLoading(OnLevelReady, 0f));

    /// <summary>
    /// Runs once the bar is full. GameCoreManager requests Play during Ready itself, so the state
    /// is normally past Ready by now; that is why ended states are excluded rather than Ready
    /// required.
    /// </summary>
    private void OnLevelReady()
    {
        mainScreen?.Hide();
        // A level that ended while the loading screen filled has its result and coin bar up: leave them so.
        if (GameStateManager.CurrentState is GameState.Complete or GameState.GameOver or GameState.Idle) return;
        inGameScreen?.Show();
        coinScreen?.Hide();
    }

    public override void PlayGame(object? data)
    {
        MusicManager.UnPause(1f);
        inGameScreen?.Show();
    }

    public override void PauseGame(object? data)
    {
        MusicManager.Pause();
        pauseScreen?.Show();
    }

    public override void ResumeGame(object? data)
    {
        inGameScreen?.Show();
        pauseScreen?.Hide();
    }

    protected override void GameOver(object? data) => ShowResult(GameState.GameOver, data);

    protected override void CompleteGame(object? data) => ShowResult(GameState.Complete, data);

    private void ShowResult(GameState state, object? data)
    {
        inGameScreen?.Hide();
        gameOverScreen?.Show(state, data);
        coinScreen?.Show();
    }

    public override void RestartGame(object? data) => BackToLevel();

    public override void NextGame(object? data) => BackToLevel();

    private void BackToLevel()
    {
        inGameScreen?.Show();
        coinScreen?.Hide();
    }

    public override void RebornContinueGame(object? data)
    {
        gameOverScreen?.Hide(null);
        BackToLevel();
        // Must be read before Init is requested, since that request overwrites LastState with
        // RebornContinue. After GameOver the level goes on without a new Init.
        if (GameStateManager.LastState == GameState.GameOver) return;
        GameStateManager.Init();
        StartCoroutine(WaitToAutoPlay());
    }

    // The checkpoint is the level's start: it is prepared afresh (that requests Init and,
    // once the scene is loaded, Ready), otherwise nothing would ever request Ready here.
    public override void RebornCheckPointGame(object? data)
    {
        gameOverScreen?.Hide(null);
        coinScreen?.Hide();
        LoadGameContent.PrepairDataToPlay();
        StartCoroutine(WaitToAutoPlay());
    }

    protected override void WaitingGameOver(object? data)
    {
        MusicManager.Stop(null, false, 1.5f);
        // Slows time from 1 to 0.25 between 0.25 and 0.75 seconds, then jumps back to 1 ahead of
        // the game over call below.
        Tween.Float(1f, 0.25f, 0.5f, v => Time.TimeScale = v).SetDelay(0.25f).SetUpdate(true)
            .OnComplete(() => Time.TimeScale = 1f).SetId(this);
        SoundManager.Play("sfx_crowd_oohs_0" + GameRandom.Range(1, 4));
        // Passes on the payload of WaitGameOver, and does nothing if another state took over
        // during the delay.
        Tween.DelayedCall(1f, () =>
        {
            if (GameStateManager.CurrentState == GameState.WaitGameOver) GameStateManager.GameOver(data);
        }).SetId(this);
    }

    /// <summary>
    /// Only sound here: the delayed switch to Complete is made by GameCoreManager.
    /// </summary>
    protected override void WaitingGameComplete(object? data)
    {
        SoundManager.Play("sfx_crowd_applause_0" + GameRandom.Range(1, 4));
        MusicManager.Stop(null, false, 1.5f);
    }

    /// Waits <paramref name="time"/> seconds, fills the loading bar frame by frame, hides the
    /// loading screen and calls <paramref name="onComplete"/>.
    public IEnumerator WaitForLoading(Action? onComplete, float time)
    {
        if (time > 0f) yield return new WaitForSeconds(time);
        // A bar already at 1 skips the loop, so with a time of 0 the callback comes without a
        // single yielded frame.
        while (UILoadGame.currentProcess < 1f)
        {
            UILoadGame.Process(0f, 1f, -1f, "");
            yield return null;
        }
        UILoadGame.Hide();
        onComplete?.Invoke();
    }

    private static IEnumerator WaitToAutoPlay()
    {
        while (GameStateManager.CurrentState != GameState.Ready) yield return AutoPlayCheck;
        yield return AutoPlayDelay;
        GameStateManager.Play();
    }
}
