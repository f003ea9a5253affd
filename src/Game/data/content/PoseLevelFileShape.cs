using System.Numerics;

namespace PosePatrol.Game;

/// Shape of a content/levels/pose/NNN.json file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class PoseLevelFileShape
{
    public int? levelTime;
    public string? background;
    public List<Vector2>? edgesPoints;
    public List<PoseLevelConfigFile?>? configs;
    public TutorialFile? tutorialData;
}
