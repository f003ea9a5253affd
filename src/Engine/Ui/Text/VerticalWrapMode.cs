namespace PosePatrol.Engine;

/// What a text does with lines below its rectangle.
public enum VerticalWrapMode
{
    /// Drops lines that do not fit.
    Truncate,
    /// Draws them past the bottom edge.
    Overflow,
}
