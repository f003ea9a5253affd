using System.Numerics;

namespace PosePatrol.Engine;

/// Base of the layout groups: places the active children (anchored to its top-left corner)
/// inside its rectangle less the padding, by the child alignment. Runs every frame in the UI
/// walk before the children are drawn; a child is written only when its place changes.
public abstract class LayoutGroup : Component
{
    private RectTransform? _rt;
    private readonly List<RectTransform> _children = new();

    /// Space kept free inside the edges.
    public RectOffset Padding { get; set; } = new();

    /// Where the block of children sits when it is smaller than the rectangle.
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// The group's rectangle.
    public RectTransform RectTransform => _rt ??= RectTransform.Of(SceneObject);

    /// The size the children need along an axis, padding included.
    public abstract float GetPreferredSize(RectAxis axis);

    /// Places the children now.
    public abstract void SetChildrenLayout();

    protected internal override void OnEnable() => RectTransform.LayoutGroup ??= this;

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.LayoutGroup == this) _rt.LayoutGroup = null;
    }

    /// The children that take part, in sibling order (refilled on each call).
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        var t = SceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var rt = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (rt != null && LayoutUtility.TakesPart(rt)) _children.Add(rt);
        }
        return _children;
    }

    /// Offset from the padded start along an axis for a block of a size, by the child alignment.
    protected float StartOffset(RectAxis axis, float required)
    {
        var r = RectTransform.Rect;
        bool h = axis == RectAxis.Horizontal;
        float available = h ? r.Width - Padding.Horizontal : r.Height - Padding.Vertical;
        float along = h ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;
        return (h ? Padding.Left : Padding.Top) + (available - required) * along;
    }

    /// Places a child with its top-left corner at (x, y) from the group's top-left (y down).
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + width * pivot.X, -(y + height * (1f - pivot.Y)));
    }
}
