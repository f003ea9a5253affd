using System.Numerics;

namespace PosePatrol.Game;

/// Component-by-component products of vectors.
public static class VectorExtend
{
    /// (a.x·b.x, a.y·b.y, a.z·b.z).
    public static Vector3 Multi(this Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// (a.x·b.x, a.y·b.y).
    public static Vector2 Multi(this Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// (a.x·x, a.y·y, a.z·z).
    public static Vector3 Multi(this Vector3 a, float x, float y, float z) => new(a.X * x, a.Y * y, a.Z * z);
}
