/*
 * Holds one pose level's data, derives its file path and computes start positions.
 */
using PosePatrol.ContentTools.Levels.Backdrops;

namespace PosePatrol.ContentTools.Levels;

public sealed record PoseLevelDesign(int Index, int LevelTime, Backdrop Backdrop, IReadOnlyList<Slot> Slots, TutorialPoints? Tutorial)
{
    public string Path => $"levels/pose/{Index + 1:000}.json";

    // Where the game spawns character i on the start line.
    public static (double X, double Y) StartOf(int i, int count)
    {
        // Splits the line into count + 1 gaps, leaving both ends free: three characters stand at
        // -2, 0 and 2.
        var d = PlayArea.StartRight - PlayArea.StartLeft;
        return (PlayArea.StartLeft + d / (count + 1) * (i + 1), PlayArea.StartY);
    }
}
