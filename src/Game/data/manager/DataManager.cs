using System.Collections;
using System.Diagnostics;
using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Owner of everything that outlives a screen: the loaded save (`gameData`) and the runtime
/// catalogues. Everyone reads them through the static properties and keeps no copies.
public sealed class DataManager : Singleton<DataManager>
{
    /// Seconds between two loads (measured from the last save) that make a new session.
    private const double SessionGapSeconds = 900;

    // Authored catalogues; the desktop sets them from the content folder (see ApplyContent).
    public SkinsAsset? skinsAsset;
    public WindowsAsset? windowAsset;
    public FloorsAsset? floorAsset;
    public CeillingAsset? ceillingAsset;
    public CarpetsAsset? carpetsAsset;
    public ChairsAsset? chairsAsset;
    public TablesAsset? tableAssets;
    public LampsAsset? lampsAsset;
    public LevelAsset? levelAsset;
    public PremiumStoryAsset? premiumAsset;
    public CharacterSetting? characterAsset;
    public ConfigAsset configAsset = new();

    /// Save when the app is sent to the background.
    public bool saveOnPause = true;

    /// Save when the app closes.
    public bool saveOnQuit = true;

    /// Raised at the end of every load with the loaded save.
    public static event Action<GameData>? OnLoaded;

    public static SkinsAsset? SkinsAsset { get; private set; }
    public static WindowsAsset? WindowAsset { get; private set; }
    public static FloorsAsset? FloorAsset { get; private set; }
    public static CeillingAsset? CeillingAsset { get; private set; }
    public static CarpetsAsset? CarpetsAsset { get; private set; }
    public static ChairsAsset? ChairsAsset { get; private set; }
    public static TablesAsset? TableAssets { get; private set; }
    public static LampsAsset? LampsAsset { get; private set; }
    public static LevelAsset? LevelAsset { get; private set; }
    public static PremiumStoryAsset? PremiumAsset { get; private set; }
    public static CharacterSetting? CharacterAsset { get; private set; }

    /// The loaded save; null until the first load, never null after it.
    public static GameData? gameData { get; private set; }

    /// Test seam: while set, a load builds the catalogues but never reads the save.
    internal static bool holdSaveRead;

    /// Set by the load when the profile had never been played.
    public static bool IsFirstTime { get; set; }

    /// Set by the result screen to open the decor shop when the main screen shows next.
    public static bool forceShowShop { get; set; }

    public static UserData? UserData => gameData?.user;

    /// The authored tunables; null while there is no data manager.
    public static GameConfig? GameConfig => Instance?.configAsset.gameConfig;

    public static SkinData? CurrentSkin { get => SkinsAsset?.Current; set { if (SkinsAsset != null) SkinsAsset.Current = value; } }
    public static WindowsData? CurrentWindow { get => WindowAsset?.Current; set { if (WindowAsset != null) WindowAsset.Current = value; } }
    public static FloorData? CurrentFloor { get => FloorAsset?.Current; set { if (FloorAsset != null) FloorAsset.Current = value; } }
    public static CeillingData? CurrentCeilling { get => CeillingAsset?.Current; set { if (CeillingAsset != null) CeillingAsset.Current = value; } }
    public static CarpetData? CurrentCarpet { get => CarpetsAsset?.Current; set { if (CarpetsAsset != null) CarpetsAsset.Current = value; } }
    public static ChairData? CurrentChair { get => ChairsAsset?.Current; set { if (ChairsAsset != null) ChairsAsset.Current = value; } }
    public static TableData? CurrentTable { get => TableAssets?.Current; set { if (TableAssets != null) TableAssets.Current = value; } }
    public static LampData? CurrentLamp { get => LampsAsset?.Current; set { if (LampsAsset != null) LampsAsset.Current = value; } }

    /// Sets the authored fields from the loaded content folder.
    public void ApplyContent(GameContent content)
    {
        skinsAsset = content.skinsAsset;
        windowAsset = content.windowAsset;
        floorAsset = content.floorAsset;
        ceillingAsset = content.ceillingAsset;
        carpetsAsset = content.carpetsAsset;
        chairsAsset = content.chairsAsset;
        tableAssets = content.tableAssets;
        lampsAsset = content.lampsAsset;
        levelAsset = content.levelAsset;
        premiumAsset = content.premiumAsset;
        characterAsset = content.characterAsset;
        configAsset = content.configAsset;
    }

