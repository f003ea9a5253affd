using System.Numerics;

namespace PosePatrol.Engine;

/// Wraps a conversion function as an <see cref="IScreenToWorld"/>, e.g. <c>new ScreenToWorld(camera.ScreenToWorldPoint)</c>.
public sealed class ScreenToWorld : IScreenToWorld
{
    private readonly Func<Vector3, Vector3> _convert;

    /// Uses <paramref name="convert"/> for every conversion.
    public ScreenToWorld(Func<Vector3, Vector3> convert) => _convert = convert;

    /// Pixels and world units are the same (tests without a camera).
    public static ScreenToWorld Identity { get; } = new(p => p);

    /// World point under a pixel.
    public Vector3 ScreenToWorldPoint(Vector3 screenPixels) => _convert(screenPixels);
}
