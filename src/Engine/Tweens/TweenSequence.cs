namespace PosePatrol.Engine;

/// Tweens placed on one timeline and played as one tween (linear ease by default).
/// A tween added here leaves the manager: the sequence alone plays, pauses and kills it, on the
/// sequence's own clock (a child's SetUpdate is ignored).
/// <code>
/// Tween.Sequence()
///     .Append(t.ScaleTo(1.2f, 0.1f))
///     .Append(t.ScaleTo(1f, 0.2f))
///     .AppendCallback(onDone)
///     .SetId("pop");
/// </code>
public sealed partial class TweenSequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastStart;
    private float _lastTime;

    internal TweenSequence() : base(0f) => SetEase(Ease.Linear);

    /// Number of tweens and callbacks placed.
    public int Count => _items.Count;

    /// Places a tween at the current end of the sequence.
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// Places a tween at the start time of the one placed last, so both play together.
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    /// Places a tween at <paramref name="time"/> seconds from the start.
    public TweenSequence Insert(float time, Tween tween)
    {
        Adopt(tween);
        time = float.IsFinite(time) && time > 0f ? time : 0f;
        _items.Add(new Item(time, tween));
        _lastStart = time;
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    /// Adds <paramref name="seconds"/> of waiting at the end.
    public TweenSequence AppendInterval(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f) Duration += seconds;
        return this;
    }

    /// Adds <paramref name="seconds"/> of waiting at the start, moving everything later.
    public TweenSequence PrependInterval(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f) return this;
        for (int i = 0; i < _items.Count; i++) _items[i].Start += seconds;
        _lastStart += seconds;
        Duration += seconds;
        return this;
    }

    /// Calls <paramref name="callback"/> when the sequence reaches its current end.
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// Calls <paramref name="callback"/> when the sequence reaches <paramref name="time"/>.
    public TweenSequence InsertCallback(float time, Action callback)
    {
        var call = new CallbackTween(callback);
        call.Parent = this;
        time = float.IsFinite(time) && time > 0f ? time : 0f;
        _items.Add(new Item(time, call));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent != null || !tween.IsActive || tween.Position > 0)
            throw new InvalidOperationException($"{tween} cannot join a sequence: it is in one already, running or killed.");
        if (tween.Loops < 0)
            throw new InvalidOperationException($"{tween} loops forever and cannot join a sequence.");
        tween.Parent = this;
    }

    private protected override void Render(float local)
    {
        float time = Duration <= 0f ? local : Easing.Evaluate(Ease, local / Duration) * Duration;
        if (time >= _lastTime)
        {
            for (int i = 0; i < _items.Count && IsActive; i++) Visit(_items[i], time);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--) Visit(_items[i], time);
        }
        _lastTime = time;
    }

    // A child is left alone until the sequence first reaches its start time.
    private static void Visit(Item item, float time)
    {
        var tween = item.Tween;
        if (!tween.IsActive || tween.Owner is { IsDestroyed: true }) return;
        double at = time - item.Start;
        if (at < 0 && !item.Touched) return;
        at = Math.Clamp(at, 0.0, tween.TotalDuration);
        if (item.Touched && at == tween.Position) return;
        item.Touched = true;
        tween.Seek(at);
    }

    private protected override void LoopEnded(float endLocal)
    {
        Render(endLocal);
        bool restart = LoopType == LoopType.Restart;
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].Tween.RewindForLoop();
            if (restart) _items[i].Touched = false;
        }
        if (restart) _lastTime = 0f;
    }

    private protected override void Killed()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Tween.KillQuietly(true);
    }

    private sealed class Item(float start, Tween tween)
    {
        public float Start = start;
        public readonly Tween Tween = tween;
        public bool Touched;
    }
}
