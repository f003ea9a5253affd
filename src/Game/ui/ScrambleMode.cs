namespace PosePatrol.Game;

/// Characters shown in the not yet typed part of a typing effect.
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
}
