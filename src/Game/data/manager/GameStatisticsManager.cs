using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Per-level figures (coins the finished level is worth, score, perfect count, play start) and
/// the play counters of the profile, kept by following the game state.
public sealed class GameStatisticsManager : Component
{
    private static int _score = -1;
    private static int _perfect = -1;

    /// Coins the last finished level is worth: 1000 after a win, 0 after a loss.
    public static int goldEarn = 50;

    public static int gemEarn;

    /// Raised with the new score; never empty, so raising needs no test.
    public static event Action<int> OnScoreChanged = _ => { };

    /// Raised with the new perfect count; never empty.
    public static event Action<int> OnPerfectChanged = _ => { };

    public static int Score
    {
        get => _score;
        set
        {
            if (value == _score) return;
            _score = value;
            OnScoreChanged(_score);
        }
    }

    public static int Perfect
    {
        get => _perfect;
        set
        {
            if (value == _perfect) return;
            _perfect = value;
            OnPerfectChanged(_perfect);
        }
    }

    /// When the state last became Play.
    public static DateTime TimePlayInGameStart { get; set; }

    /// Back to the figures a fresh process starts with, without raising the change events.
    internal static void ForgetFigures()
    {
        _score = -1;
        _perfect = -1;
        goldEarn = 50;
        gemEarn = 0;
        TimePlayInGameStart = default;
    }

    /// Whole seconds (truncated) since the last entry into Play; 0 while no Play has been seen.
    public static long TimePlayInGameEnd
        => TimePlayInGameStart == default ? 0 : (long)(Clock.Now - TimePlayInGameStart).TotalSeconds;

    public UserData? userData => DataManager.UserData;

    // Subscribed for the component's whole life, on purpose.
    protected override void Awake() => GameStateManager.OnStateChanged += OnGameStateChanged;

    /// Applies one state change to the figures and the profile counters.
    public void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        UserData? user = userData;
        switch (current)
        {
            case GameState.Init:
                UIManager.DelScreenShot();
                break;
            case GameState.Idle:
                RefreshStreakText();
                break;
            case GameState.Play:
                if (user != null) user.TotalPlay += 1;
                TimePlayInGameStart = Clock.Now;
                break;
            case GameState.WaitGameOver:
                if (user != null)
                {
                    if (user.WinStreak >= 1)
                    {
                        user.LoseStreak = 0;
                        user.WinStreak = 0;
                    }
                    user.LoseStreak += 1;
                }
                goldEarn = 0;
                RefreshStreakText();
                break;
            case GameState.WaitComplete:
                if (user != null)
                {
                    if (user.LoseStreak >= 1)
                    {
                        user.LoseStreak = 0;
                        user.WinStreak = 1;
                    }
                    user.WinStreak += 1;
                }
                goldEarn = 1000;
                Log.Info("Increase Level".ToUpperInvariant());
                RefreshStreakText();
                break;
            case GameState.Complete:
                if (user != null)
                {
                    user.TotalWin += 1;
                    user.TotalTimePlay += TimePlayInGameEnd;
                }
                break;
            case GameState.GameOver:
                if (user != null) user.TotalTimePlay += TimePlayInGameEnd;
                break;
        }
    }

    private static void RefreshStreakText()
    {
        var panel = DebugMode.instance;
        if (Alive(panel)) panel!.UpdateWinLose();
    }
}
