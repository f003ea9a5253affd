namespace PosePatrol.ContentTools.Levels;

// Slot arrangements per number of characters, like a group photo: up to three in a row,
// a back row from four on. Slots are 2.6 m apart in a row and rows 3.2 m apart, so the
// widest pose (about 2.1 m) never covers a neighbour's outline.
public static class SlotLayouts
{
    private static readonly (double X, double Y)[][][] Layouts =
    [
        [[(0.0, 0.6)], [(1.3, 0.9)], [(-1.2, 1.4)]],
        [[(-1.5, 0.2), (1.5, 0.2)], [(-1.5, -1.0), (1.5, 2.2)], [(-1.7, 1.8), (1.6, -0.6)]],
        [[(-2.6, -0.4), (0.0, 0.2), (2.6, -0.4)], [(-1.4, -1.2), (1.4, -1.2), (0.0, 2.2)], [(-2.4, 1.8), (0.0, -1.2), (2.4, 1.8)]],
        [[(-1.4, -1.2), (1.4, -1.2), (-1.4, 2.2), (1.4, 2.2)], [(-2.6, -1.0), (0.0, -1.3), (2.6, -1.0), (0.0, 2.3)], [(-2.6, 2.2), (0.0, 2.4), (2.6, 2.2), (0.0, -1.2)]],
        [[(-2.6, -1.2), (0.0, -1.3), (2.6, -1.2), (-1.4, 2.2), (1.4, 2.2)], [(-1.4, -1.2), (1.4, -1.2), (-2.6, 2.1), (0.0, 2.4), (2.6, 2.1)]],
        [[(-2.6, -1.2), (0.0, -1.0), (2.6, -1.2), (-2.6, 2.2), (0.0, 2.5), (2.6, 2.2)], [(-2.6, -1.0), (0.0, -1.3), (2.6, -1.0), (-2.6, 2.5), (0.0, 2.2), (2.6, 2.5)]],
    ];

    public static IReadOnlyList<(double X, double Y)> Pick(int count, int variant, bool mirror)
    {
        var options = Layouts[count - 1];
        var layout = options[variant % options.Length];
        return layout.Select(p => mirror ? (-p.X, p.Y) : p).ToArray();
    }
}
