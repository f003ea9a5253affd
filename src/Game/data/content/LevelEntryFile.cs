namespace PosePatrol.Game;

/// One pose level entry of content/levels.json.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class LevelEntryFile
{
    public int? levelIndex;
    public string? levelPrefab;
}
