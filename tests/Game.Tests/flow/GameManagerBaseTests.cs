/*
 * Checks how a game manager built on GameManagerBase turns state changes into calls of its
 * operations. A test sets a starting state through GameStateManager, adds a RecordingManager,
 * requests another state and compares the recorded calls with the expected ones. The state manager
 * has to exist before any request, and the game manager needs one frame after creation before it
 * hears changes, which AddRecordingManager takes care of.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class GameManagerBaseTests : FlowFixture
{
    // Each state calls its own operation with the payload; Play is a resume only when coming from Pause.
    [Theory]
    [InlineData(GameState.LoadMain, GameState.Idle, "IdleGame")]
    [InlineData(GameState.Idle, GameState.LoadGame, "LoadGame")]
    [InlineData(GameState.LoadGame, GameState.Init, "InitGame")]
    [InlineData(GameState.Ready, GameState.Play, "PlayGame")]
    [InlineData(GameState.Restart, GameState.Play, "PlayGame")]
    [InlineData(GameState.Pause, GameState.Play, "ResumeGame")]
    [InlineData(GameState.Play, GameState.Pause, "PauseGame")]
    [InlineData(GameState.GameOver, GameState.Restart, "RestartGame")]
    [InlineData(GameState.Complete, GameState.Next, "NextGame")]
    [InlineData(GameState.Play, GameState.WaitGameOver, "WaitingGameOver")]
    [InlineData(GameState.Play, GameState.WaitComplete, "WaitingGameComplete")]
    [InlineData(GameState.Play, GameState.GameOver, "GameOver")]
    [InlineData(GameState.Play, GameState.Complete, "CompleteGame")]
    [InlineData(GameState.Init, GameState.Ready, "ReadyGame")]
    [InlineData(GameState.GameOver, GameState.RebornContinue, "RebornContinueGame")]
    [InlineData(GameState.GameOver, GameState.RebornCheckPoint, "RebornCheckPointGame")]
    [InlineData(GameState.Idle, GameState.LoadMain, "LoadMain")]
    [InlineData(GameState.Idle, GameState.InShop, "GoToShop")]
    [InlineData(GameState.Idle, GameState.LuckySpin, "LuckyWheel")]
    [InlineData(GameState.Idle, GameState.Login, "Login")]
    public void StateChange_CallsItsOperation(GameState from, GameState to, string operation)
    {
        AddStateManager();
        // Reached before the recording manager exists, so this first switch leaves no entry in
        // Calls and only the second one is compared.
        Request(from);
        var manager = AddRecordingManager();
        var payload = new object();

        Request(to, payload);

        // The whole list is compared, so a second operation called for the same change fails too:
        // Pause to Play must give ResumeGame alone, without PlayGame.
        Assert.Equal([(operation, payload)], manager.Calls);
    }

    // None calls no operation.
    [Fact]
    public void None_CallsNothing()
    {
        AddStateManager();
        GameStateManager.Play();
        var manager = AddRecordingManager();

        GameStateManager.None();

        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        Assert.Empty(manager.Calls);
    }

    // Creation registers the instance and asks for 60 fps without vertical sync; the dispatch starts with Start.
    [Fact]
    public void Creation_RegistersAndSetsFrameRate_StartSubscribes()
    {
        AddStateManager();
        // Both values start different from the expected 60 and 0, so the checks below can only
        // pass if creating the manager changed them.
        Application.TargetFrameRate = 30;
        Application.VSyncCount = 1;

        var manager = new SceneObject("Recorder").AddComponent<RecordingManager>();
        Assert.Same(manager, RecordingManager.instance);
        Assert.Equal(0, Application.VSyncCount);
        Assert.Equal(60, Application.TargetFrameRate);
        // No frame has run since the component was added, so it is not subscribed yet and this
        // change goes unrecorded.
        GameStateManager.Idle();
        Assert.Empty(manager.Calls);

        Frame();
        GameStateManager.LoadGame();
        Assert.Equal([("LoadGame", (object?)null)], manager.Calls);
    }

    // A destroyed manager lets go of its instance slot and hears no more changes.
    [Fact]
    public void DestroyedManager_StopsDispatching()
    {
        AddStateManager();
        var manager = AddRecordingManager();
        // The frame after Destroy lets the removal take effect before the next state change is
        // requested.
        Component.Destroy(manager.SceneObject);
        Frame();

        GameStateManager.Idle();

        Assert.Null(RecordingManager.instance);
        Assert.Empty(manager.Calls);
    }

    /// <summary>
    /// The frame runs the manager's Start, which subscribes it; without it the next request would
    /// record nothing.
    /// </summary>
    private RecordingManager AddRecordingManager()
    {
        var manager = new SceneObject("Recorder").AddComponent<RecordingManager>();
        Frame();
        return manager;
    }
}
