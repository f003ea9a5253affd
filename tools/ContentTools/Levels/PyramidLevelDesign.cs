/*
 * Holds one pyramid level's data and derives its one-based file path from Index.
 */
using PosePatrol.ContentTools.Levels.Backdrops;

namespace PosePatrol.ContentTools.Levels;

public sealed record PyramidLevelDesign(int Index, int LevelTime, Backdrop Backdrop, IReadOnlyList<Slot> Characters, double TargetPos)
{
    public string Path => $"levels/pyramid/{Index + 1:000}.json";
}
