namespace PosePatrol.Engine;

// A counting number: reports only when the whole number changes.
internal sealed class IntTween : Tween
{
    private readonly int _from;
    private readonly int _to;
    private readonly Action<int> _onValue;
    private int _last;
    private bool _reported;

    public IntTween(int from, int to, float duration, Action<int> onValue) : base(duration)
    {
        _from = from;
        _to = to;
        _onValue = onValue ?? throw new ArgumentNullException(nameof(onValue));
    }

    private protected override void Render(float local)
    {
        // Truncated toward the start value, so the end value shows only when the tween ends.
        int value = _from + (int)((long)(_to - _from) * EasedProgress(local));
        if (_reported && value == _last) return;
        _reported = true;
        _last = value;
        _onValue(value);
    }
}
