namespace PosePatrol.Game;

/// Moment of an animator trigger: entering, leaving or reaching the trigger time of a state.
public enum AnimationState
{
    Enter = 0,
    Exit = 1,
    Trigger = 2,
}
