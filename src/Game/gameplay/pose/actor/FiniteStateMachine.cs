namespace PosePatrol.Game;

/// Runs one state at a time.
public sealed class FiniteStateMachine
{
    /// The state running now, or null.
    public FiniteState? CurrentState { get; private set; }

    /// Enters a first state without a payload (a null state is ignored).
    public void Initialize(FiniteState? state)
    {
        if (state == null) return;
        CurrentState = state;
        state.finiteStateMachine = this;
        state.Enter(null);
    }

    /// Leaves the current state, if any, and enters <paramref name="newState"/> with <paramref name="data"/>.
    public void ChangeState(FiniteState newState, object? data)
    {
        CurrentState?.Exit();
        CurrentState = newState;
        newState.finiteStateMachine = this;
        newState.Enter(data);
    }

    /// Forgets the current state without leaving it.
    public void Clear() => CurrentState = null;
}
