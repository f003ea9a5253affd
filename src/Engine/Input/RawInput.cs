using System.Numerics;

namespace PosePatrol.Engine;

/// One frame of raw input in render-target pixels (origin top-left).
public sealed class RawInput
{
    /// Pointer position.
    public Vector2 Pointer;

    /// Primary button held.
    public bool PointerDown;

    /// Mouse wheel movement this frame.
    public float Wheel;
}
