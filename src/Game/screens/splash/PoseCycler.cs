using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Moves a figure's arms through a list of poses, easing into each, with a little hop on change.
internal sealed class PoseCycler : Component
{
    // (left arm, right arm) in degrees; 0 hangs down, outward is negative for the left arm.
    private static readonly Vector2[] Poses =
    {
        new(-25f, 25f), new(-160f, 160f), new(-95f, 30f), new(-30f, 150f), new(-120f, 120f), new(-170f, 45f),
    };

    private float _clock;
    private int _pose;
    private Vector3 _home;
    private bool _homeSet;

    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public float Interval { get; set; } = 1f;
    public int FirstPose { get; set; }

    protected override void Start()
    {
        _pose = FirstPose % Poses.Length;
        Apply(Poses[_pose], 1f);
    }

    protected override void Update()
    {
        if (!_homeSet) { _home = Transform.LocalPosition; _homeSet = true; }
        _clock += Time.DeltaTime;
        if (_clock >= Interval)
        {
            _clock -= Interval;
            _pose = (_pose + 1) % Poses.Length;
        }
        float k = 1f - MathF.Exp(-Time.DeltaTime * 12f);
        Apply(Poses[_pose], k);
        float hop = _clock < 0.25f ? MathF.Sin(_clock / 0.25f * MathF.PI) * 0.08f : 0f;
        Transform.LocalPosition = _home + new Vector3(0, hop, 0);
    }

    private void Apply(Vector2 pose, float k)
    {
        Turn(LeftArm, pose.X, k);
        Turn(RightArm, pose.Y, k);
    }

    private static void Turn(Transform? arm, float target, float k)
    {
        if (arm == null) return;
        float now = arm.LocalEulerAngles.Z;
        if (now > 180f) now -= 360f;
        arm.LocalEulerAngles = new Vector3(0, 0, now + (target - now) * k);
    }
}
