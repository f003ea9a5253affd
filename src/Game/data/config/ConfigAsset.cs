namespace PosePatrol.Game;

/// Holder of the authored tunables.
public class ConfigAsset
{
    public GameConfig gameConfig = new();
}
