namespace PosePatrol.Game;

/// Catalogue entry of a pyramid level.
public class PyramidLevelData
{
    /// Number of the level (informative).
    public int levelIndex;

    /// Path of the level file relative to the content folder.
    public string? levelPrefab;

    /// World height of the target line, in metres.
    public float targetPos;
}
