namespace PosePatrol.Game;

/// Shape of content/levels.json.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class LevelsFile
{
    public List<LevelEntryFile?>? allLevels;
    public List<PyramidEntryFile?>? pyramidLevels;
}
