namespace PosePatrol.Game;

/// One character entry of a pyramid level file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class PyramidLevelConfigFile
{
    public CharacterType? character;
    public Pose? pose;
}
