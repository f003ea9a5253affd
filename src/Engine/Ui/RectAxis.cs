namespace PosePatrol.Engine;

/// One axis of a rectangle.
public enum RectAxis
{
    /// Left to right.
    Horizontal = 0,
    /// Bottom to top.
    Vertical = 1,
}
