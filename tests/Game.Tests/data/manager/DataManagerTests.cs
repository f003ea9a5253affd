using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Loading, saving and the lifecycle of the data manager over the fixture catalogues.
public class DataManagerTests : IDisposable
{
    private readonly DataHost _host = new();

    public void Dispose() => _host.Dispose();

    // First start: a fresh profile in its first session, marked first-time, nothing on disk until a save.
    [Fact]
    public void FirstStart_MakesAFreshProfile()
    {
        GameData? raised = null;
        DataManager.OnLoaded += d => raised = d;
        GameData data = _host.Load();

        Assert.Same(data, raised);
        Assert.Equal(1, data.user!.Session);
        Assert.Equal(1, data.user.TotalTimePlay);
        Assert.True(DataManager.IsFirstTime);
        Assert.All(new[] { data.walls, data.lamps }, l => Assert.Empty(l!));
        Assert.False(File.Exists(_host.SavePath));

        DataManager.Save(false);
        Assert.True(File.Exists(_host.SavePath));
    }

    // What the player owns and uses comes back after a restart; the rest keeps its authored state.
    [Fact]
    public void SaveAndRestart_RestoresOwnershipAndProfile()
    {
        _host.Load();
        DataManager.UserData!.level = 12;
        ChairData bought = DataManager.ChairsAsset!.list[1];
        bought.isUnlocked = true;
        DataManager.CurrentChair = bought;
        DataManager.LampsAsset!.list[2].unlockPay = 35;
        DataManager.Save(false);

        _host.Restart();
        GameData data = _host.Load();

        Assert.Equal(12, data.user!.level);
        Assert.Equal("chairs_01", DataManager.CurrentChair!.id);
        Assert.True(DataManager.ChairsAsset!.list[1].isUnlocked);
        Assert.Equal(35, DataManager.LampsAsset!.list[2].unlockPay);
        Assert.False(DataManager.LampsAsset.list[2].isUnlocked);
        Assert.Equal("walls_00", DataManager.CurrentSkin!.id);
        Assert.False(DataManager.IsFirstTime);
        Assert.All(new[] { data.walls, data.chairs }, l => Assert.Empty(l!));
    }

    // The authored default stays selected when the file says owned but not selected; file flags never clear.
    [Fact]
    public void Load_FileFlagsNeverClearAuthoredFlags()
    {
        var file = new GameData();
        file.walls!.Add(new SaveData { id = "walls_00", isUnlocked = true, isSelected = false });
        file.walls.Add(new SaveData { id = "ghost", isUnlocked = true, isSelected = true });
        new SaveFileStore(_host.DataPath).Save(file);

        _host.Load();
        Assert.True(DataManager.SkinsAsset!.list[0].isSelected);
        Assert.DoesNotContain(DataManager.SkinsAsset.list, i => i.id == "ghost");
    }

    // A new session starts only when 900 seconds or more passed since the last save.
    [Theory]
    [InlineData(899, 1)]
    [InlineData(900, 2)]
    [InlineData(86_400, 2)]
    public void Load_SessionCountsGapsOf900Seconds(int secondsLater, int sessions)
    {
        _host.Load();
        DataManager.Save(false);
        _host.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        _host.Restart();
        Assert.Equal(sessions, _host.Load().user!.Session);
    }

    // A loaded profile keeps the build it was installed with and records the running build as current.
    [Theory]
    [InlineData(0, 100000)]
    [InlineData(99000, 99000)]
    public void Load_RecordsInstalledAndCurrentBuild(int installedBefore, int installedAfter)
    {
        _host.Load();
        DataManager.UserData!.VersionInstall = installedBefore;
        DataManager.UserData.VersionCurrent = 1;
        DataManager.Save(false);
        _host.Restart();
        var user = _host.Load().user!;
        Assert.Equal(installedAfter, user.VersionInstall);
        Assert.Equal(UIManager.BundleVersion, user.VersionCurrent);
    }

    // A damaged save does not cost the player their progress: the backup loads instead.
    [Fact]
    public void Load_DamagedSave_LoadsTheBackup()
    {
        _host.Load();
        DataManager.UserData!.level = 4;
        DataManager.Save(false);
        DataManager.UserData.level = 5;
        DataManager.Save(false);
        File.WriteAllBytes(_host.SavePath, [0, 1, 0, 0, 0]);

        _host.Restart();
        Assert.Equal(4, _host.Load().user!.level);
        Assert.True(File.Exists(_host.SavePath + ".damaged"));
    }

    // Going to the background saves, unless the state manager already marked the app busy.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Pause_SavesUnlessBusy(bool busy, bool saved)
    {
        _host.Load();
        GameStateManager.isBusy = busy;
        _host.Host.SetPaused(true);
        Assert.Equal(saved, File.Exists(_host.SavePath));
    }

