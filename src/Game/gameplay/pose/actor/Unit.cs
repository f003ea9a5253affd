using PosePatrol.Engine;

namespace PosePatrol.Game;

/// An actor driven by a state machine: input and update of the current state every frame,
/// its physics step every fixed step.
public class Unit : Component
{
    public Transform tf = null!;
    public FiniteStateMachine fsm = null!;

    protected override void Awake()
    {
        tf = Transform;
        fsm = new FiniteStateMachine();
    }

    protected override void Update()
    {
        var state = fsm.CurrentState;
        if (state == null) return;
        state.HandleInput();
        state.DoUpdate();
    }

    protected override void FixedUpdate() => fsm.CurrentState?.DoFixedUpdate();
}
