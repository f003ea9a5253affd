namespace PosePatrol.Engine;

/// The direction a grid fills first.
public enum GridAxis
{
    /// Fill a row, then the next row.
    Horizontal = 0,
    /// Fill a column, then the next column.
    Vertical = 1,
}
