/*
 * Turns finished level designs into JSON and writes it through the sink. Generate writes one file
 * per pose and pyramid level, then levels.json, which points to them. Both places take the path
 * from the design's Path, so catalogue entries and files agree. The two level formats share the
 * time, background, edge points and naming helpers.
 */
using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Levels.Backdrops;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Levels;

// Level templates as the game's loaders read them, plus the catalogue that lists them.
public static class LevelWriter
{
    public static void Generate(ContentSink sink, IReadOnlyList<PoseLevelDesign> pose, IReadOnlyList<PyramidLevelDesign> pyramid)
    {
        foreach (var level in pose) sink.WriteContent(level.Path, Json.Bytes(PoseJson(level)));
        foreach (var level in pyramid) sink.WriteContent(level.Path, Json.Bytes(PyramidJson(level)));
        var catalogue = new JsonObject
        {
            ["allLevels"] = Json.Array(pose.Select(l => (JsonNode)new JsonObject
            {
                // The index stays zero-based here, while the file name in Path counts from one:
                // index 0 goes with 001.json.
                ["levelIndex"] = l.Index,
                ["levelPrefab"] = l.Path,
            })),
            ["pyramidLevels"] = Json.Array(pyramid.Select(l => (JsonNode)new JsonObject
            {
                ["levelIndex"] = l.Index,
                ["levelPrefab"] = l.Path,
                ["targetPos"] = Json.Num(l.TargetPos),
            })),
        };
        sink.WriteContent("levels.json", Json.Bytes(catalogue));
    }

    /// <summary>
    /// Names count from one and the designs from zero, so character 0 becomes Char1 and pose 3
    /// becomes Pose4.
    /// </summary>
    public static string CharacterName(int character) => $"Char{character + 1}";

    public static string PoseName(int pose) => $"Pose{pose + 1}";

    private static JsonObject PoseJson(PoseLevelDesign level)
    {
        var node = new JsonObject
        {
            ["levelTime"] = level.LevelTime,
            ["background"] = BackdropCatalogue.PosePath(level.Backdrop),
            ["edgesPoints"] = EdgePoints(),
            ["configs"] = Json.Array(level.Slots.Select(s => (JsonNode)new JsonObject
            {
                ["character"] = CharacterName(s.Character),
                ["pose"] = PoseName(s.Pose),
                ["reftTf"] = Json.Point(s.X, s.Y),
            })),
        };
        // The key is left out entirely when a level has no tutorial, rather than written as null.
        if (level.Tutorial is { } t)
        {
            node["tutorialData"] = new JsonObject
            {
                ["tapPos"] = Json.Numbers(t.TapPos),
                ["rootDragPos"] = Json.Numbers(t.RootDragPos),
                ["targetDragPos"] = Json.Numbers(t.TargetDragPos),
                ["characterName"] = t.CharacterName,
            };
        }
        return node;
    }

    /// <summary>
    /// Slot positions are not written, since pyramid designs leave X and Y at their default of 0.
    /// </summary>
    private static JsonObject PyramidJson(PyramidLevelDesign level) => new()
    {
        ["levelTime"] = level.LevelTime,
        ["background"] = BackdropCatalogue.PyramidPath(level.Backdrop),
        ["edgesPoints"] = EdgePoints(),
        ["configs"] = Json.Array(level.Characters.Select(s => (JsonNode)new JsonObject
        {
            ["character"] = CharacterName(s.Character),
            ["pose"] = PoseName(s.Pose),
        })),
    };

    /// <summary>
    /// Builds new nodes on each call because a JsonNode can have only one parent; a shared array
    /// would throw when added to a second level.
    /// </summary>
    private static JsonArray EdgePoints() => new(
        Json.Point(PlayArea.StartLeft, PlayArea.StartY), Json.Point(PlayArea.StartRight, PlayArea.StartY));
}
