namespace PosePatrol.Game;

/// The pose and pyramid levels in play order.
public class LevelAsset
{
    public List<LevelData> allLevels = new();
    public List<PyramidLevelData> pyramidLevels = new();

    /// The pose level for profile position `p`: play wraps round after the last level.
    public LevelData? GetPoseLevel(int p) =>
        allLevels.Count == 0 ? null : allLevels[((p % allLevels.Count) + allLevels.Count) % allLevels.Count];

    /// The pyramid level at position `p`, or none past the end (pyramid levels do not wrap).
    public PyramidLevelData? GetPyramidLevel(int p) =>
        p >= 0 && p < pyramidLevels.Count ? pyramidLevels[p] : null;
}
