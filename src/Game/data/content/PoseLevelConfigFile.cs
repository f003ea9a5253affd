using System.Numerics;

namespace PosePatrol.Game;

/// One character entry of a pose level file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class PoseLevelConfigFile
{
    public CharacterType? character;
    public Pose? pose;
    public Vector2? reftTf;
}
