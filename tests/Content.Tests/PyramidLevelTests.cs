using PosePatrol.ContentTools.Art;

namespace PosePatrol.Content.Tests;

public sealed class PyramidLevelTests
{
    // Standing heights (metres) of the characters' pose sprites, measured on the committed art.
    private static readonly Lazy<double[,]> Heights = new(() =>
    {
        var h = new double[8, 4];
        for (var c = 0; c < 8; c++)
            for (var p = 0; p < 4; p++)
            {
                var path = LevelFiles.PoseSprite(c, p);
                using var bitmap = ContentFiles.Bitmap(path);
                h[c, p] = SpriteMetrics.OpaqueHeight(bitmap, ContentFiles.Meta(path).Ppu);
            }
        return h;
    });

    // Each pyramid level stacks 3 to 8 different existing characters in valid poses.
    [Theory]
    [MemberData(nameof(LevelFiles.Pyramid), MemberType = typeof(LevelFiles))]
    public void Level_StacksThreeToEightDifferentCharacters(int index, string path)
    {
        var level = ContentFiles.Json(path);
        var configs = LevelFiles.Configs(level);
        Assert.InRange(configs.Length, 3, 8);
        Assert.All(configs, c => Assert.InRange(c.Character, 0, 7));
        Assert.All(configs, c => Assert.InRange(c.Pose, 0, 3));
        Assert.Equal(configs.Length, configs.Select(c => c.Character).Distinct().Count());
        Assert.InRange(level.GetProperty("levelTime").GetInt32(), 15, 45);
        Assert.True(ContentFiles.Exists(level.GetProperty("background").GetString()!), $"pyramid {index + 1}: background missing");
    }

    // The target line is above the floor by more than a lone character's reach and no more
    // than the level's characters stacked in their poses; it is on screen below the HUD.
    [Theory]
    [MemberData(nameof(LevelFiles.Pyramid), MemberType = typeof(LevelFiles))]
    public void Target_IsReachableByStackingTheLevelsCharacters(int index, string path)
    {
        var level = ContentFiles.Json(path);
        var (left, right) = LevelFiles.Edges(level);
        var halfHeight = Math.Abs(right.X - left.X) * 16 / 9 / 2;
        var floor = -halfHeight * 0.5;
        var target = LevelFiles.Catalogue.GetProperty("pyramidLevels")[index].GetProperty("targetPos").GetDouble();
        var stacked = LevelFiles.Configs(level).Sum(c => Heights.Value[c.Character, c.Pose]);
        var tallest = LevelFiles.Configs(level).Max(c => Heights.Value[c.Character, c.Pose]);
        Assert.True(floor + stacked >= target, $"pyramid {index + 1}: stack reaches {floor + stacked:F2}, line at {target:F2}");
        // Its traced shape stands a little taller than the art, and the line's shape is 0.1 m thick.
        Assert.True(target > floor + tallest + 0.2, $"pyramid {index + 1}: one character alone touches the line");
        Assert.True(target < halfHeight - 1.5, $"pyramid {index + 1}: line hidden under the HUD");
    }
}
