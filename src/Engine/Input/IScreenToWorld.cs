using System.Numerics;

namespace PosePatrol.Engine;

/// Converts render-target pixels (origin top-left, y down) to world points; a camera does this.
public interface IScreenToWorld
{
    /// World point under a pixel; z is the distance in front of the camera.
    Vector3 ScreenToWorldPoint(Vector3 screenPixels);
}
