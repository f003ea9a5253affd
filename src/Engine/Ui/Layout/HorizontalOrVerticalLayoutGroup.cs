namespace PosePatrol.Engine;

/// Places children in one row or one column with spacing; optionally sizes them to their
/// preferred size and spreads the spare room over them.
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool _vertical;

    /// A row (false) or a column (true).
    protected HorizontalOrVerticalLayoutGroup(bool vertical) => _vertical = vertical;

    /// Space between neighbours.
    public float Spacing { get; set; }

    /// Sets each child's width to its preferred width.
    public bool ChildControlWidth { get; set; }

    /// Sets each child's height to its preferred height.
    public bool ChildControlHeight { get; set; }

    /// With controlled width, spreads spare width over the children (rows), or fills the width (columns).
    public bool ChildForceExpandWidth { get; set; }

    /// With controlled height, spreads spare height over the children (columns), or fills the height (rows).
    public bool ChildForceExpandHeight { get; set; }

    /// Sum along the main axis, largest across it, padding included.
    public override float GetPreferredSize(RectAxis axis)
    {
        var children = LayoutChildren();
        bool main = (axis == RectAxis.Vertical) == _vertical;
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            float s = ChildSize(children[i], axis);
            total = main ? total + s : MathF.Max(total, s);
        }
        if (main && children.Count > 1) total += Spacing * (children.Count - 1);
        return total + (axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical);
    }

    /// Places the children.
    public override void SetChildrenLayout()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var mainAxis = _vertical ? RectAxis.Vertical : RectAxis.Horizontal;
        var crossAxis = _vertical ? RectAxis.Horizontal : RectAxis.Vertical;
        var r = RectTransform.Rect;
        float mainAvailable = _vertical ? r.Height - Padding.Vertical : r.Width - Padding.Horizontal;
        float crossAvailable = _vertical ? r.Width - Padding.Horizontal : r.Height - Padding.Vertical;
        float used = Spacing * (children.Count - 1);
        for (int i = 0; i < children.Count; i++) used += ChildSize(children[i], mainAxis);
        float extra = Controls(mainAxis) && Expands(mainAxis) && used < mainAvailable ? (mainAvailable - used) / children.Count : 0f;
        if (extra > 0) used = mainAvailable;
        float pos = StartOffset(mainAxis, used);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float along = ChildSize(child, mainAxis) + extra;
            float across = Controls(crossAxis) && Expands(crossAxis) ? crossAvailable : ChildSize(child, crossAxis);
            float crossPos = StartOffset(crossAxis, across);
            if (_vertical) Place(child, crossPos, pos, across, along);
            else Place(child, pos, crossPos, along, across);
            pos += along + Spacing;
        }
    }

    private float ChildSize(RectTransform child, RectAxis axis)
        => Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis)
            : axis == RectAxis.Horizontal ? child.Rect.Width : child.Rect.Height;

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
}
