namespace PosePatrol.Game;

/// A state of a <see cref="Character"/>: announces its entry and exit on the bus.
public class CharacterFinitState : FiniteState
{
    public Character? character;

    public override void Enter(object? data) => EventDispatcher.instance?.PostEvent(EventID.OnFSMStateEnter, this);

    public override void Exit() => EventDispatcher.instance?.PostEvent(EventID.OnFSMStateExit, this);
}
