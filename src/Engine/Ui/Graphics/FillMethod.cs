namespace PosePatrol.Engine;

/// How a filled image grows with its fill amount.
public enum FillMethod
{
    /// From the left (origin 0) or right (origin 1) edge.
    Horizontal,
    /// From the bottom (origin 0) or top (origin 1) edge.
    Vertical,
    /// A full turn around the centre, starting at the bottom (0), right (1), top (2) or left (3) edge.
    Radial360,
}
