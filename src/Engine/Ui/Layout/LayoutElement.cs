namespace PosePatrol.Engine;

/// Overrides the sizes a layout group or fitter reads for this object (negative = not set).
public sealed class LayoutElement : Component
{
    /// Smallest width.
    public float MinWidth { get; set; } = -1f;
    /// Smallest height.
    public float MinHeight { get; set; } = -1f;
    /// Preferred width.
    public float PreferredWidth { get; set; } = -1f;
    /// Preferred height.
    public float PreferredHeight { get; set; } = -1f;
    /// Leaves the object out of its parent's layout group.
    public bool IgnoreLayout { get; set; }
}
