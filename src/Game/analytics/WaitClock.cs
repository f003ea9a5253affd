using System.Diagnostics;

namespace PosePatrol.Game;

/// Seconds since a wait began, on the wall clock. The outside services answer in wall time, and
/// a fixed-step run (tests, `--headless`) moves frame time far ahead of it, so the waits for them
/// count real seconds; in a window the two agree.
internal readonly struct WaitClock
{
    private readonly long _start;

    private WaitClock(long start) => _start = start;

    public static WaitClock StartNew() => new(Stopwatch.GetTimestamp());

    public float Seconds => (float)Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
