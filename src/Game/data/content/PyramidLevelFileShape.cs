using System.Numerics;

namespace PosePatrol.Game;

/// Shape of a content/levels/pyramid/NNN.json file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class PyramidLevelFileShape
{
    public int? levelTime;
    public string? background;
    public List<Vector2>? edgesPoints;
    public List<PyramidLevelConfigFile?>? configs;
}
