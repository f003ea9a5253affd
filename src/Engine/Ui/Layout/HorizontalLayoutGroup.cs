namespace PosePatrol.Engine;

/// Places children left to right in one row.
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// A row.
    public HorizontalLayoutGroup() : base(false) { }
}
