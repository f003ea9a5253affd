namespace PosePatrol.Content.Tests;

public sealed class LevelCatalogueTests
{
    // The catalogue lists at least 30 pose and 10 pyramid levels, numbered in play order,
    // each pointing at an existing template.
    [Theory]
    [InlineData("allLevels", 30)]
    [InlineData("pyramidLevels", 10)]
    public void Catalogue_ListsEnoughLevelsInOrder(string list, int atLeast)
    {
        var entries = LevelFiles.Catalogue.GetProperty(list).EnumerateArray().ToArray();
        Assert.True(entries.Length >= atLeast);
        for (var i = 0; i < entries.Length; i++)
        {
            Assert.Equal(i, entries[i].GetProperty("levelIndex").GetInt32());
            Assert.True(ContentFiles.Exists(entries[i].GetProperty("levelPrefab").GetString()!));
        }
    }

    // The first level teaches with one character; later levels have more characters and
    // never more time than the first.
    [Fact]
    public void Difficulty_GrowsFromOneCharacterToFiveOrSix()
    {
        var levels = LevelFiles.Pose().Select(row => ContentFiles.Json((string)row[1])).ToArray();
        var counts = levels.Select(l => l.GetProperty("configs").GetArrayLength()).ToArray();
        var times = levels.Select(l => l.GetProperty("levelTime").GetInt32()).ToArray();
        Assert.Equal(1, counts[0]);
        Assert.InRange(counts[^5..].Min(), 5, 6);
        Assert.True(counts[..5].Average() < counts[^5..].Average());
        Assert.True(times[^1] < times[0]);
        Assert.All(times, t => Assert.True(t <= times[0]));
    }

    // Only the first level carries tutorial data: the hand taps "Character: 0" where it
    // stands and drags it onto its slot.
    [Fact]
    public void Tutorial_OnFirstLevelDragsTheCharacterToItsSlot()
    {
        var levels = LevelFiles.Pose().Select(row => ContentFiles.Json((string)row[1])).ToArray();
        Assert.All(levels.Skip(1), l => Assert.False(l.TryGetProperty("tutorialData", out _)));
        var tut = levels[0].GetProperty("tutorialData");
        Assert.Equal("Character: 0", tut.GetProperty("characterName").GetString());
        var tap = ContentFiles.Point(tut.GetProperty("tapPos"));
        var from = ContentFiles.Point(tut.GetProperty("rootDragPos"));
        var to = ContentFiles.Point(tut.GetProperty("targetDragPos"));
        var slot = LevelFiles.Configs(levels[0])[0];
        Assert.InRange(tap.X, -0.6, 0.6);          // the only character spawns at x = 0
        Assert.InRange(tap.Y, -3.0, -0.9);         // on its body, above the feet at y = -3
        Assert.Equal(slot.X - 0.0, to.X - from.X, 3);  // the drag moves it from its start...
        Assert.Equal(slot.Y + 3.0, to.Y - from.Y, 3);  // ...exactly onto its slot
    }
}
