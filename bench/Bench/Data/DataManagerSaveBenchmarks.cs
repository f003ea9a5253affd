/*
 * Times repeated saves to a real temporary folder through DataManager's static Save. Setup builds
 * a host on that folder, fills eight catalogues through Fill, applies them, loads, swaps in the
 * sample user and saves once. The benchmark then repeats that same call, and Cleanup disposes the
 * host before deleting the folder.
 */
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;
using PosePatrol.Game;
using PosePatrol.Game.Tests;

namespace PosePatrol.Bench;

/// `DataManager.Save` of a full profile with 30 owned items in each of the eight catalogues:
/// the conversion from the catalogues, the write, the flush to disk and the swap.
[MemoryDiagnoser]
[MedianColumn]
public class DataManagerSaveBenchmarks
{
    private GameHost _host = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "pose-patrol-bench-" + Environment.ProcessId);
        _host = new GameHost(new HostOptions { DataPath = _folder });
        var manager = new SceneObject("DataManager").AddComponent<DataManager>();
        var content = new GameContent();
        Fill(content.skinsAsset, "wall");
        Fill(content.windowAsset, "window");
        Fill(content.floorAsset, "floor");
        Fill(content.ceillingAsset, "ceilling");
        Fill(content.carpetsAsset, "carpet");
        Fill(content.chairsAsset, "chair");
        Fill(content.tableAssets, "table");
        Fill(content.lampsAsset, "lamp");
        manager.ApplyContent(content);
        DataManager.Load();
        GameData full = SaveSamples.Full();
        // Only the user part of the sample is taken, since the items come from the catalogues
        // filled above. Load has to come first, because gameData must not be null here.
        DataManager.gameData!.user = full.user;
        DataManager.Save(false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Save() => DataManager.Save(false);

    private static void Fill<T>(BaseAsset<T> asset, string category) where T : DecorItem, new()
    {
        // Item 29 alone is selected. For i = 7 the wall catalogue gets id wall_07, count 1 and
        // unlockPay 70.
        for (int i = 0; i < 30; i++)
            asset.list.Add(new T { id = $"{category}_{i:00}", name = $"{category} {i}", isUnlocked = true, isSelected = i == 29, count = i % 3, unlockPay = i * 10 });
    }
}
