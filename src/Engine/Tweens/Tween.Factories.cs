using System.Numerics;

namespace PosePatrol.Engine;

public abstract partial class Tween
{
    /// A virtual float from <paramref name="from"/> to <paramref name="to"/>, reported every step.
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
        => Register(new AccessorTween<float>(from, to, duration, onValue, TweenLerp.Float));

    /// A counting number: <paramref name="onValue"/> runs when the whole number changes
    /// (values are truncated toward <paramref name="from"/>, so <paramref name="to"/> shows at the end).
    public static Tween Int(int from, int to, float duration, Action<int> onValue)
        => Register(new IntTween(from, to, duration, onValue));

    /// Tweens any float property to <paramref name="end"/>; the start value is read when the delay is over.
    /// New kinds of tween are one-liners on top of it, for example (see <see cref="CameraTweens"/>):
    /// <code>
    /// public static Tween OrthoSizeTo(this Camera camera, float end, float duration)
    ///     => Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration).SetTarget(camera);
    /// </code>
    /// Set the target, so the tween dies with the component and can be killed through it.
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Register(new AccessorTween<float>(getter, setter, end, duration, TweenLerp.Float));

    /// Tweens any 2-D vector property (an anchored position, for example) to <paramref name="end"/>.
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Register(new AccessorTween<Vector2>(getter, setter, end, duration, TweenLerp.Vector2));

    /// Tweens any 3-D vector property to <paramref name="end"/>.
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Register(new AccessorTween<Vector3>(getter, setter, end, duration, TweenLerp.Vector3));

    /// Tweens any colour property to <paramref name="end"/>, channel by channel.
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Register(new AccessorTween<Color>(getter, setter, end, duration, TweenLerp.Color));

    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (real seconds with
    /// <paramref name="ignoreTimeScale"/>); kill it to cancel the call.
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
        => Register(new CallbackTween(callback)).SetDelay(delay).SetUpdate(ignoreTimeScale);

    /// An empty sequence; add tweens with Append, Join and Insert.
    public static TweenSequence Sequence() => Register(new TweenSequence());

    private protected static T Register<T>(T tween) where T : Tween
    {
        GameHost.Require().Tweens.Add(tween);
        return tween;
    }
}
