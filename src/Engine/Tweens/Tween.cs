namespace PosePatrol.Engine;

/// An animation over time: made by the factories below or the extension methods of
/// <see cref="TransformTweens"/> and <see cref="ColorTweens"/>, set up fluently, run by the host's
/// <see cref="TweenManager"/> from its next update. Control by id or target is in <see cref="Tweens"/>.
///
/// Time: the delay counts first, then <see cref="Duration"/> per loop; both run on scaled time,
/// or on unscaled time after <c>SetUpdate(true)</c>. Callbacks: OnStart once when the delay is over,
/// OnUpdate every step, OnComplete once after the last loop, OnKill whenever the tween is removed.
/// A callback that throws is logged with the tween's id and the tween is killed.
///
/// Tweens are not pooled: callers keep references to them, and a recycled tween would answer to
/// a stale reference.
public abstract partial class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private double _position; // seconds since the first update, delay included
    private int _loop;
    private bool _started;
    private bool _playing = true;

    internal TweenSequence? Parent;

    private protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// The id given with <see cref="SetId"/>; strings compare by value.
    public object? Id { get; private set; }

    /// The object the tween animates (a transform, a component, anything given to <see cref="SetTarget"/>).
    public object? Target { get; private set; }

    /// The scene object the target belongs to; its destruction kills the tween.
    public SceneObject? Owner { get; private set; }

    /// Easing curve (default <see cref="Ease.OutQuad"/>; sequences and shakes default to linear).
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// Seconds before the tween starts.
    public float Delay { get; private set; }

    /// Number of loops; -1 loops forever.
    public int Loops { get; private set; } = 1;

    /// How a loop follows the one before.
    public LoopType LoopType { get; private set; }

    /// Runs on unscaled (real) time.
    public bool IsUnscaled { get; private set; }

    /// Seconds of one loop.
    public float Duration { get; private protected set; }

    /// Seconds played since the delay ended, all loops together.
    public float Elapsed => (float)Math.Max(0.0, _position - Delay);

    /// Not yet killed or completed.
    public bool IsActive { get; private set; } = true;

    /// Active and not paused.
    public bool IsPlaying => IsActive && _playing;

    /// The last loop has finished.
    public bool IsComplete { get; private set; }

    /// Delay plus all loops, in seconds (infinity when looping forever).
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// Sets the id used by <see cref="Tweens.Kill"/> and friends (any object; strings compare by value).
    public Tween SetId(object? id) { Id = id; return this; }

    /// Sets the target; a transform or component target ties the tween to its scene object.
    public Tween SetTarget(object? target)
    {
        Target = target;
        Owner = target switch
        {
            Transform t => t.SceneObject,
            Component c => c.SceneObject,
            SceneObject o => o,
            _ => null,
        };
        return this;
    }

    /// Sets the easing curve.
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// Sets the seconds to wait before starting.
    public Tween SetDelay(float seconds) { Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f; return this; }

    /// Sets the number of loops (-1 forever, 0 counts as 1) and how they follow each other.
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// Runs on unscaled time (true) or scaled time (false, the default).
    public Tween SetUpdate(bool unscaledTime) { IsUnscaled = unscaledTime; return this; }

    /// Sets the callback run once when the delay is over.
    public Tween OnStart(Action? action) { _onStart = action; return this; }

    /// Sets the callback run after every step.
    public Tween OnUpdate(Action? action) { _onUpdate = action; return this; }

    /// Sets the callback run once after the last loop.
    public Tween OnComplete(Action? action) { _onComplete = action; return this; }

    /// Sets the callback run when the tween is removed, for any reason.
    public Tween OnKill(Action? action) { _onKill = action; return this; }

    /// Pauses the tween where it is.
    public Tween Pause() { _playing = false; return this; }

    /// Resumes a paused tween.
    public Tween Play() { _playing = true; return this; }

    /// Removes the tween; with <paramref name="complete"/> it first jumps to its end (and runs OnComplete).
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) { Complete(); if (!IsActive) return; }
        try { KillCore(); }
        catch (Exception e) { Fail(e); }
    }

    /// Jumps to the end of the last loop (the end of the first loop when looping forever), runs
    /// OnComplete and removes the tween.
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        try { CompleteCore(); }
        catch (Exception e) { Fail(e); }
    }

    /// Id or target, for logs.
    public override string ToString() => $"{GetType().Name} '{Id ?? Target ?? "(no id)"}'";

    /// Captures start values; called once when the delay is over.
    private protected virtual void Begin() { }

    /// Shows the state at <paramref name="local"/> seconds into one loop (0..Duration).
    private protected abstract void Render(float local);

    /// A loop has just ended at <paramref name="endLocal"/>; the next one starts.
    private protected virtual void LoopEnded(float endLocal) { }

    /// The last loop has finished, just before OnComplete.
    private protected virtual void Reached() { }

    /// The tween is being removed, just before OnKill.
    private protected virtual void Killed() { }

    private protected float EasedProgress(float local)
        => Duration <= 0f ? 1f : Easing.Evaluate(Ease, local / Duration);

    internal double Position => _position;

    internal bool Matches(object key)
        => Equals(Id, key) || ReferenceEquals(Target, key) || (Owner != null && ReferenceEquals(Owner, key));

    internal bool IsTargetOf(object target) => ReferenceEquals(Target, target) || ReferenceEquals(Owner, target);

    // One frame of the manager; callback faults stay inside the tween.
    internal void Step(float delta)
    {
        try { Seek(_position + delta); }
        catch (Exception e) { Fail(e); }
    }

    // Removed without a log line (target destroyed, host shut down).
    internal void KillQuietly(bool runOnKill)
    {
        if (!IsActive) return;
        if (!runOnKill) { IsActive = false; Killed(); return; }
        try { KillCore(); }
        catch (Exception e) { Fail(e); }
    }
}
