namespace PosePatrol.Game;

/// The eight cartoon characters.
public enum CharacterType
{
    Char1 = 0,
    Char2 = 1,
    Char3 = 2,
    Char4 = 3,
    Char5 = 4,
    Char6 = 5,
    Char7 = 6,
    Char8 = 7,
}
