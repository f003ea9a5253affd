namespace PosePatrol.Engine;

/// What one frame of <see cref="GameHost.Step"/> cost in milliseconds: the drawing (the
/// renderers through the backend's frame end) and everything else (time, input, physics,
/// updates, routines, tweens, destroys, audio).
public readonly record struct FrameTimes(double UpdateMs, double DrawMs)
{
    /// Update and draw together.
    public double TotalMs => UpdateMs + DrawMs;
}
