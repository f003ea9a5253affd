namespace PosePatrol.Engine;

/// Where text or children sit inside a rectangle.
public enum TextAnchor
{
    /// Top edge, left.
    UpperLeft,
    /// Top edge, centred.
    UpperCenter,
    /// Top edge, right.
    UpperRight,
    /// Middle, left.
    MiddleLeft,
    /// Middle, centred.
    MiddleCenter,
    /// Middle, right.
    MiddleRight,
    /// Bottom edge, left.
    LowerLeft,
    /// Bottom edge, centred.
    LowerCenter,
    /// Bottom edge, right.
    LowerRight,
}
