using System.Numerics;

namespace PosePatrol.Engine;

// Jitters a transform around where it was at the start and puts it back at the end. The jitter
// points are drawn from the seeded random source when the tween is made, so a replay shakes alike.
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3[] _points;
    private Vector3 _origin;

    public ShakeTween(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness)
        : base(duration)
    {
        _transform = transform;
        _channel = channel;
        _points = MakePoints(Duration, strength, vibrato, randomness);
        SetEase(Ease.Linear);
        SetTarget(transform);
    }

    private static Vector3[] MakePoints(float duration, Vector3 strength, int vibrato, float randomness)
    {
        int steps = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var points = new Vector3[steps + 1];
        float spread = Math.Clamp(randomness, 0f, 180f);
        float angle = GameRandom.Range(0f, 360f);
        for (int i = 1; i < steps; i++)
        {
            // Each jolt points roughly away from the last one and weakens toward the end.
            angle += 180f + GameRandom.Range(-spread, spread);
            float rad = angle * (MathF.PI / 180f);
            float fade = 1f - (float)i / steps;
            float x = MathF.Cos(rad) * fade, y = MathF.Sin(rad) * fade;
            points[i] = new Vector3(x * strength.X, y * strength.Y, x * strength.Z);
        }
        return points;
    }

    private protected override void Begin() => _origin = TransformChannels.Read(_transform, _channel);

    private protected override void Render(float local)
    {
        float t = EasedProgress(local) * (_points.Length - 1);
        int i = Math.Clamp((int)t, 0, _points.Length - 2);
        var offset = Vector3.Lerp(_points[i], _points[i + 1], Math.Clamp(t - i, 0f, 1f));
        TransformChannels.Write(_transform, _channel, _origin + offset);
    }
}
