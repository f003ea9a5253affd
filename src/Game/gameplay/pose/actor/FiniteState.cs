namespace PosePatrol.Game;

/// One state of an actor's state machine; every step is empty until a state fills it.
public class FiniteState
{
    /// Distance (world units) at which a moving actor counts as arrived.
    public const float STOPPING_DISTANCE = 0.5f;

    /// The owner object.
    public object? source;

    /// The machine running this state.
    public FiniteStateMachine? finiteStateMachine;

    /// Called by states that finish by themselves.
    public Action OnDone = static () => { };

    public virtual void Enter(object? data) { }
    public virtual void HandleInput() { }
    public virtual void DoUpdate() { }
    public virtual void DoFixedUpdate() { }
    public virtual void Exit() { }
    public virtual void Cancel() { }
}
