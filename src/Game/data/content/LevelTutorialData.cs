using System.Numerics;

namespace PosePatrol.Game;

/// Where the tutorial hand taps and drags in a pose level, in world units.
public sealed class LevelTutorialData
{
    public Vector2 tapPos;
    public Vector2 rootDragPos;
    public Vector2 targetDragPos;

    /// Object name of the character the tutorial asks the player to tap.
    public string? characterName;
}
