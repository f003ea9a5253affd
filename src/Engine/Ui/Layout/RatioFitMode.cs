namespace PosePatrol.Engine;

/// How an aspect ratio fitter keeps its ratio.
public enum RatioFitMode
{
    /// Does nothing.
    None,
    /// The height follows the width.
    WidthControlsHeight,
    /// The width follows the height.
    HeightControlsWidth,
    /// As large as fits inside the parent.
    FitInParent,
    /// As small as covers the parent.
    EnvelopeParent,
}
