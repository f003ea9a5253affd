namespace PosePatrol.Engine;

/// The corner a grid's first cell sits in.
public enum GridCorner
{
    /// Top left.
    UpperLeft = 0,
    /// Top right.
    UpperRight = 1,
    /// Bottom left.
    LowerLeft = 2,
    /// Bottom right.
    LowerRight = 3,
}
