/*
 * Reads the level lists and turns a level's JSON into typed tuples for the tests. Pose and Pyramid
 * supply theory rows of index and path; a test loads the path and hands the element to Configs or
 * Edges.
 */
using System.Text.Json;

namespace PosePatrol.Content.Tests;

// The level catalogue's entries, as theory data.
public static class LevelFiles
{
    public static JsonElement Catalogue => ContentFiles.Json("levels.json");

    public static TheoryData<int, string> Pose() => Entries("allLevels");

    public static TheoryData<int, string> Pyramid() => Entries("pyramidLevels");

    private static TheoryData<int, string> Entries(string list)
    {
        var data = new TheoryData<int, string>();
        var i = 0;
        // The index is the entry's position in the list, counted here rather than read from
        // levelIndex.
        foreach (var e in Catalogue.GetProperty(list).EnumerateArray()) data.Add(i++, e.GetProperty("levelPrefab").GetString()!);
        return data;
    }

    public static (int Character, int Pose, double X, double Y)[] Configs(JsonElement level) =>
        level.GetProperty("configs").EnumerateArray().Select(c =>
        {
            // A config without reftTf gets the slot (0, 0) instead of failing.
            var slot = c.TryGetProperty("reftTf", out var r) ? ContentFiles.Point(r) : (0, 0);
            return (Names.Character(c.GetProperty("character").GetString()!), Names.Pose(c.GetProperty("pose").GetString()!), slot.Item1, slot.Item2);
        }).ToArray();

    public static ((double X, double Y) Left, (double X, double Y) Right) Edges(JsonElement level)
    {
        var e = level.GetProperty("edgesPoints");
        Assert.Equal(2, e.GetArrayLength());
        return (ContentFiles.Point(e[0]), ContentFiles.Point(e[1]));
    }

    public static string PoseSprite(int character, int pose) => CharacterTests.SpritePath(character, pose);

    /// <summary>
    /// Indexes are zero-based but file names count from one: (0, 2) gives Char1_Pose3.png.
    /// </summary>
    public static string OutlineSprite(int character, int pose) => $"sprites/outlines/Char{character + 1}_Pose{pose + 1}.png";
}
