namespace PosePatrol.Game.Tests;

/// Level and character lookups, the character split and the story numbering.
public class LevelCatalogueTests
{
    private static LevelAsset Levels(int pose, int pyramid)
    {
        var asset = new LevelAsset();
        for (int i = 0; i < pose; i++) asset.allLevels.Add(new LevelData { levelIndex = i, levelPrefab = $"p{i}" });
        for (int i = 0; i < pyramid; i++) asset.pyramidLevels.Add(new PyramidLevelData { levelIndex = i, levelPrefab = $"y{i}" });
        return asset;
    }

    // Pose levels wrap round after the last one; pyramid levels do not.
    [Theory]
    [InlineData(7, "p1")]
    [InlineData(2, "p2")]
    [InlineData(3, "p0")]
    public void PoseLevel_WrapsRound(int position, string expected) =>
        Assert.Equal(expected, Levels(3, 0).GetPoseLevel(position)!.levelPrefab);

    // A pyramid position past the end has no level.
    [Theory]
    [InlineData(1, "y1")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void PyramidLevel_DoesNotWrap(int position, string? expected) =>
        Assert.Equal(expected, Levels(0, 2).GetPyramidLevel(position)?.levelPrefab);

    // 34 sprites of 4 poses make 8 characters; the last 2 sprites are not used.
    [Fact]
    public void FillCharactersList_IgnoresAPartialTail()
    {
        var setting = new CharacterSetting { totalPosePerCharacter = 4, allSprites = Enumerable.Range(0, 34).Select(i => $"s{i}").ToArray() };
        setting.FillCharactersList();
        Assert.Equal(8, setting.characters.Count);
        Assert.All(setting.characters, c => Assert.Equal([0, 1, 2, 3], c.poseDatas.Select(p => p.index)));
        Assert.Equal("s31", setting.characters[7].poseDatas[3].sprite);
    }

    // No poses per character makes no characters.
    [Fact]
    public void FillCharactersList_ZeroPoses_MakesNone()
    {
        var setting = new CharacterSetting { totalPosePerCharacter = 0, allSprites = ["a", "b"] };
        setting.characters.Add(new CharacterData());
        setting.FillCharactersList();
        Assert.Empty(setting.characters);
    }

    // Two entries for one character: the first in the list is used.
    [Fact]
    public void GetCharacter_FirstOfDuplicates()
    {
        var first = new CharacterData { index = 2, poseDatas = [new PoseData { sprite = "first" }] };
        var setting = new CharacterSetting { characters = [new CharacterData { index = 1 }, first, new CharacterData { index = 2 }] };
        Assert.Same(first, setting.GetCharacter(CharacterType.Char3));
        Assert.Equal("first", setting.GetPoseSprite(CharacterType.Char3, Pose.Pose1));
        Assert.Null(setting.GetPoseSprite(CharacterType.Char3, Pose.Pose2));
    }

    // Stories and their levels are numbered by position.
    [Fact]
    public void SetIndex_NumbersByPosition()
    {
        var asset = new PremiumStoryAsset
        {
            allStories = [new PremiumStory { index = 9 }, new PremiumStory { index = 9, premiumLevels = [new PremiumLevel { index = 5 }, new PremiumLevel { index = 5 }] }],
        };
        asset.SetIndex();
        Assert.Equal([0, 1], asset.allStories.Select(s => s.index));
        Assert.Equal([0, 1], asset.allStories[1].premiumLevels.Select(l => l.index));
    }
}
