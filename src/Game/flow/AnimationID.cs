namespace PosePatrol.Game;

/// Which character animation an animator trigger is about.
public enum AnimationID
{
    None = 0,
    Attack = 1,
    GetSlap = 2,
    Sad = 3,
}
