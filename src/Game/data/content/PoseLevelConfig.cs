using System.Numerics;

namespace PosePatrol.Game;

/// One character of a pose level: who, the pose it must show and where it must stand.
public sealed class PoseLevelConfig
{
    public CharacterType character;
    public Pose pose;

    /// The marked spot, in world units.
    public Vector2 reftTf;
}
