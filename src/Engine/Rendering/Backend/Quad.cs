using System.Numerics;

namespace PosePatrol.Engine;

/// Four corners in render-target pixels (origin top-left, y down): top-left, top-right,
/// bottom-right, bottom-left of the drawn image.
public struct Quad
{
    /// Corner drawn with the texture's top-left.
    public Vector2 TopLeft;
    /// Corner drawn with the texture's top-right.
    public Vector2 TopRight;
    /// Corner drawn with the texture's bottom-right.
    public Vector2 BottomRight;
    /// Corner drawn with the texture's bottom-left.
    public Vector2 BottomLeft;

    /// A quad from four corners.
    public Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft)
    {
        TopLeft = topLeft; TopRight = topRight; BottomRight = bottomRight; BottomLeft = bottomLeft;
    }

    /// An axis-aligned quad covering a pixel rectangle (x, y = top-left).
    public static Quad FromRect(Rect r)
        => new(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax));
}
