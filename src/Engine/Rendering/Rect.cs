using System.Numerics;

namespace PosePatrol.Engine;

/// An axis-aligned rectangle: position of its minimum corner and its size.
public struct Rect : IEquatable<Rect>
{
    /// Minimum x.
    public float X;
    /// Minimum y.
    public float Y;
    /// Width.
    public float Width;
    /// Height.
    public float Height;

    /// A rectangle from its minimum corner and size.
    public Rect(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    /// Maximum x.
    public readonly float XMax => X + Width;
    /// Maximum y.
    public readonly float YMax => Y + Height;
    /// Centre point.
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    /// Size.
    public readonly Vector2 Size => new(Width, Height);
    /// Minimum corner.
    public readonly Vector2 Min => new(X, Y);
    /// Maximum corner.
    public readonly Vector2 Max => new(XMax, YMax);

    /// Whether a point lies inside (edges included).
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// Whether two rectangles overlap.
    public readonly bool Overlaps(Rect o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;

    /// The overlap of two rectangles (empty when they do not overlap).
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// Exact equality.
    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    /// Exact equality.
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// Hash of the fields.
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    /// Exact equality.
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// Exact inequality.
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// "(x, y, w, h)".
    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}, {Height})");
}
