namespace PosePatrol.Game;

/// The one global state of the app; the numbers are fixed (other code stores and compares them).
public enum GameState
{
    None = 0,
    LoadMain = 1,
    Login = 2,
    Idle = 3,
    LoadGame = 4,
    Init = 5,
    Ready = 6,
    Play = 7,
    Pause = 8,
    RebornContinue = 9,
    RebornCheckPoint = 10,
    WaitGameOver = 11,
    GameOver = 12,
    WaitComplete = 13,
    Complete = 14,
    Restart = 15,
    Next = 16,
    InShop = 17,
    LuckySpin = 18,
    DailyReward = 19,
}
