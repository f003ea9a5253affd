/*
 * Compares SaveFormat with the binary formatter, writing and reading one sample profile. Setup
 * builds the graph, its mirror, the formatter and the bytes from each writer; the read benchmarks
 * take those bytes, while the write benchmarks share one stream. Each category has its own
 * baseline, so writes are compared with writes and reads with reads.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using PosePatrol.Game;
using PosePatrol.Game.Tests;

namespace PosePatrol.Bench;

/// Our save writer and reader side by side with the binary formatter on the same graph
/// (a full profile and eight lists of 30 items).
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SaveFormatBenchmarks
{
    private GameData _data = null!;
    private Mirror.GameData _mirror = null!;
    private byte[] _ours = null!;
    private byte[] _theirs = null!;
    private MemoryStream _stream = null!;
    private BinaryFormatter _formatter = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark process that the runner generates does not inherit the project's switch.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _data = SaveSamples.Full();
        _mirror = GraphMirror.ToMirror(_data);
        _formatter = new BinaryFormatter { Binder = new MirrorBinder(MirrorBinder.OtherRuntimeLibrary) };
        _stream = new MemoryStream(64 * 1024);
        _ours = SaveFormat.Serialize(_data);
        _formatter.Serialize(_stream, _mirror);
        // Taken while the stream holds just this one write. ToArray copies, so later writes to the
        // stream leave these bytes alone.
        _theirs = _stream.ToArray();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public long Write_BinaryFormatter()
    {
        // Rewinding reuses the grown buffer but does not shorten the stream, so the size of this
        // write is given by Position and not by Length.
        _stream.Position = 0;
        _formatter.Serialize(_stream, _mirror);
        return _stream.Position;
    }

    [Benchmark]
    [BenchmarkCategory("Write")]
    public long Write_Ours()
    {
        _stream.Position = 0;
        SaveFormat.Serialize(_data, _stream);
        return _stream.Position;
    }

    /// <summary>
    /// A new stream starts each read at position 0. It wraps the array without copying it, and its
    /// own small allocation counts in this result.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public object Read_BinaryFormatter() => _formatter.Deserialize(new MemoryStream(_theirs));

    [Benchmark]
    [BenchmarkCategory("Read")]
    public object? Read_Ours() => SaveFormat.Deserialize(_ours).Data;
}
