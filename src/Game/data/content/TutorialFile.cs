using System.Numerics;

namespace PosePatrol.Game;

/// The tutorial block of a pose level file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class TutorialFile
{
    public Vector2? tapPos;
    public Vector2? rootDragPos;
    public Vector2? targetDragPos;
    public string? characterName;
}
