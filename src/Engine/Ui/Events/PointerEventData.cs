using System.Numerics;

namespace PosePatrol.Engine;

/// What a pointer handler is told: positions in render-target pixels (origin top-left, y down).
/// One instance is reused for every event; copy what you keep.
public sealed class PointerEventData
{
    /// Current pointer position.
    public Vector2 Position { get; internal set; }

    /// Where the pointer went down.
    public Vector2 PressPosition { get; internal set; }

    /// Movement since the last frame.
    public Vector2 Delta { get; internal set; }

    /// Wheel movement (y; positive = away from the user).
    public Vector2 ScrollDelta { get; internal set; }

    /// Whether a drag is under way.
    public bool Dragging { get; internal set; }

    /// Whether releasing now would still click.
    public bool EligibleForClick { get; internal set; }

    /// Object that received the press.
    public SceneObject? PointerPress { get; internal set; }

    /// Object that receives the drag.
    public SceneObject? PointerDrag { get; internal set; }

    /// The top-most graphic under the pointer.
    public Graphic? PointerCurrentRaycast { get; internal set; }
}
