namespace PosePatrol.ContentTools.Levels;

// Slot arrangements per number of characters, like a group photo: up to three in a row,
// a back row from four on. Slots are 2.6 m apart in a row and rows about 3 m apart, so the
// widest pose (about 2.1 m) never covers a neighbour's outline, and the front row stands
// clear of the heads of the characters waiting on the start line.
public static class SlotLayouts
{
    private static readonly (double X, double Y)[][][] Layouts =
    [
        [[(0.0, 0.6)], [(1.3, 0.9)], [(-1.2, 1.4)]],
        [[(-1.5, 0.2), (1.5, 0.2)], [(-1.5, -0.15), (1.5, 2.65)], [(-1.7, 1.8), (1.6, -0.6)]],
        [[(-2.6, -0.4), (0.0, 0.2), (2.6, -0.4)], [(-1.4, -0.35), (1.4, -0.35), (0.0, 2.65)], [(-2.4, 1.8), (0.0, -0.35), (2.4, 1.8)]],
        [[(-1.4, -0.35), (1.4, -0.35), (-1.4, 2.65), (1.4, 2.65)], [(-2.6, -0.15), (0.0, -0.45), (2.6, -0.15), (0.0, 2.75)], [(-2.6, 2.65), (0.0, 2.85), (2.6, 2.65), (0.0, -0.35)]],
        [[(-2.6, -0.35), (0.0, -0.45), (2.6, -0.35), (-1.4, 2.65), (1.4, 2.65)], [(-1.4, -0.35), (1.4, -0.35), (-2.6, 2.55), (0.0, 2.85), (2.6, 2.55)]],
        [[(-2.6, -0.35), (0.0, -0.15), (2.6, -0.35), (-2.6, 2.65), (0.0, 2.95), (2.6, 2.65)], [(-2.6, -0.15), (0.0, -0.45), (2.6, -0.15), (-2.6, 2.95), (0.0, 2.65), (2.6, 2.95)]],
    ];

    public static IReadOnlyList<(double X, double Y)> Pick(int count, int variant, bool mirror)
    {
        var options = Layouts[count - 1];
        var layout = options[variant % options.Length];
        return layout.Select(p => mirror ? (-p.X, p.Y) : p).ToArray();
    }
}
