using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the level templates from the authored level files (one template per file, kept for
/// the run) and the shared character and hint-marker templates.
public static class LevelTemplates
{
    /// Sorting orders of the play area, bottom to top; characters draw at 2 and 3, hints at 1.
    /// The photo print (frame) and the backdrop round it lie under the characters, so a
    /// posed limb reaching past the window is drawn over the print instead of being cut.
    public const int BackgroundOrder = -10, StartLineOrder = -5, SlotOrder = -2, CoverOrder = -1, FrameOrder = 0;

    /// Where the photo frame (and its mask) sits around the slots, and its size, in world units.
    public static readonly Vector3 FramePosition = new(0f, 2.1f, 0f);
    public static readonly Vector2 FrameSize = new(9f, 8.4f);

    private static readonly Dictionary<string, Prefab> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PoseLevelFile> Files = new(StringComparer.Ordinal);
    private static Prefab? _character;
    private static Prefab? _hint;

    /// The character template, shared by every level.
    public static Prefab Character => _character ??= CharacterTemplate.Create();

    /// The hint marker template: a lone sprite renderer.
    public static Prefab Hint => _hint ??= new Prefab(Level.HintObjectName, root => root.AddComponent<SpriteRenderer>());

    /// The template of a level file (relative to the content folder).
    public static Prefab For(string path)
    {
        string key = Path.Combine(Application.ContentPath, path);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        var template = FromFile("Level " + Path.GetFileNameWithoutExtension(path), FileFor(path));
        Cache[key] = template;
        return template;
    }

    /// The level file at a path (relative to the content folder), read once per run.
    public static PoseLevelFile FileFor(string path)
    {
        string key = Path.Combine(Application.ContentPath, path);
        if (Files.TryGetValue(key, out var file)) return file;
        return Files[key] = ContentLoader.LoadPoseLevel(Application.ContentPath, path);
    }

    /// A template made from level data in memory.
    public static Prefab FromFile(string name, PoseLevelFile file) => new(name, root => Build(root, file));

    private static void Build(SceneObject root, PoseLevelFile file)
    {
        var level = root.AddComponent<Level>();
        level.characterTemplate = Character;
        level.hintTemplate = Hint;
        level.data.levelTime = file.levelTime;
        level.edgesPoints = new Vector3[2];
        for (int i = 0; i < 2 && i < file.edgesPoints.Length; i++) level.edgesPoints[i] = new Vector3(file.edgesPoints[i], 0f);
        level.bgSprRdr = Piece(root, "Background", file.background, BackgroundOrder, Vector3.Zero);
        level.redLineSpr = Piece(root, "StartLine", LevelSprites.StartLine, StartLineOrder, (level.edgesPoints[0] + level.edgesPoints[1]) * 0.5f);
        level.coverSprRdr = Piece(root, "Cover", LevelSprites.Cover, CoverOrder, Vector3.Zero);
        level.levelBorderSprRdr = Sliced(Piece(root, "Border", LevelSprites.Border, FrameOrder, FramePosition));
        level.gameOverFrameBoder = Sliced(Piece(root, "Frame", LevelSprites.Frame, FrameOrder, FramePosition));
        level.spriteMaskObj = Mask(root);
        for (int i = 0; i < file.configs.Length; i++) level.data.configs.Add(Slot(root, i, file.configs[i]));
    }

    private static Level.LevelConfig Slot(SceneObject root, int i, PoseLevelConfig config)
    {
        var character = Level.FindCharacter((int)config.character);
        var pose = character != null && (int)config.pose < character.poseDatas.Count ? character.poseDatas[(int)config.pose].sprite : null;
        var slot = Piece(root, "Slot " + i, OutlinePath(pose), SlotOrder, new Vector3(config.reftTf, 0f));
        return new Level.LevelConfig { character = config.character, pose = config.pose, reftTf = slot.Transform };
    }

    /// The outline drawn at a slot: the pose sprite's twin in the outlines folder.
    public static string? OutlinePath(string? poseSprite)
        => poseSprite == null ? null : "sprites/outlines/" + Path.GetFileName(poseSprite);

    private static SpriteRenderer Piece(SceneObject root, string name, string? sprite, int order, Vector3 position)
    {
        var obj = Child(root, name, position);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        if (sprite != null) renderer.Sprite = Sprite.Load(sprite);
        return renderer;
    }

    private static SpriteRenderer Sliced(SpriteRenderer renderer)
    {
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = FrameSize;
        return renderer;
    }

    private static SpriteMask Mask(SceneObject root)
    {
        var mask = Child(root, "SpriteMask", FramePosition).AddComponent<SpriteMask>();
        mask.Sprite = Sprite.LoadMask(LevelSprites.Mask);
        var size = mask.Sprite?.Size ?? Vector2.One;
        mask.Transform.LocalScale = new Vector3(FrameSize.X / size.X, FrameSize.Y / size.Y, 1f);
        return mask;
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
