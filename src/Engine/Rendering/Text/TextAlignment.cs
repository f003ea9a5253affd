namespace PosePatrol.Engine;

/// Where a line of world text sits relative to its object's position.
public enum TextAlignment
{
    /// The position is the line's left end.
    Left,
    /// The position is the line's middle.
    Center,
    /// The position is the line's right end.
    Right,
}
