/*
 * Gives the JSON serializer plain holders to fill, which `ContentLoader` then checks and turns
 * into the runtime types. Field names are the JSON keys, and `ContentJsonContext` refuses unknown
 * keys, so renaming a field here breaks the authored files.
 */
using System.Numerics;

namespace PosePatrol.Game;

// The shapes of the authored JSON files. Fields the loader must see are nullable, so that a
// missing one is told apart from a zero.

internal sealed class CharactersFile
{
    public int? totalPosePerCharacter;
    public string[]? allSprites;
}

internal sealed class LevelsFile
{
    /// <summary>
    /// The elements are nullable too, because a JSON list may hold `null`, which the loader reports
    /// by its position.
    /// </summary>
    public List<LevelEntryFile?>? allLevels;
    public List<PyramidEntryFile?>? pyramidLevels;
}

internal sealed class LevelEntryFile
{
    public int? levelIndex;
    public string? levelPrefab;
}

internal sealed class PyramidEntryFile
{
    public int? levelIndex;
    public string? levelPrefab;
    public float? targetPos;
}

internal sealed class DecorFile<T>
{
    /// <summary>
    /// The items are the runtime records themselves, so the loader adds them to the catalogue
    /// without converting them.
    /// </summary>
    public List<T?>? list;
}

internal sealed class PoseLevelConfigFile
{
    public CharacterType? character;
    public Pose? pose;
    public Vector2? reftTf;
}

internal sealed class PyramidLevelConfigFile
{
    public CharacterType? character;
    public Pose? pose;
}

internal sealed class PoseLevelFileShape
{
    /// <summary>
    /// May be left out; `LevelTime` then gives 20.
    /// </summary>
    public int? levelTime;
    public string? background;
    public List<Vector2>? edgesPoints;
    public List<PoseLevelConfigFile?>? configs;
    public TutorialFile? tutorialData;
}

internal sealed class PyramidLevelFileShape
{
    public int? levelTime;
    public string? background;
    public List<Vector2>? edgesPoints;
    public List<PyramidLevelConfigFile?>? configs;
}

internal sealed class TutorialFile
{
    public Vector2? tapPos;
    public Vector2? rootDragPos;
    public Vector2? targetDragPos;
    public string? characterName;
}
