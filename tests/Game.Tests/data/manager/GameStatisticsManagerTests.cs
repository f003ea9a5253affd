using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The statistics follow the game state: plays, wins, streaks, play time and level coins.
public class GameStatisticsManagerTests : IDisposable
{
    private readonly DataHost _host = new();
    private readonly UserData _user;

    public GameStatisticsManagerTests()
    {
        new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        new SceneObject("Statistics").AddComponent<GameStatisticsManager>();
        _user = _host.Load().user!;
        GameStatisticsManager.goldEarn = 50;
    }

    public void Dispose() => _host.Dispose();

    private static void Win()
    {
        GameStateManager.Play();
        GameStateManager.WaitComplete();
        GameStateManager.Complete();
    }

    private static void Lose()
    {
        GameStateManager.Play();
        GameStateManager.WaitGameOver();
        GameStateManager.GameOver();
    }

    // Win, win, loss, win gives the streaks (win 1), (win 2), (lose 1, win 0), (win 2, lose 0).
    [Fact]
    public void Streaks_FollowWinsAndLosses()
    {
        var seen = new List<(int Win, int Lose)>();
        foreach (bool won in new[] { true, true, false, true })
        {
            if (won) Win();
            else Lose();
            seen.Add((_user.WinStreak, _user.LoseStreak));
        }
        Assert.Equal([(1, 0), (2, 0), (0, 1), (2, 0)], seen);
    }

    // Each entry into play counts a play; each completed level a win.
    [Fact]
    public void PlaysAndWins_AreCounted()
    {
        Win();
        Lose();
        GameStateManager.Pause();
        GameStateManager.Play();
        Assert.Equal((3L, 1), (_user.TotalPlay, _user.TotalWin));
    }

    // A level won 75.9 s after its last entry into play adds 75 whole seconds.
    [Fact]
    public void PlayTime_AddsWholeSecondsSinceTheLastPlay()
    {
        long before = _user.TotalTimePlay;
        GameStateManager.Play();
        _host.Clock.Advance(TimeSpan.FromSeconds(75.9));
        GameStateManager.WaitComplete();
        GameStateManager.Complete();
        Assert.Equal(before + 75, _user.TotalTimePlay);
    }

    // A result with no Play seen in the process (a save loaded straight into a result) adds no play time.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayTime_WithoutAnyPlay_AddsNothing(bool won)
    {
        GameStatisticsManager.TimePlayInGameStart = default;
        long before = _user.TotalTimePlay;
        if (won) GameStateManager.Complete();
        else GameStateManager.GameOver();
        Assert.Equal(before, _user.TotalTimePlay);
    }

    // A win makes the level worth 1000 coins, a loss 0.
    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 0)]
    public void GoldEarn_ByOutcome(bool won, int gold)
    {
        if (won) Win();
        else Lose();
        Assert.Equal(gold, GameStatisticsManager.goldEarn);
    }

    // Writing the score it already has raises nothing; a new score raises once.
    [Fact]
    public void Score_RaisesOnlyOnChange()
    {
        var raised = new List<int>();
        Action<int> record = raised.Add;
        GameStatisticsManager.Score = 3;
        GameStatisticsManager.OnScoreChanged += record;
        try
        {
            GameStatisticsManager.Score = 3;
            GameStatisticsManager.Score = 11;
        }
        finally
        {
            GameStatisticsManager.OnScoreChanged -= record;
        }
        Assert.Equal([11], raised);
    }
}
