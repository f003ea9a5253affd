using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Levels.Backdrops;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Levels;

// Pyramid levels: more characters and a higher line, 0.3 m higher per level (headless piles of
// the game's physics fall short of a steeper climb from the ninth level on). The line never asks
// for more than half of the characters' heights stacked, since a real pile leans and tumbles, and it stays
// clear of the tallest character standing alone: its traced shape reaches a few centimetres
// above the art and the line's shape is 0.1 m thick, so one drop could win otherwise.
public static class PyramidLevelPlan
{
    public const int Count = 12;
    public const double ReachShare = 0.5;
    public const double LoneClearance = 0.25;
    public const double Climb = 0.3;

    private static readonly int[] Characters = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8];

    public static IReadOnlyList<PyramidLevelDesign> Build() =>
        Enumerable.Range(0, Count).Select(Design).ToArray();

    private static PyramidLevelDesign Design(int index)
    {
        var rng = new Rng(5000UL + (ulong)index);
        var cast = Enumerable.Range(0, 8).ToList();
        rng.Shuffle(cast);
        var slots = cast.Take(Characters[index]).Select(c => new Slot(c, rng.Next(4))).ToArray();
        var stacked = slots.Sum(s => CharacterMetrics.Height(s.Character, s.Pose));
        var tallest = slots.Max(s => CharacterMetrics.Height(s.Character, s.Pose));
        var above = Math.Max(Math.Min(2.6 + Climb * index, stacked * ReachShare), tallest + LoneClearance);
        var time = 20 + 2 * (slots.Length - 3);
        var backdrop = BackdropCatalogue.All[(index + 2) % BackdropCatalogue.All.Count];
        return new PyramidLevelDesign(index, time, backdrop, slots, Math.Round(PlayArea.PyramidFloorY + above, 2));
    }
}
