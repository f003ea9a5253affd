/*
 * Turns a rectangle tree into a flat draw list by depth-first recursion, so a parent lands before
 * its children and later siblings land on top. Alpha, pointer blocking and the clip travel down by
 * value, so what one subtree changes never reaches its siblings. Layout happens in the same
 * descent, so each node settles its own rectangle before its children read it. UiSystem.Refresh
 * starts one walk per root canvas, and the walks append to one shared list that is drawn forwards
 * and raycast backwards.
 */
using System.Numerics;

namespace PosePatrol.Engine;

/// Walks one canvas top-down: places children of layout groups, computes each rectangle's
/// screen matrix, and appends graphics and clips to the draw list in drawing order.
internal readonly struct UiWalker
{
    private readonly List<UiDrawItem> _items;
    private readonly float _canvasScale;

    public UiWalker(List<UiDrawItem> items, float canvasScale)
    {
        _items = items;
        _canvasScale = canvasScale;
    }

    public void Walk(RectTransform rt, Rect parentRect, in Matrix3x2 parentToScreen, float alpha, bool blocks, Rect clip, bool clipped)
    {
        if (rt.AspectFitter is { IsActiveAndEnabled: true } aspect) aspect.Apply();
        rt.EnsureLayoutUnder(parentRect);
        var rect = rt.CurrentRect;
        var m = rt.CurrentLocalMatrix() * parentToScreen;
        if (rt.Group is { IsActiveAndEnabled: true } group)
        {
            // Groups combine downwards: a group at 0.5 inside another at 0.5 leaves its graphics
            // at 0.25, and once one group stops blocking, no deeper group can turn it back on.
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        if (rt.Graphic is { IsActiveAndEnabled: true } g)
        {
            g.BeforeDraw();
            _items.Add(new UiDrawItem
            {
                Kind = UiDrawKind.Graphic, Graphic = g, ToScreen = m, Rect = rect, Alpha = alpha,
                CanvasScale = _canvasScale, Clip = clip, Clipped = clipped, BlocksRaycasts = blocks,
            });
        }
        // Read once, so that the pop at the end is added exactly when the push was.
        bool masks = rt.Mask is { IsActiveAndEnabled: true };
        if (masks)
        {
            var bounds = ScreenBounds(rect, m);
            // Nested clips intersect in screen pixels: 0 to 100 inside 50 to 200 leaves 50 to 100.
            // The graphic on this same object was added above with the outer clip only.
            clip = clipped ? Rect.Intersect(clip, bounds) : bounds;
            clipped = true;
            _items.Add(new UiDrawItem { Kind = UiDrawKind.PushClip, Clip = clip, Clipped = true });
        }
        if (rt.LayoutGroup is { IsActiveAndEnabled: true } layout)
        {
            layout.SetChildrenLayout();
            rect = rt.CurrentRect;
        }
        var t = rt.SceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var childRt = child.GetComponent<RectTransform>();
            // A canvas that sorts itself is walked as a root in its own turn.
            if (childRt?.OwnCanvas is { OverrideSorting: true, IsActiveAndEnabled: true }) continue;
            if (childRt != null) Walk(childRt, rect, m, alpha, blocks, clip, clipped);
        }
        if (masks) _items.Add(new UiDrawItem { Kind = UiDrawKind.PopClip });
    }

    /// Axis-aligned pixel bounds of a local rectangle.
    public static Rect ScreenBounds(Rect r, in Matrix3x2 m)
    {
        // All four corners are needed because a rotation can carry any of them to an extreme: a
        // unit square turned by 45 degrees has bounds about 1.41 wide.
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
