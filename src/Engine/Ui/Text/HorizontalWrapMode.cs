namespace PosePatrol.Engine;

/// What a text does with lines wider than its rectangle.
public enum HorizontalWrapMode
{
    /// Breaks lines at blanks to fit the width.
    Wrap,
    /// Lets lines run past the edges.
    Overflow,
}
