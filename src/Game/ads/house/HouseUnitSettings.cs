namespace PosePatrol.Game;

/// How one kind of house ad loads: after <see cref="loadDelay"/> seconds it fills with the
/// chance <see cref="fillRate"/>, else it fails with <see cref="failureCode"/>.
public sealed class HouseUnitSettings
{
    public float loadDelay = 1f;
    public float fillRate = 1f;
    public int failureCode = 509;
}
