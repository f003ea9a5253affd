namespace PosePatrol.Engine;

/// How a content size fitter sizes one axis.
public enum FitMode
{
    /// Leaves the size alone.
    Unconstrained,
    /// The minimum size of the content.
    MinSize,
    /// The preferred size of the content.
    PreferredSize,
}
