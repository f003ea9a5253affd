using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;
using PosePatrol.Game;
using PosePatrol.Game.Tests;

namespace PosePatrol.Bench;

/// A durable save of the full graph: write the temporary file, flush it to disk, swap it in
/// keeping the backup, and sync the folder.
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBenchmarks
{
    private string _folder = null!;
    private SaveFileStore _store = null!;
    private GameData _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "pose-patrol-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(_folder);
        _store = new SaveFileStore(_folder);
        _data = SaveSamples.Full();
        _store.Save(_data);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void DurableSave() => _store.Save(_data);
}
