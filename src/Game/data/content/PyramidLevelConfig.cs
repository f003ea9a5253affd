namespace PosePatrol.Game;

/// One character of a pyramid level and the pose sprite it is shown in.
public sealed class PyramidLevelConfig
{
    public CharacterType character;
    public Pose pose;
}
