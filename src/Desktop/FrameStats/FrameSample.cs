namespace PosePatrol.Desktop;

/// One frame's figures: its number, update and draw milliseconds, bytes the main thread
/// allocated and garbage collections that ran during it.
public readonly record struct FrameSample(int Frame, double UpdateMs, double DrawMs, long BytesAllocated, int Collections)
{
    /// Update and draw together.
    public double TotalMs => UpdateMs + DrawMs;
}