    /// Runs the load once and waits for it (the first step of start-up).
    public static IEnumerator DoLoad()
    {
        if (Instance == null) yield break;
        if (gameData != null) Log.Warning("GameData not NULL");
        else Load();
        float waited = 0f;
        while (gameData == null && waited < 5f)
        {
            Log.Warning("GameData load " + waited.ToString("0.0", CultureInfo.InvariantCulture));
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    /// Builds the runtime catalogues and loads the save, or starts a fresh profile.
    public static void Load()
    {
        long started = Stopwatch.GetTimestamp();
        DataManager manager = Instance ?? throw new InvalidOperationException("Data Manager instance is NULL. Maybe it hasn't been created.");
        var data = new GameData();

        SkinsAsset = Runtime(SkinsAsset, manager.skinsAsset, "SkinsAsset");
        WindowAsset = Runtime(WindowAsset, manager.windowAsset, "WindowAsset");
        FloorAsset = Runtime(FloorAsset, manager.floorAsset, "FloorAsset");
        CeillingAsset = Runtime(CeillingAsset, manager.ceillingAsset, "CeillingAsset");
        CarpetsAsset = Runtime(CarpetsAsset, manager.carpetsAsset, "CarpetsAsset");
        ChairsAsset = Runtime(ChairsAsset, manager.chairsAsset, "ChairsAsset");
        TableAssets = Runtime(TableAssets, manager.tableAssets, "TableAssets");
        LampsAsset = Runtime(LampsAsset, manager.lampsAsset, "LampsAsset");
        if (LevelAsset != null) Log.Info("LevelAsset is not NULL");
        else LevelAsset = CopyLevels(manager.levelAsset);
        if (PremiumAsset != null) Log.Info("PremiumStoryAsset is not NULL");
        else PremiumAsset = CopyStories(manager.premiumAsset);
        if (CharacterAsset != null) Log.Info("CharacterAsset is not NULL");
        else CharacterAsset = CopyCharacters(manager.characterAsset);

        // A test holds the read here, as a disk that never answers would.
        if (holdSaveRead) return;
        GameData? file = FileExtend.LoadData<GameData>("GameData");
        string label;
        if (file != null)
        {
            Apply(file.walls, SkinsAsset);
            Apply(file.windows, WindowAsset);
            Apply(file.floors, FloorAsset);
            Apply(file.ceillings, CeillingAsset);
            Apply(file.carpets, CarpetsAsset);
            Apply(file.chairs, ChairsAsset);
            Apply(file.tables, TableAssets);
            Apply(file.lamps, LampsAsset);
            if (file.user != null)
            {
                data.user = file.user;
                if ((Clock.Now - data.user.LastTimeUpdate).TotalSeconds >= SessionGapSeconds) data.user.Session += 1;
                if (data.user.VersionInstall == 0) data.user.VersionInstall = UIManager.BundleVersion;
                data.user.VersionCurrent = UIManager.BundleVersion;
            }
            label = "LoadData in ";
        }
        else
        {
            data.user!.Session += 1;
            label = "CreateData in ";
        }
        Log.Info(label + Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + "ms");

        gameData = data;
        if (data.user!.TotalTimePlay == 0)
        {
            IsFirstTime = true;
            data.user.TotalTimePlay += 1;
        }
        OnLoaded?.Invoke(data);
    }

    /// Writes the whole save to "GameData.gd"; does nothing before the first load.
    public static void Save(bool saveCloud)
    {
        GameData? data = gameData;
        if (Instance == null || data?.user == null) return;
        long started = Stopwatch.GetTimestamp();
        data.user.LastTimeUpdate = Clock.Now;
        data.walls = SkinsAsset?.itemSaveList ?? data.walls;
        data.windows = WindowAsset?.itemSaveList ?? data.windows;
        data.floors = FloorAsset?.itemSaveList ?? data.floors;
        data.ceillings = CeillingAsset?.itemSaveList ?? data.ceillings;
        data.carpets = CarpetsAsset?.itemSaveList ?? data.carpets;
        data.chairs = ChairsAsset?.itemSaveList ?? data.chairs;
        data.tables = TableAssets?.itemSaveList ?? data.tables;
        data.lamps = LampsAsset?.itemSaveList ?? data.lamps;
        Log.Info("ConvertData in " + Elapsed(started) + "ms");
        FileExtend.SaveData("GameData", data);
        Log.Info("SaveData in " + Elapsed(started) + "ms");
        if (saveCloud) Log.Info("Save cloud is not implement!");
    }

    /// Deletes the save (and its backup) and clears the settings store; memory stays as it is.
    public static void Reset()
    {
        new SaveFileStore(Application.PersistentDataPath).Delete();
        PlayerPrefs.DeleteAll();
        Log.Info("Reset game data");
    }

    /// Tool: a reset before a build.
    public void ResetAndUpdateData()
    {
        try
        {
            Reset();
            Log.Info("Reset and Update data to BUILD!!!");
        }
        catch (Exception e)
        {
            Log.Error("Please update and save DATA before build!!!" + e);
        }
    }

    /// Tool: numbers every authored item and makes the first of each category the only owned one.
    public void ResetDecorRoom()
    {
        skinsAsset?.ResetStageAndIndex();
        floorAsset?.ResetStageAndIndex();
        windowAsset?.ResetStageAndIndex();
        carpetsAsset?.ResetStageAndIndex();
        chairsAsset?.ResetStageAndIndex();
        ceillingAsset?.ResetStageAndIndex();
        tableAssets?.ResetStageAndIndex();
        lampsAsset?.ResetStageAndIndex();
    }

    /// The cheapest coin price among locked coin items, 0 when there is none.
    public static int MinItemCoinValue()
    {
        int min = int.MaxValue;
        Collect(SkinsAsset, ref min);
        Collect(FloorAsset, ref min);
        Collect(CeillingAsset, ref min);
        Collect(ChairsAsset, ref min);
        Collect(WindowAsset, ref min);
        Collect(TableAssets, ref min);
        Collect(LampsAsset, ref min);
        Collect(CarpetsAsset, ref min);
        return min == int.MaxValue ? 0 : min;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !GameStateManager.isBusy && saveOnPause) Save(false);
    }

    protected override void OnApplicationQuit()
    {
        if (UserData != null) UserData.selectedLevel = -1;
        if (saveOnQuit) Save(true);
    }

    /// A fresh profile when none could be loaded: the start-up goes on rather than wait for ever.
    public static void UseFreshProfile()
    {
        if (gameData != null) return;
        var data = new GameData();
        data.user!.Session += 1;
        gameData = data;
        OnLoaded?.Invoke(data);
    }

    /// Forgets the loaded save and catalogues (a test starts a new process's worth of state).
    internal static void ForgetLoaded()
    {
        SkinsAsset = null;
        WindowAsset = null;
        FloorAsset = null;
        CeillingAsset = null;
        CarpetsAsset = null;
        ChairsAsset = null;
        TableAssets = null;
        LampsAsset = null;
        LevelAsset = null;
        PremiumAsset = null;
        CharacterAsset = null;
        gameData = null;
        IsFirstTime = false;
        forceShowShop = false;
        holdSaveRead = false;
        OnLoaded = null;
    }

    private static string Elapsed(long started) =>
        Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);

