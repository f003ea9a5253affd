namespace PosePatrol.Engine;

// A value read through a getter when the tween starts and written through a setter every step.
internal sealed class AccessorTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T>? _endFromStart;
    private T _to;
    private T _from;

    public AccessorTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _to = to;
        _lerp = lerp;
    }

    // The end is worked out from the start value (relative turns, shortest-way rotations).
    public AccessorTween(Func<T> getter, Action<T> setter, Func<T, T> endFromStart, float duration, Func<T, T, float, T> lerp)
        : this(getter, setter, default(T), duration, lerp) => _endFromStart = endFromStart;

    public AccessorTween(T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp) : base(duration)
    {
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _from = from;
        _to = to;
        _lerp = lerp;
    }

    private protected override void Begin()
    {
        if (_getter != null) _from = _getter();
        if (_endFromStart != null) _to = _endFromStart(_from);
    }

    private protected override void Render(float local) => _setter(_lerp(_from, _to, EasedProgress(local)));
}
