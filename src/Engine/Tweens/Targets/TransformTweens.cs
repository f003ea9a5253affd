using System.Numerics;

namespace PosePatrol.Engine;

/// Move, scale, rotate, shake and punch tweens of a transform. The target is the transform, so
/// <c>Tweens.Kill(transform)</c>, <c>Tweens.Kill(sceneObject)</c> and destroying the object end them.
/// Start values are read when the delay is over; single-axis tweens leave the other axes free.
public static class TransformTweens
{
    /// Moves the world position to <paramref name="end"/>.
    public static Tween MoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// Moves the world x to <paramref name="end"/>.
    public static Tween MoveXTo(this Transform t, float end, float duration)
        => Tween.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration).SetTarget(t);

    /// Moves the world y to <paramref name="end"/>.
    public static Tween MoveYTo(this Transform t, float end, float duration)
        => Tween.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration).SetTarget(t);

    /// Moves the world z to <paramref name="end"/>.
    public static Tween MoveZTo(this Transform t, float end, float duration)
        => Tween.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, end, duration).SetTarget(t);

    /// Moves the local position to <paramref name="end"/>.
    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// Moves the local x to <paramref name="end"/>.
    public static Tween LocalMoveXTo(this Transform t, float end, float duration)
        => Tween.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration).SetTarget(t);

    /// Moves the local y to <paramref name="end"/>.
    public static Tween LocalMoveYTo(this Transform t, float end, float duration)
        => Tween.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration).SetTarget(t);

    /// Moves the local z to <paramref name="end"/>.
    public static Tween LocalMoveZTo(this Transform t, float end, float duration)
        => Tween.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration).SetTarget(t);

    /// Scales (local scale) to <paramref name="end"/>.
    public static Tween ScaleTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// Scales (local scale) uniformly to <paramref name="end"/>.
    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// Turns the world Euler angles to <paramref name="euler"/> the short way round (at most 180° per axis).
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration)
        => Register(new AccessorTween<Vector3>(() => t.EulerAngles, v => t.EulerAngles = v,
            from => from + ShortestDelta(from, euler), duration, TweenLerp.Vector3)).SetTarget(t);

    /// Turns the local Euler angles to <paramref name="euler"/> the short way round (at most 180° per axis).
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration)
        => Register(new AccessorTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v,
            from => from + ShortestDelta(from, euler), duration, TweenLerp.Vector3)).SetTarget(t);

    /// Turns the local Euler angles by exactly <paramref name="delta"/> degrees, full turns included
    /// (a wheel spun by -1800° turns five times).
    public static Tween LocalRotateBy(this Transform t, Vector3 delta, float duration)
        => Register(new AccessorTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v,
            from => from + delta, duration, TweenLerp.Vector3)).SetTarget(t);

    /// Shakes the local position in the x-y plane by up to <paramref name="strength"/> units, back to the start at the end.
    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f)
        => t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness);

    /// Shakes the local position by up to <paramref name="strength"/> per axis (z follows x).
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f)
        => Register(new ShakeTween(t, TransformChannel.LocalPosition, duration, strength, vibrato, randomness));

    /// Shakes the local z angle by up to <paramref name="strength"/> degrees.
    public static Tween ShakeRotation(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f)
        => Register(new ShakeTween(t, TransformChannel.LocalRotation, duration, new Vector3(0f, 0f, strength), vibrato, randomness));

    /// Shakes the local x and y scale by up to <paramref name="strength"/>.
    public static Tween ShakeScale(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f)
        => Register(new ShakeTween(t, TransformChannel.LocalScale, duration, new Vector3(strength, strength, 0f), vibrato, randomness));

    /// Kicks the local position by <paramref name="punch"/> and springs back; <paramref name="elasticity"/> 0..1 sets the overswing.
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Register(new PunchTween(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity));

    /// Kicks the local scale by <paramref name="punch"/> and springs back.
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Register(new PunchTween(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity));

    /// Kicks the local Euler angles by <paramref name="punch"/> degrees and springs back.
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Register(new PunchTween(t, TransformChannel.LocalRotation, punch, duration, vibrato, elasticity));

    private static Tween Register(Tween tween)
    {
        GameHost.Require().Tweens.Add(tween);
        return tween;
    }

    private static Vector3 ShortestDelta(Vector3 from, Vector3 to)
        => new(DeltaAngle(from.X, to.X), DeltaAngle(from.Y, to.Y), DeltaAngle(from.Z, to.Z));

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
