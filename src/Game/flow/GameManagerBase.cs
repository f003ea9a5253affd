using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Turns every state change into a call of one operation per state. Concrete managers
/// (core and UI) derive from it; both receive every change.
public abstract class GameManagerBase<T> : Component where T : GameManagerBase<T>
{
    /// Tween id the managers tag their game tweens with.
    public const string GameTweenId = "GAME_TWEEN_ID";

    /// The manager of type T, set when it is created.
    public static T? instance { get; private set; }

    /// Creation: registers the manager and asks for 60 frames per second without vertical sync.
    protected override void Awake()
    {
        instance = (T)this;
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 60;
    }

    /// Start: subscribes the dispatch for the manager's whole life.
    protected override void Start()
    {
        GameStateManager.OnStateChanged += OnGameStateChanged;
    }

    protected override void OnDestroy()
    {
        GameStateManager.OnStateChanged -= OnGameStateChanged;
        if (instance == this) instance = null;
    }

    public abstract void IdleGame(object? data);
    public abstract void LoadGame(object? data);
    public abstract void InitGame(object? data);
    public abstract void PlayGame(object? data);
    public abstract void PauseGame(object? data);
    public abstract void ResumeGame(object? data);
    public abstract void RestartGame(object? data);
    public abstract void NextGame(object? data);
    protected abstract void WaitingGameOver(object? data);
    protected abstract void WaitingGameComplete(object? data);
    protected abstract void GameOver(object? data);
    protected abstract void CompleteGame(object? data);
    protected abstract void ReadyGame(object? data);
    public virtual void RebornContinueGame(object? data) { }
    public virtual void RebornCheckPointGame(object? data) { }
    public virtual void LoadMain(object? data) { }
    public virtual void GoToShop(object? data) { }
    public virtual void LuckyWheel(object? data) { }
    public virtual void Login(object? data) { }

    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.Idle: IdleGame(data); break;
            case GameState.LoadGame: LoadGame(data); break;
            case GameState.Init: InitGame(data); break;
            case GameState.Play:
                // Coming back from Pause is a resume, any other way in starts play.
                if (last == GameState.Pause) ResumeGame(data);
                else PlayGame(data);
                break;
            case GameState.Pause: PauseGame(data); break;
            case GameState.Restart: RestartGame(data); break;
            case GameState.Next: NextGame(data); break;
            case GameState.WaitGameOver: WaitingGameOver(data); break;
            case GameState.WaitComplete: WaitingGameComplete(data); break;
            case GameState.GameOver: GameOver(data); break;
            case GameState.Complete: CompleteGame(data); break;
            case GameState.Ready: ReadyGame(data); break;
            case GameState.RebornContinue: RebornContinueGame(data); break;
            case GameState.RebornCheckPoint: RebornCheckPointGame(data); break;
            case GameState.LoadMain: LoadMain(data); break;
            case GameState.InShop: GoToShop(data); break;
            case GameState.LuckySpin: LuckyWheel(data); break;
            case GameState.Login: Login(data); break;
            // None and DailyReward call nothing.
        }
    }
}
