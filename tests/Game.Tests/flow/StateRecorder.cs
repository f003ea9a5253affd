namespace PosePatrol.Game.Tests;

/// Subscribes to state changes and keeps what it heard, with the state current at that moment.
public sealed class StateRecorder : IDisposable
{
    public StateRecorder() => GameStateManager.OnStateChanged += OnChanged;

    public List<(GameState Current, GameState Last, object? Data, GameState CurrentAtCall)> Heard { get; } = new();

    /// Called after recording, for subscribers that react.
    public Action<GameState, GameState, object?>? Then { get; set; }

    private void OnChanged(GameState current, GameState last, object? data)
    {
        Heard.Add((current, last, data, GameStateManager.CurrentState));
        Then?.Invoke(current, last, data);
    }

    public void Dispose() => GameStateManager.OnStateChanged -= OnChanged;
}
