namespace PosePatrol.Engine;

/// Places children top to bottom in one column.
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// A column.
    public VerticalLayoutGroup() : base(true) { }
}
