using System.Collections.Concurrent;

namespace PosePatrol.Content.Tests;

public sealed class PoseLevelTests
{
    private const double HalfHeight = 8.0 * 16 / 9 / 2; // visible half-height for the 8 m start line
    private const double HudHeight = 1.2;               // top strip covered by the timer and buttons

    private static readonly ConcurrentDictionary<string, Silhouette> Outlines = new();

    // Each level names existing characters, each at most once, in valid poses, with a
    // sensible timer and the start line the camera is fitted to.
    [Theory]
    [MemberData(nameof(LevelFiles.Pose), MemberType = typeof(LevelFiles))]
    public void Level_UsesExistingCharactersOnceInValidPoses(int index, string path)
    {
        var level = ContentFiles.Json(path);
        var configs = LevelFiles.Configs(level);
        Assert.InRange(configs.Length, 1, 6);
        Assert.All(configs, c => Assert.InRange(c.Character, 0, 7));
        Assert.All(configs, c => Assert.InRange(c.Pose, 0, 3));
        Assert.Equal(configs.Length, configs.Select(c => c.Character).Distinct().Count());
        Assert.InRange(level.GetProperty("levelTime").GetInt32(), 10, 30);
        Assert.True(ContentFiles.Exists(level.GetProperty("background").GetString()!), $"level {index + 1}: background missing");
        Assert.Equal(((-4.0, -3.0), (4.0, -3.0)), LevelFiles.Edges(level));
    }

    // Placing every character on its outline in the outlined pose passes the level, and
    // only the last placement does it.
    [Theory]
    [MemberData(nameof(LevelFiles.Pose), MemberType = typeof(LevelFiles))]
    public void Level_IsSolvedByFollowingTheOutlines(int index, string path)
    {
        var level = ContentFiles.Json(path);
        var (left, right) = LevelFiles.Edges(level);
        var model = new PoseLevelModel(LevelFiles.Configs(level), left, right);
        Assert.False(model.IsComplete());
        Assert.Equal(model.Count - 1, model.PlayByTheOutlines());
        _ = index;
    }

    // Slots lie in the play area and the whole figure in its required pose stays on
    // screen, below the HUD.
    [Theory]
    [MemberData(nameof(LevelFiles.Pose), MemberType = typeof(LevelFiles))]
    public void Slots_KeepTheFigureOnScreen(int index, string path)
    {
        foreach (var c in LevelFiles.Configs(ContentFiles.Json(path)))
        {
            Assert.InRange(c.X, -3.6, 3.6);
            Assert.InRange(c.Y, -1.5, 4.0);
            var box = WorldBox(c);
            Assert.True(box.Left >= -4.2 && box.Right <= 4.2, $"level {index + 1}: Char{c.Character + 1} leaves the screen sideways");
            Assert.True(box.Top <= HalfHeight - HudHeight, $"level {index + 1}: Char{c.Character + 1} reaches under the HUD");
        }
    }

    // No outline covers much of another, so every marking stays readable.
    [Theory]
    [MemberData(nameof(LevelFiles.Pose), MemberType = typeof(LevelFiles))]
    public void Outlines_DoNotCoverEachOther(int index, string path)
    {
        var boxes = LevelFiles.Configs(ContentFiles.Json(path)).Select(WorldBox).ToArray();
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
            {
                var shared = Shared(boxes[i], boxes[j]);
                var smaller = Math.Min(Area(boxes[i]), Area(boxes[j]));
                Assert.True(shared / smaller < 0.2, $"level {index + 1}: slots {i} and {j} overlap {shared / smaller:P0}");
            }
    }

    // World rectangle of the outline's opaque part at its slot (feet pivot).
    private static (double Left, double Bottom, double Right, double Top) WorldBox((int Character, int Pose, double X, double Y) c)
    {
        var path = LevelFiles.OutlineSprite(c.Character, c.Pose);
        var s = Outlines.GetOrAdd(path, p => { using var b = ContentFiles.Bitmap(p); return new Silhouette(b); });
        var (px, py, ppu) = ContentFiles.Meta(path);
        double originX = s.Width * px, originY = s.Height * (1 - py);
        return (c.X + (s.Left - originX) / ppu, c.Y + (originY - s.Bottom - 1) / ppu,
                c.X + (s.Right + 1 - originX) / ppu, c.Y + (originY - s.Top) / ppu);
    }

    private static double Area((double L, double B, double R, double T) b) => (b.R - b.L) * (b.T - b.B);

    private static double Shared((double L, double B, double R, double T) a, (double L, double B, double R, double T) b) =>
        Math.Max(0, Math.Min(a.R, b.R) - Math.Max(a.L, b.L)) * Math.Max(0, Math.Min(a.T, b.T) - Math.Max(a.B, b.B));
}
