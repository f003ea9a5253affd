using System.Numerics;

namespace PosePatrol.Engine;

/// An axis-aligned rectangle: position of its minimum corner and its size.
public struct Rect : IEquatable<Rect>
{
    /// Minimum x.
    public float x;
    /// Minimum y.
    public float y;
    /// Width.
    public float width;
    /// Height.
    public float height;

    /// A rectangle from its minimum corner and size.
    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    /// Maximum x.
    public readonly float xMax => x + width;
    /// Maximum y.
    public readonly float yMax => y + height;
    /// Centre point.
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    /// Size.
    public readonly Vector2 size => new(width, height);
    /// Minimum corner.
    public readonly Vector2 min => new(x, y);
    /// Maximum corner.
    public readonly Vector2 max => new(xMax, yMax);

    /// Whether a point lies inside (edges included).
    public readonly bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// Whether two rectangles overlap.
    public readonly bool Overlaps(Rect o) => o.xMax > x && o.x < xMax && o.yMax > y && o.y < yMax;

    /// The overlap of two rectangles (empty when they do not overlap).
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// Exact equality.
    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    /// Exact equality.
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// Hash of the fields.
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// Exact equality.
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// Exact inequality.
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// "(x, y, w, h)".
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
