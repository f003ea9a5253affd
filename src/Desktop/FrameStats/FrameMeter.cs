using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Measures every frame of a run after it ran: the host's update and draw time, the main
/// thread's allocations and the collections; keeps the run's histogram and feeds the
/// `--frame-stats` file when there is one.
public sealed class FrameMeter : IDisposable
{
    private readonly FrameStatsFile? _file;
    private long _allocated = GC.GetAllocatedBytesForCurrentThread();
    private int _collections = GC.CollectionCount(0);
    private int _frame;

    /// Measures into the file at <paramref name="path"/>, or only into the histogram when null.
    public FrameMeter(string? path)
    {
        if (path != null) _file = new FrameStatsFile(path);
    }

    /// The run's frame costs.
    public FrameHistogram Histogram { get; } = new();

    /// Counts the frame the host just stepped.
    public void Measure(GameHost host)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // A gen-1 or gen-2 collection also collects gen 0, so this counts every collection.
        int collections = GC.CollectionCount(0);
        var times = host.LastFrame;
        var sample = new FrameSample(++_frame, times.UpdateMs, times.DrawMs, allocated - _allocated, collections - _collections);
        _allocated = allocated;
        _collections = collections;
        Histogram.Add(sample.Frame, sample.TotalMs);
        _file?.Add(sample);
    }

    /// Logs the run's summary line and closes the file.
    public void Dispose()
    {
        Log.Info("[Frames] " + Histogram.Summary());
        if (_file == null) return;
        _file.Dispose();
        if (_file.Dropped > 0) Log.Warning($"[Frames] {_file.Dropped} frames missing from the frame-stats file: its writer fell behind");
    }
}
