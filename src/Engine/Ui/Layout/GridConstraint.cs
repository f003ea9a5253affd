namespace PosePatrol.Engine;

/// What fixes a grid's shape.
public enum GridConstraint
{
    /// As many cells per row (or column) as fit the rectangle.
    Flexible = 0,
    /// A fixed number of columns.
    FixedColumnCount = 1,
    /// A fixed number of rows.
    FixedRowCount = 2,
}
