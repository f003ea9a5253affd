namespace PosePatrol.Game;

/// Characters shown where a typing effect has not typed yet.
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
}
