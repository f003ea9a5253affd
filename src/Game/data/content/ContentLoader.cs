/*
 * Reads each JSON file through `Parse` into a nullable shape, checks the shape field by field and
 * copies it into the runtime types. `LoadAll` runs the loaders one after another and can then read
 * every listed level against the character catalogue. `Parse` turns read and JSON errors into
 * `ContentException`, using `SplitPath` for the place and `Explain` for the wording, while the
 * loaders throw the same exception for missing or out-of-range values. The loaders keep no state
 * between calls; each call reads the disk again and returns new objects.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PosePatrol.Game;

/// Loads the authored catalogues and tunables from the content folder. Anything wrong stops
/// with a `ContentException` naming the file, the entry and the field.
public static partial class ContentLoader
{
    /// <summary>
    /// These names also go into error messages, where `ContentException` puts "content/" in front,
    /// so they stay relative to the content folder.
    /// </summary>
    public const string ConfigFile = "config.json";
    public const string CharactersFileName = "characters.json";
    public const string LevelsFileName = "levels.json";
    public const string RoomFileName = "decor/room.json";

    /// The decor file of each category, in catalogue order of the data manager.
    public static readonly string[] DecorFiles =
    [
        "decor/walls.json", "decor/windows.json", "decor/floors.json", "decor/ceillings.json",
        "decor/carpets.json", "decor/chairs.json", "decor/tables.json", "decor/lamps.json",
    ];

    /// Every catalogue and the tunables; with `checkLevels` every level file is read once too,
    /// so that a broken level stops the game at start rather than in play.
    public static GameContent LoadAll(string contentRoot, bool checkLevels = true)
    {
        // The initialisers run from top to bottom, so the first broken file in this order is the
        // one reported. The decor lines pick their file by position in `DecorFiles`; reordering
        // that array means changing the indexes here as well.
        var content = new GameContent
        {
            configAsset = new ConfigAsset { gameConfig = LoadConfig(contentRoot) },
            characterAsset = LoadCharacters(contentRoot),
            levelAsset = LoadLevels(contentRoot),
            premiumAsset = new PremiumStoryAsset(),
            skinsAsset = LoadDecor<SkinsAsset, SkinData>(contentRoot, DecorFiles[0], ContentJsonContext.Default.DecorFileSkinData),
            windowAsset = LoadDecor<WindowsAsset, WindowsData>(contentRoot, DecorFiles[1], ContentJsonContext.Default.DecorFileWindowsData),
            floorAsset = LoadDecor<FloorsAsset, FloorData>(contentRoot, DecorFiles[2], ContentJsonContext.Default.DecorFileFloorData),
            ceillingAsset = LoadDecor<CeillingAsset, CeillingData>(contentRoot, DecorFiles[3], ContentJsonContext.Default.DecorFileCeillingData),
            carpetsAsset = LoadDecor<CarpetsAsset, CarpetData>(contentRoot, DecorFiles[4], ContentJsonContext.Default.DecorFileCarpetData),
            chairsAsset = LoadDecor<ChairsAsset, ChairData>(contentRoot, DecorFiles[5], ContentJsonContext.Default.DecorFileChairData),
            tableAssets = LoadDecor<TablesAsset, TableData>(contentRoot, DecorFiles[6], ContentJsonContext.Default.DecorFileTableData),
            lampsAsset = LoadDecor<LampsAsset, LampData>(contentRoot, DecorFiles[7], ContentJsonContext.Default.DecorFileLampData),
            luckySpinAsset = LoadLuckySpin(contentRoot),
            roomLayout = LoadRoom(contentRoot),
        };
        // This must come after the catalogues are built, as it needs both the level list and the
        // characters. The levels read here are dropped after the check.
        if (checkLevels)
        {
            // `levelPrefab` can't be null here, because `LevelPath` has refused empty paths in
            // `LoadLevels`.
            foreach (LevelData level in content.levelAsset.allLevels)
                CheckCharacters(LoadPoseLevel(contentRoot, level.levelPrefab!).configs.Select(c => c.character), content.characterAsset, level.levelPrefab!);
            foreach (PyramidLevelData level in content.levelAsset.pyramidLevels)
                CheckCharacters(LoadPyramidLevel(contentRoot, level.levelPrefab!).configs.Select(c => c.character), content.characterAsset, level.levelPrefab!);
        }
        return content;
    }

    /// The tunables; a missing file or missing fields keep the defaults.
    public static GameConfig LoadConfig(string contentRoot)
    {
        // Only an absent file is forgiven; one that exists but can't be read or parsed still
        // throws from `Parse`.
        if (!File.Exists(Path.Combine(contentRoot, ConfigFile))) return new GameConfig();
        // A file holding just the JSON word `null` also gives the defaults, which is why
        // `Required` isn't used here.
        return Parse(contentRoot, ConfigFile, ContentJsonContext.Default.GameConfig) ?? new GameConfig();
    }

    /// The character catalogue, split into characters by `FillCharactersList`.
    public static CharacterSetting LoadCharacters(string contentRoot)
    {
        const string file = CharactersFileName;
        CharactersFile shape = Required(Parse(contentRoot, file, ContentJsonContext.Default.CharactersFile), file);
        int poses = shape.totalPosePerCharacter ?? throw Missing(file, "", "totalPosePerCharacter");
        // Zero would make `FillCharactersList` build no characters, and the error would then blame
        // the sprites instead of this field.
        if (poses <= 0) throw new ContentException(file, "", "totalPosePerCharacter", "must be at least 1");
        string[] sprites = shape.allSprites ?? throw Missing(file, "", "allSprites");
        // JSON can put `null` in the array despite its element type, so each path is checked and
        // reported with its position.
        for (int i = 0; i < sprites.Length; i++)
            if (string.IsNullOrEmpty(sprites[i])) throw Missing(file, $"allSprites[{i}]", "");
        var setting = new CharacterSetting { totalPosePerCharacter = poses, allSprites = sprites };
        setting.FillCharactersList();
        // The split is a whole-number division: 7 sprites at 4 poses give one character and leave
        // 3 unused, while 3 sprites give none and stop here.
        if (setting.characters.Count == 0)
            throw new ContentException(file, "", "allSprites", $"holds {sprites.Length} sprites, not one full character of {poses}");
        return setting;
    }

    /// The level catalogue; every level file it names must exist.
    public static LevelAsset LoadLevels(string contentRoot)
    {
        const string file = LevelsFileName;
        LevelsFile shape = Required(Parse(contentRoot, file, ContentJsonContext.Default.LevelsFile), file);
        var asset = new LevelAsset();
        // Entries keep their file order, since `GetPoseLevel` looks levels up by list position and
        // not by `levelIndex`.
        List<LevelEntryFile?> pose = shape.allLevels ?? throw Missing(file, "", "allLevels");
        for (int i = 0; i < pose.Count; i++)
        {
            string entry = $"allLevels[{i}]";
            LevelEntryFile e = pose[i] ?? throw Missing(file, entry, "");
            asset.allLevels.Add(new LevelData
            {
                levelIndex = e.levelIndex ?? throw Missing(file, entry, "levelIndex"),
                levelPrefab = LevelPath(contentRoot, file, entry, e.levelPrefab),
            });
        }
        // The key is required, but the list may be empty: `GetPyramidLevel` then returns none for
        // any position.
        List<PyramidEntryFile?> pyramid = shape.pyramidLevels ?? throw Missing(file, "", "pyramidLevels");
        for (int i = 0; i < pyramid.Count; i++)
        {
            string entry = $"pyramidLevels[{i}]";
            PyramidEntryFile e = pyramid[i] ?? throw Missing(file, entry, "");
            asset.pyramidLevels.Add(new PyramidLevelData
            {
                levelIndex = e.levelIndex ?? throw Missing(file, entry, "levelIndex"),
                levelPrefab = LevelPath(contentRoot, file, entry, e.levelPrefab),
                targetPos = e.targetPos ?? throw Missing(file, entry, "targetPos"),
            });
        }
        // At least one pose level is needed, because `GetPoseLevel` returns null for every
        // position when the list is empty.
        if (asset.allLevels.Count == 0) throw new ContentException(file, "", "allLevels", "holds no level");
        return asset;
    }

    /// One decor catalogue; it must hold at least one item and every item an `id`.
    internal static TAsset LoadDecor<TAsset, TItem>(string contentRoot, string file, JsonTypeInfo<DecorFile<TItem>> typeInfo)
        where TAsset : BaseAsset<TItem>, new()
        where TItem : DecorItem, new()
    {
        // The caller supplies `typeInfo` because the generated JSON metadata is separate for each
        // item type.
        DecorFile<TItem> shape = Required(Parse(contentRoot, file, typeInfo), file);
        List<TItem?> items = shape.list ?? throw Missing(file, "", "list");
        if (items.Count == 0) throw new ContentException(file, "", "list", "holds no item; the first item is the category's default");
        var asset = new TAsset();
        // Ordinal comparison matches the lookup in `ConvertToData`, so ids that differ only in
        // case are two items.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            string entry = $"list[{i}]";
            TItem item = items[i] ?? throw Missing(file, entry, "");
            if (string.IsNullOrEmpty(item.id)) throw Missing(file, entry, "id");
            // `Add` returns false for an id already seen. `ConvertToData` applies a saved record
            // to the first match only, so a second item with the same id would never get its saved
            // state back.
            if (!ids.Add(item.id)) throw new ContentException(file, entry, "id", $"\"{item.id}\" is used by an earlier item; the save matches items by id");
            item.index = i;
            asset.list.Add(item);
        }
        return asset;
    }

    /// The room layout: one slot per decor category, positive sizes and scales.
    public static RoomLayout LoadRoom(string contentRoot)
    {
        const string file = RoomFileName;
        RoomFile shape = Required(Parse(contentRoot, file, ContentJsonContext.Default.RoomFile), file);
        float[] canvas = shape.canvas ?? throw Missing(file, "", "canvas");
        // The length is tested first so that a short array is never indexed. `!(x > 0)` also
        // refuses NaN, which `x <= 0` would let through.
        if (canvas.Length != 2 || !(canvas[0] > 0) || !(canvas[1] > 0)) throw new ContentException(file, "", "canvas", "must be [width, height] in pixels");
        float ppu = shape.pixelsPerUnit ?? throw Missing(file, "", "pixelsPerUnit");
        float scale = shape.slotScale ?? throw Missing(file, "", "slotScale");
        if (!(ppu > 0)) throw new ContentException(file, "", "pixelsPerUnit", "must be positive");
        if (!(scale > 0)) throw new ContentException(file, "", "slotScale", "must be positive");
        List<RoomSlotFile?> files = shape.slots ?? throw Missing(file, "", "slots");
        var slots = new List<RoomSlot>();
        for (int i = 0; i < files.Count; i++)
        {
            string entry = $"slots[{i}]";
            RoomSlotFile s = files[i] ?? throw Missing(file, entry, "");
            string category = s.category ?? throw Missing(file, entry, "category");
            // The match is exact, including case.
            if (Array.IndexOf(RoomLayout.Categories, category) < 0)
                throw new ContentException(file, entry, "category", $"\"{category}\" is not one of {string.Join(", ", RoomLayout.Categories)}");
            // Together with the unknown-name check above and the missing-category check after the
            // loop, this leaves one slot for each category.
            if (slots.Exists(x => x.Category == category)) throw new ContentException(file, entry, "category", $"\"{category}\" has an earlier slot");
            var size = s.size ?? throw Missing(file, entry, "size");
            if (!(size.X > 0) || !(size.Y > 0)) throw new ContentException(file, entry, "size", "must be positive");
            // Centre and order only have to be present; any value is accepted. The slots keep
            // their file order.
            slots.Add(new RoomSlot(category, s.centre ?? throw Missing(file, entry, "centre"), size, s.order ?? throw Missing(file, entry, "order")));
        }
        // Runs after the loop, since a category is known to be absent only when all slots have
        // been read.
        foreach (string category in RoomLayout.Categories)
            if (!slots.Exists(x => x.Category == category)) throw new ContentException(file, "", "slots", $"has no slot for \"{category}\"");
        return new RoomLayout { Canvas = new System.Numerics.Vector2(canvas[0], canvas[1]), PixelsPerUnit = ppu, SlotScale = scale, Slots = slots };
    }

    /// The pose level file at `path` (relative to the content folder).
    public static PoseLevelFile LoadPoseLevel(string contentRoot, string path)
    {
        // `path` serves both to find the file and to name it in errors.
        PoseLevelFileShape shape = Required(Parse(contentRoot, path, ContentJsonContext.Default.PoseLevelFileShape), path);
        List<PoseLevelConfigFile?> configs = shape.configs ?? throw Missing(path, "", "configs");
        if (configs.Count == 0) throw new ContentException(path, "", "configs", "holds no character");
        var level = new PoseLevelFile
        {
            levelTime = LevelTime(path, shape.levelTime),
            background = Background(contentRoot, path, shape.background),
            edgesPoints = EdgePoints(path, shape.edgesPoints),
            configs = new PoseLevelConfig[configs.Count],
        };
        for (int i = 0; i < configs.Count; i++)
        {
            string entry = $"configs[{i}]";
            PoseLevelConfigFile c = configs[i] ?? throw Missing(path, entry, "");
            // The config order of the file is kept, so `configs[i]` in a later error from
            // `CheckCharacters` points at the authored entry.
            level.configs[i] = new PoseLevelConfig
            {
                character = c.character ?? throw Missing(path, entry, "character"),
                pose = c.pose ?? throw Missing(path, entry, "pose"),
                reftTf = c.reftTf ?? throw Missing(path, entry, "reftTf"),
            };
        }
        // The whole block is optional; when it is absent or null, `level.tutorialData` is left as
        // it was created.
        if (shape.tutorialData is { } t)
        {
            const string entry = "tutorialData";
            // Once the block exists its three positions are required, while `characterName` may
            // stay null.
            level.tutorialData = new LevelTutorialData
            {
                tapPos = t.tapPos ?? throw Missing(path, entry, "tapPos"),
                rootDragPos = t.rootDragPos ?? throw Missing(path, entry, "rootDragPos"),
                targetDragPos = t.targetDragPos ?? throw Missing(path, entry, "targetDragPos"),
                characterName = t.characterName,
            };
        }
        return level;
    }

    /// The pyramid level file at `path` (relative to the content folder).
    public static PyramidLevelFile LoadPyramidLevel(string contentRoot, string path)
    {
        // This shape has no `tutorialData` and its configs no `reftTf`, so either key in a pyramid
        // level is refused as unknown.
        PyramidLevelFileShape shape = Required(Parse(contentRoot, path, ContentJsonContext.Default.PyramidLevelFileShape), path);
        List<PyramidLevelConfigFile?> configs = shape.configs ?? throw Missing(path, "", "configs");
        if (configs.Count == 0) throw new ContentException(path, "", "configs", "holds no character");
        var level = new PyramidLevelFile
        {
            levelTime = LevelTime(path, shape.levelTime),
            background = Background(contentRoot, path, shape.background),
            edgesPoints = EdgePoints(path, shape.edgesPoints),
            configs = new PyramidLevelConfig[configs.Count],
        };
        for (int i = 0; i < configs.Count; i++)
        {
            string entry = $"configs[{i}]";
            PyramidLevelConfigFile c = configs[i] ?? throw Missing(path, entry, "");
            level.configs[i] = new PyramidLevelConfig
            {
                character = c.character ?? throw Missing(path, entry, "character"),
                pose = c.pose ?? throw Missing(path, entry, "pose"),
            };
        }
        return level;
    }

    /// <summary>
    /// Stops at the first character that the catalogue doesn't hold. With 12 sprites at 4 poses the
    /// catalogue has indexes 0 to 2, so a level using `Char4` (value 3) fails.
    /// </summary>
    private static void CheckCharacters(IEnumerable<CharacterType> used, CharacterSetting characters, string file)
    {
        // Counted by hand because the sequence has no index; it is needed only for the entry name
        // in the message.
        int i = 0;
        foreach (CharacterType type in used)
        {
            if (characters.GetCharacter(type) == null)
                throw new ContentException(file, $"configs[{i}]", "character", $"{type} is not in {CharactersFileName}");
            i++;
        }
    }

    // A level without its own time runs 20 s; zero or less would end it before it starts.
    private static int LevelTime(string file, int? seconds)
    {
        // Only a missing value takes the default; an authored 0 stays 0 and is refused by the next
        // check.
        int time = seconds ?? 20;
        if (time <= 0) throw new ContentException(file, "", "levelTime", $"is {time}; a level needs at least 1 second");
        return time;
    }

    // The picture behind the level must be there: a missing one would show an empty scene.
    private static string? Background(string contentRoot, string file, string? background)
    {
        // A level may leave out its background; only one that is named has to exist.
        if (background == null) return null;
        if (background.Length == 0 || !File.Exists(Path.Combine(contentRoot, background)))
            throw new ContentException(file, "", "background", $"\"{background}\" does not exist");
        return background;
    }

    /// <summary>
    /// Returns the two points in file order; a missing list and a wrong count give different
    /// messages.
    /// </summary>
    private static System.Numerics.Vector2[] EdgePoints(string file, List<System.Numerics.Vector2>? points)
    {
        if (points == null) throw Missing(file, "", "edgesPoints");
        if (points.Count != 2) throw new ContentException(file, "", "edgesPoints", $"holds {points.Count} points, not the two ends of the line");
        return points.ToArray();
    }

    private static string LevelPath(string contentRoot, string file, string entry, string? path)
    {
        if (string.IsNullOrEmpty(path)) throw Missing(file, entry, "levelPrefab");
        // Only the existence of the file is checked here; its contents are read when the level is
        // loaded.
        if (!File.Exists(Path.Combine(contentRoot, path))) throw new ContentException(file, entry, "levelPrefab", $"\"{path}\" does not exist");
        return path;
    }

    /// <summary>
    /// Handles a file whose whole content is the JSON word `null`. A file with no bytes at all
    /// fails earlier, as a JSON error in `Parse`.
    /// </summary>
    private static T Required<T>(T? value, string file) where T : class =>
        value ?? throw new ContentException(file, "", "", "is empty (null)");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write `?? throw
    /// Missing(...)` inside expressions and initialisers. An empty `field` means that the entry
    /// itself is null.
    /// </summary>
    private static ContentException Missing(string file, string entry, string field) =>
        new(file, entry, field, field.Length > 0 ? "is missing or empty" : "is missing");

    /// <summary>
    /// Returns null when the JSON is `null`, and leaves it to the caller whether that is an error
    /// (`Required`) or means defaults (`LoadConfig`).
    /// </summary>
    private static T? Parse<T>(string contentRoot, string file, JsonTypeInfo<T> typeInfo)
    {
        string path = Path.Combine(contentRoot, file);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Both not-found types derive from `IOException`, so the filter lets them in and they
            // get a plain wording here. Other read errors keep the system's message, and the cause
            // is kept as the inner exception.
            throw new ContentException(file, "", "", e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message, e);
        }
        try
        {
            return JsonSerializer.Deserialize(bytes, typeInfo);
        }
        catch (JsonException e)
        {
            (string entry, string field) = SplitPath(e.Path);
            string problem = Explain(e.Message);
            if (e.LineNumber is long line) problem += $" (line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1})";
            throw new ContentException(file, entry, field, problem, e);
        }
    }

    /// <summary>
    /// `Explain` lists these names when an enumeration value is wrong. An enumeration added to the
    /// content files needs an entry here, or its errors won't list the allowed names.
    /// </summary>
    private static readonly (Type Type, string[] Names)[] Enumerations =
    [
        (typeof(CharacterType), Enum.GetNames<CharacterType>()),
        (typeof(Pose), Enum.GetNames<Pose>()),
        (typeof(UnlockType), Enum.GetNames<UnlockType>()),
        (typeof(RebornType), Enum.GetNames<RebornType>()),
        (typeof(RebornBy), Enum.GetNames<RebornBy>()),
        (typeof(GameState), Enum.GetNames<GameState>()),
        (typeof(LuckyRewardsTypes), Enum.GetNames<LuckyRewardsTypes>()),
    ];

    // The serializer speaks of .NET types; an author needs the allowed values.
    private static string Explain(string message)
    {
        // The serializer ends its message with the path, line and byte position, which `Parse`
        // reports in its own form, so that tail is cut off.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        message = ShortenQuoted(message);
        // This message arises because `ContentJsonContext` disallows unmapped members; it usually
        // means a misspelt key.
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
            return "is not a field of this entry";
        const string converted = "could not be converted to ";
        int at = message.IndexOf(converted, StringComparison.Ordinal);
        // Syntax errors name no target type, so their message goes out as it stands, apart from
        // the shortening above.
        if (at < 0) return message;
        // "The JSON value could not be converted to System.Int32." leaves "System.Int32".
        string type = message[(at + converted.Length)..].TrimEnd('.');
        // The search uses `Contains` because a nullable field's type name wraps the plain one, as
        // in System.Nullable with the enumeration in brackets. The number, boolean and text tests
        // below rely on the same thing.
        foreach ((Type enumType, string[] names) in Enumerations)
            if (type.Contains(enumType.FullName!, StringComparison.Ordinal))
                return "is not one of " + string.Join(", ", names);
        // Text such as "abc" and a fraction such as 1.5 both end up here when the field is an
        // integer.
        if (type.Contains("System.Int32", StringComparison.Ordinal)) return "is not a whole number";
        if (type.Contains("System.Single", StringComparison.Ordinal) || type.Contains("System.Double", StringComparison.Ordinal)) return "is not a number";
        if (type.Contains("System.Boolean", StringComparison.Ordinal)) return "is not true or false";
        if (type.Contains("System.String", StringComparison.Ordinal)) return "is not a text";
        // Reached by types not named above, such as an object given where a list is expected.
        return "has the wrong kind of value";
    }

    // The parser quotes a bad literal up to the end of the file: the first few characters say enough.
    private static string ShortenQuoted(string message)
    {
        const int keep = 24;
        if (message.Length < 2 || message[0] != '\'') return message;
        // Starts at 1 to pass the opening quote, and looks for the quote followed by " is" because
        // the quoted text may hold quotes of its own.
        int close = message.IndexOf("' is", 1, StringComparison.Ordinal);
        if (close < 0) close = message.LastIndexOf('\'');
        // The opening quote is at 0, so `close` is the literal's length plus one: a literal of up
        // to 24 characters is left whole.
        if (close <= keep + 1) return message;
        // A 40-character literal has `close` at 41; its first 24 characters are kept, then an
        // ellipsis, then the message from the closing quote on.
        return "'" + message[1..(keep + 1)] + "…" + message[close..];
    }

    // "$.configs[0].character" gives entry "configs[0]" and field "character".
    private static (string Entry, string Field) SplitPath(string? path)
    {
        // With no path, or one that is just the root, the problem belongs to the whole file, and
        // the message names neither entry nor field.
        if (string.IsNullOrEmpty(path) || path == "$") return ("", "");
        string p = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        // A path ending in a bracket is a list element and not a field: "$.allSprites[3]" gives
        // entry "allSprites[3]" and an empty field.
        if (p.EndsWith(']')) return (p, "");
        int dot = p.LastIndexOf('.');
        // Without a dot the field sits at the top of the file: "$.levelTime" gives an empty entry
        // and field "levelTime". Otherwise the last dot divides: "$.tutorialData.tapPos" gives
        // "tutorialData" and "tapPos".
        return dot < 0 ? ("", p) : (p[..dot], p[(dot + 1)..]);
    }
}
