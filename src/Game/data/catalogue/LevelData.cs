namespace PosePatrol.Game;

/// Catalogue entry of a pose level.
public class LevelData
{
    /// Number of the level (informative; lookups use the list position).
    public int levelIndex;

    /// Path of the level file relative to the content folder.
    public string? levelPrefab;
}
