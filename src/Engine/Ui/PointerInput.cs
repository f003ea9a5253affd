using System.Numerics;

namespace PosePatrol.Engine;

/// The pointer as the UI sees it in one frame: render-target pixels (origin top-left, y down).
public readonly struct PointerInput
{
    /// A pointer state.
    public PointerInput(Vector2 position, bool pressed, bool held, bool released, float wheel = 0f)
    {
        Position = position; Pressed = pressed; Held = held; Released = released; Wheel = wheel;
    }

    /// Pointer position in pixels.
    public Vector2 Position { get; }

    /// Went down this frame.
    public bool Pressed { get; }

    /// Is down now.
    public bool Held { get; }

    /// Went up this frame.
    public bool Released { get; }

    /// Wheel movement this frame (positive = away from the user, content moves down).
    public float Wheel { get; }
}
