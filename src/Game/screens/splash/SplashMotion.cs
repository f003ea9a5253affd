/*
 * Works out position, angle and scale afresh each frame from the running time plus Phase, so
 * errors do not add up and different phases keep copies out of step.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Gentle idle motion: a bob up and down, a sway or a steady spin, and a drift that wraps around.
internal sealed class SplashMotion : Component
{
    private Vector3 _home;
    private bool _homeSet;

    public float BobHeight { get; set; }
    public float BobSpeed { get; set; } = 2f;
    public float SwayDegrees { get; set; }
    public float SpinDegreesPerSecond { get; set; }
    public float DriftPerSecond { get; set; }
    public float WrapHalfWidth { get; set; } = 4f;
    public float Phase { get; set; }
    public float Pulse { get; set; }

    protected override void Update()
    {
        // Read at the first update, so a position set after the component was added still counts
        // as home.
        if (!_homeSet) { _home = Transform.LocalPosition; _homeSet = true; }
        float t = (float)Time.TimeSinceStart + Phase;
        float x = _home.X;
        if (DriftPerSecond != 0f)
        {
            float span = WrapHalfWidth * 2f;
            x = _home.X + DriftPerSecond * t;
            // The second modulo handles negative remainders. With a half width of 4, x = 5 becomes
            // -3 and x = -5 becomes 3.
            x = ((x + WrapHalfWidth) % span + span) % span - WrapHalfWidth;
        }
        Transform.LocalPosition = new Vector3(x, _home.Y + MathF.Sin(t * BobSpeed) * BobHeight, _home.Z);
        float angle = SpinDegreesPerSecond * t + MathF.Sin(t * BobSpeed * 0.5f) * SwayDegrees;
        if (angle != 0f) Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        if (Pulse != 0f)
        {
            // Replaces the local scale, so a pulsing object cannot keep a scale of its own.
            float s = 1f + MathF.Sin(t * BobSpeed) * Pulse;
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }
}