    // Resuming does not save.
    [Fact]
    public void Resume_DoesNotSave()
    {
        _host.Load();
        _host.Host.SetPaused(false);
        Assert.False(File.Exists(_host.SavePath));
    }

    // With saving on pause switched off, going to the background writes nothing.
    [Fact]
    public void Pause_SaveOnPauseOff_DoesNotSave()
    {
        _host.Load();
        _host.Manager.saveOnPause = false;
        _host.Host.SetPaused(true);
        Assert.False(File.Exists(_host.SavePath));
    }

    // Quitting forgets the replayed level and saves.
    [Fact]
    public void Quit_ClearsSelectedLevelAndSaves()
    {
        _host.Load();
        DataManager.UserData!.selectedLevel = 3;
        _host.Host.SendQuit();
        Assert.Equal(-1, SaveFileStore.ReadFile(_host.SavePath).Data!.user!.selectedLevel);
    }

    // A save before any load writes nothing.
    [Fact]
    public void Save_BeforeLoad_DoesNothing()
    {
        DataManager.Save(false);
        Assert.False(File.Exists(_host.SavePath));
    }

    // The save list of each category holds what the catalogue owns, replacing the old lists.
    [Fact]
    public void Save_FillsTheEightListsFromTheCatalogues()
    {
        GameData data = _host.Load();
        DataManager.TableAssets!.list[2].isUnlocked = true;
        DataManager.Save(false);
        Assert.Equal(["tables_00", "tables_02"], data.tables!.Select(s => s.id));
        Assert.Equal(["walls_00"], data.walls!.Select(s => s.id));
    }

    // A load without the component is a set-up fault and says so.
    [Fact]
    public void Load_WithoutInstance_Throws()
    {
        SceneObject.DestroyImmediate(_host.Manager.SceneObject);
        var e = Assert.Throws<InvalidOperationException>(DataManager.Load);
        Assert.Equal("Data Manager instance is NULL. Maybe it hasn't been created.", e.Message);
    }

    // The start-up routine loads once; a second run only warns.
    [Fact]
    public void DoLoad_LoadsOnceAndEndsAtOnce()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> onLog = (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        Log.MessageLogged += onLog;
        try
        {
            RoutineHandle first = _host.Manager.StartCoroutine(DataManager.DoLoad());
            Assert.NotNull(DataManager.gameData);
            Assert.True(first.IsDone);
            GameData loaded = DataManager.gameData!;
            _host.Manager.StartCoroutine(DataManager.DoLoad());
            Assert.Same(loaded, DataManager.gameData);
        }
        finally
        {
            Log.MessageLogged -= onLog;
        }
        Assert.Contains("GameData not NULL", warnings);
    }

    // The cheapest locked coin item sets the shop badge; nothing locked for coins gives 0.
    [Fact]
    public void MinItemCoinValue_CheapestLockedCoinItem()
    {
        _host.Load();
        Assert.Equal(100, DataManager.MinItemCoinValue());
        DataManager.LampsAsset!.list[1]._unlockPrice = 40;
        Assert.Equal(40, DataManager.MinItemCoinValue());
        foreach (var asset in new IEnumerable<DecorItem>[] { DataManager.SkinsAsset!.list, DataManager.WindowAsset!.list, DataManager.FloorAsset!.list, DataManager.CeillingAsset!.list, DataManager.CarpetsAsset!.list, DataManager.ChairsAsset!.list, DataManager.TableAssets!.list, DataManager.LampsAsset.list })
            foreach (DecorItem item in asset) item.isUnlocked = true;
        Assert.Equal(0, DataManager.MinItemCoinValue());
    }

    // A reset removes the save and its backup and clears the settings store.
    [Fact]
    public void Reset_RemovesSaveAndSettings()
    {
        _host.Load();
        DataManager.Save(false);
        DataManager.Save(false);
        PlayerPrefs.SetInt("BtnSound", 1);
        DataManager.Reset();
        Assert.False(File.Exists(_host.SavePath));
        Assert.False(File.Exists(_host.SavePath + ".bak"));
        Assert.False(PlayerPrefs.HasKey("BtnSound"));
    }

    // The tunables come from the authored config.
    [Fact]
    public void GameConfig_IsTheAuthoredRecord() => Assert.Equal(12, DataManager.GameConfig!.timeBonusByAds);

    // The play-count tool grants coin items whose price the play count has reached, and only those.
    [Fact]
    public void UpdateUnlockPrice_GrantsCoinItemsByPlays()
    {
        _host.Load();
        DataManager.UserData!.TotalPlay = 150;
        LampsAsset lamps = DataManager.LampsAsset!;
        lamps.list[2].isUnlocked = false;
        lamps.UpdateUnlockPrice();
        Assert.Equal([true, true, false], lamps.list.Select(i => i.isUnlocked));
        Assert.Equal([150, 150, 0], lamps.list.Select(i => i.unlockPay));
    }
}
