namespace PosePatrol.Game;

/// How a character's thought bubble appears and goes away.
public enum AppearType
{
    Scale = 0,
    Fade = 1,
}
