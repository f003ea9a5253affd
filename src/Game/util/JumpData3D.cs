using System.Numerics;

namespace PosePatrol.Game;

/// A jump in space: gravity and initial velocity as vectors. Plain data; nothing in the game uses it yet.
public struct JumpData3D
{
    /// Acceleration (units/s² per axis).
    public Vector3 gravity;

    /// Starting velocity (units/s per axis).
    public Vector3 initialVelocity;

    /// A jump with gravity <paramref name="g"/> and initial velocity <paramref name="u"/>.
    public JumpData3D(Vector3 g, Vector3 u)
    {
        gravity = g;
        initialVelocity = u;
    }
}
