using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the pyramid level templates from the authored level files (one per file, kept for the run).
public static class PyramidLevelTemplates
{
    /// Sorting order of a level's background.
    public const int BackgroundOrder = -10;

    private static readonly Dictionary<string, Prefab> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PyramidLevelFile> Files = new(StringComparer.Ordinal);
    private static Prefab? _character;

    /// The stacking character template, shared by every level.
    public static Prefab Character => _character ??= CharacterPyramidTemplate.Create();

    /// The template of a level file (relative to the content folder).
    public static Prefab For(string path)
    {
        string key = Path.Combine(Application.ContentPath, path);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        var template = FromFile("Pyramid " + Path.GetFileNameWithoutExtension(path), FileFor(path));
        Cache[key] = template;
        return template;
    }

    /// The level file at a path (relative to the content folder), read once per run.
    public static PyramidLevelFile FileFor(string path)
    {
        string key = Path.Combine(Application.ContentPath, path);
        if (Files.TryGetValue(key, out var file)) return file;
        return Files[key] = ContentLoader.LoadPyramidLevel(Application.ContentPath, path);
    }

    /// A template made from level data in memory.
    public static Prefab FromFile(string name, PyramidLevelFile file) => new(name, root => Build(root, file));

    private static void Build(SceneObject root, PyramidLevelFile file)
    {
        var level = root.AddComponent<PyramidLevel>();
        level.characterPrefab = Character;
        level.defaultSprite = Sprite.Load(CharacterPyramidTemplate.DefaultSprite);
        level.data.levelTime = file.levelTime;
        for (int i = 0; i < 2; i++)
        {
            var point = Child(root, "Edge " + i, i < file.edgesPoints.Length ? new Vector3(file.edgesPoints[i], 0f) : Vector3.Zero);
            level.edgesPoints[i] = point.Transform;
        }
        foreach (var c in file.configs) level.data.configs.Add(new PyramidLevel.LevelConfig { character = c.character, pose = c.pose });
        if (file.background == null) return;
        var bg = Child(root, "Background", Vector3.Zero).AddComponent<SpriteRenderer>();
        bg.Sprite = Sprite.Load(file.background);
        bg.SortingOrder = BackgroundOrder;
    }

    private static SceneObject Child(SceneObject root, string name, Vector3 position)
    {
        var obj = new SceneObject(name, false);
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalPosition = position;
        obj.SetActive(true);
        return obj;
    }
}
