using System.Diagnostics;

namespace PosePatrol.Engine;

/// Frames per second and frame cost averaged over the last half second of real time, for a
/// live readout. The host records every frame; nothing here allocates.
public static class FrameRate
{
    /// Real seconds each published figure covers.
    public const double WindowSeconds = 0.5;

    private static long _windowStart;
    private static int _frames;
    private static double _sumMs;
    private static double _worstMs;

    /// Frames per second of the last finished window (0 until one finished).
    public static double FramesPerSecond { get; private set; }

    /// Mean cost of a frame (update and draw) in milliseconds over the last finished window.
    public static double FrameMs { get; private set; }

    /// Costliest frame of the last finished window in milliseconds.
    public static double WorstMs { get; private set; }

    /// Counts one frame that cost <paramref name="frameMs"/>, ending at <paramref name="timestamp"/> (`Stopwatch` ticks).
    public static void Record(double frameMs, long timestamp)
    {
        if (_windowStart == 0) _windowStart = timestamp;
        _frames++;
        _sumMs += frameMs;
        _worstMs = Math.Max(_worstMs, frameMs);
        double elapsed = Stopwatch.GetElapsedTime(_windowStart, timestamp).TotalSeconds;
        if (elapsed < WindowSeconds) return;
        FramesPerSecond = _frames / elapsed;
        FrameMs = _sumMs / _frames;
        WorstMs = _worstMs;
        _windowStart = timestamp;
        _frames = 0;
        _sumMs = 0;
        _worstMs = 0;
    }

    internal static void Reset()
    {
        _windowStart = 0;
        _frames = 0;
        _sumMs = _worstMs = 0;
        FramesPerSecond = FrameMs = WorstMs = 0;
    }
}
