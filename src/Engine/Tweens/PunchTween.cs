/*
 * Captures the channel's value in Begin, then has Render write that origin plus a decaying sine
 * offset, so steps don't accumulate.
 */
using System.Numerics;

namespace PosePatrol.Engine;

// A springy kick: swings toward the punch and back, weaker each swing, ending where it started.
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _origin;

    public PunchTween(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _transform = transform;
        _channel = channel;
        _punch = punch;
        // Counts half swings; at least one, since zero would flatten the sine.
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
        SetTarget(transform);
    }

    private protected override void Begin() => _origin = TransformChannels.Read(_transform, _channel);

    private protected override void Render(float local)
    {
        float t = EasedProgress(local);
        float wave = MathF.Sin(t * _vibrato * MathF.PI);
        // Scales only backward swings: vibrato 4, elasticity 0.5, t 0.375 gives -1, then -0.5,
        // then -0.3125 of the punch after fading.
        if (wave < 0f) wave *= _elasticity;
        // The fade reaches zero at t = 1, landing exactly on the origin.
        TransformChannels.Write(_transform, _channel, _origin + _punch * (wave * (1f - t)));
    }
}