    private static void Collect<T>(BaseAsset<T>? asset, ref int min) where T : DecorItem, new()
    {
        if (asset == null) return;
        foreach (T item in asset.list)
            if (item._unlockType == UnlockType.Gold && !item.isUnlocked && item._unlockPrice < min) min = item._unlockPrice;
    }

    private static void Apply<T>(List<SaveData>? saved, BaseAsset<T>? asset) where T : DecorItem, new()
    {
        if (saved != null && saved.Count > 0) asset?.ConvertToData(saved);
    }

    // The runtime catalogue shares the authored item records, so ownership changes live on them.
    private static TAsset Runtime<TAsset>(TAsset? existing, TAsset? authored, string name) where TAsset : class, new()
    {
        if (existing != null)
        {
            Log.Info(name + " is not NULL");
            return existing;
        }
        var runtime = new TAsset();
        if (authored is IDecorCatalogue source) ((IDecorCatalogue)runtime).CopyItemsFrom(source);
        return runtime;
    }

    private static LevelAsset CopyLevels(LevelAsset? authored)
    {
        var runtime = new LevelAsset();
        if (authored == null) return runtime;
        runtime.allLevels.AddRange(authored.allLevels);
        runtime.pyramidLevels.AddRange(authored.pyramidLevels);
        return runtime;
    }

    private static PremiumStoryAsset CopyStories(PremiumStoryAsset? authored)
    {
        var runtime = new PremiumStoryAsset();
        if (authored != null) runtime.allStories.AddRange(authored.allStories);
        return runtime;
    }

    private static CharacterSetting CopyCharacters(CharacterSetting? authored)
    {
        var runtime = new CharacterSetting();
        if (authored == null) return runtime;
        runtime.characters = new List<CharacterData>(authored.characters);
        runtime.totalPosePerCharacter = authored.totalPosePerCharacter;
        runtime.allSprites = authored.allSprites;
        return runtime;
    }
}
