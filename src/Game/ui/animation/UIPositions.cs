/*
 * Computes the anchored position where a slide starts or ends, from the element's size and pivot,
 * its parent and the root canvas. It keeps no state, so callers pass in the resting position and a
 * fallback for the parent.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

// Slide positions relative to the screen edges, shared by the screen manager and every element.
internal static class UIPositions
{
    /// <summary>
    /// An edge case replaces one axis and keeps the other from s, so the slide runs straight.
    /// Exceptions are logged and give zero, not s.
    /// </summary>
    public static Vector2 Get(RectTransform rt, UIManager.Position position, Func<RectTransform?> fallbackParent, Vector2 s)
    {
        try
        {
            var parent = rt.ParentRectTransform ?? fallbackParent();
            var canvas = RootCanvas(rt);
            // Without a canvas the rectangle is empty, and edge offsets shrink to the element's
            // own share.
            var canvasRect = canvas != null ? canvas.RectTransform.Rect : default;
            float w = rt.Rect.Width, h = rt.Rect.Height;
            var pivot = rt.Pivot;
            switch (position)
            {
                case UIManager.Position.ParentPosition: return parent != null ? parent.AnchoredPosition : s;
                case UIManager.Position.LocalPosition: return parent != null ? Vector2.Zero : s;
                // With canvas height 1080, element height 200 and pivot 0.5, y is 540 + 100 = 640;
                // for a centre-anchored element the lower side then touches the canvas top.
                case UIManager.Position.TopScreenEdge: return new Vector2(s.X, canvasRect.Height * 0.5f + h * pivot.Y);
                case UIManager.Position.RightScreenEdge: return new Vector2(canvasRect.Width * 0.5f + w * pivot.X, s.Y);
                case UIManager.Position.BottomScreenEdge: return new Vector2(s.X, -(canvasRect.Height * 0.5f + h * pivot.Y));
                case UIManager.Position.LeftScreenEdge: return new Vector2(-(canvasRect.Width * 0.5f + w * pivot.X), s.Y);
                default:
                    Log.Warning("[UIAnimaion] This should not happen! DoMoveIn in UIAnimator went to the default setting!");
                    return s;
            }
        }
        catch (Exception e)
        {
            Log.Error("[UIAnimaion] GetPosition: " + rt?.Name + " " + e.Message + "\n" + e.StackTrace);
            return Vector2.Zero;
        }
    }

    // The top-most canvas above the object, or the first canvas below the object's root.
    private static Canvas? RootCanvas(RectTransform rt)
    {
        Canvas? top = null;
        for (var t = rt.Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            // No early exit: a later hit overwrites a nested canvas, leaving the outermost.
            if (c != null) top = c;
        }
        if (top != null) return top;
        var root = rt.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.SceneObject.GetComponentInChildren<Canvas>(true);
    }
}
