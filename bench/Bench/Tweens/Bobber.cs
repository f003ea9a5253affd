using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// A component with a per-frame Update, standing in for a typical gameplay script.
public sealed class Bobber : Component
{
    private float _angle;

    protected override void Update()
    {
        _angle += 30f * Time.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, _angle);
    }
}
