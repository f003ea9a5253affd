using PosePatrol.ContentTools.Levels.Backdrops;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Levels;

// The pose levels in play order: one character to learn, then more characters and
// less time. Everything random comes from one seed per level, so the plan is stable.
public static class PoseLevelPlan
{
    public const int Count = 32;

    private static readonly int[] Characters =
        [1, 2, 2, 3, 2, 3, 3, 4, 3, 4, 4, 4, 5, 4, 5, 5, 4, 5, 5, 6, 5, 5, 6, 6, 5, 6, 6, 6, 6, 6, 6, 6];

    public static int TimeFor(int index) => index < 12 ? 20 : Math.Max(15, 19 - (index - 12) / 3);

    public static IReadOnlyList<PoseLevelDesign> Build() =>
        Enumerable.Range(0, Count).Select(Design).ToArray();

    private static PoseLevelDesign Design(int index)
    {
        var rng = new Rng(1000UL + (ulong)index);
        var count = Characters[index];
        var cast = Enumerable.Range(0, 8).ToList();
        rng.Shuffle(cast);
        if (index == 0) cast = [0]; // the tutorial introduces the first character
        var places = SlotLayouts.Pick(count, rng.Next(3), rng.Next(2) == 1);
        var slots = new List<Slot>();
        for (var i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            slots.Add(new Slot(cast[i], PoseFor(index, i, rng), Math.Round(x + rng.Range(-0.2, 0.2), 2), Math.Round(y + rng.Range(-0.15, 0.15), 2)));
        }
        var backdrop = BackdropCatalogue.All[index % BackdropCatalogue.All.Count];
        return new PoseLevelDesign(index, TimeFor(index), backdrop, slots, index == 0 ? Tutorial(slots[0]) : null);
    }

    // Every pose but the starting one needs taps; from level 8 on, a character may
    // already stand in its required pose, which tempts a needless tap.
    private static int PoseFor(int index, int i, Rng rng)
    {
        if (index == 0) return 1;
        return index >= 7 && rng.Next(7) == 0 ? 0 : 1 + rng.Next(3);
    }

    private static TutorialPoints Tutorial(Slot slot)
    {
        var (sx, sy) = PoseLevelDesign.StartOf(0, 1);
        const double grab = 1.0; // the hand holds the character by its belly
        return new TutorialPoints([sx, sy + grab], [sx, sy + grab], [slot.X, slot.Y + grab], "Character: 0");
    }
}
