using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Turns its object clockwise at a steady speed, after the other updates of the frame.
public sealed class JustRotate : Component
{
    /// Degrees per second.
    public const float speed = 55f;

    protected override void LateUpdate()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, e.Z - speed * Time.DeltaTime);
    }
}
