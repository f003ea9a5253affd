namespace PosePatrol.Engine;

/// Runs all tweens of the host, on scaled or unscaled time, once a frame after the routines.
/// A tween made during an update joins at the next update. Running tweens allocate nothing.
public sealed class TweenManager
{
    private Tween[] _running = new Tween[256];
    private int _count;
    private readonly List<Tween> _pending = new(64);
    private bool _updating;

    /// Tweens that are alive (playing or paused), sequence children not counted.
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (IsLive(_running[i])) n++;
            for (int i = 0; i < _pending.Count; i++) if (IsLive(_pending[i])) n++;
            return n;
        }
    }

    /// Tweens that are alive and not paused.
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (IsLive(_running[i]) && _running[i].IsPlaying) n++;
            for (int i = 0; i < _pending.Count; i++) if (IsLive(_pending[i]) && _pending[i].IsPlaying) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _pending.Add(tween);

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        Admit();
        _updating = true;
        for (int i = 0; i < _count; i++)
        {
            var tween = _running[i];
            if (!tween.IsPlaying || tween.Parent != null) continue;
            if (tween.Owner is { IsDestroyed: true }) { tween.KillQuietly(true); continue; }
            tween.Step(tween.IsUnscaled ? unscaledDelta : scaledDelta);
        }
        _updating = false;
        Compact();
    }

    /// Kills (or completes) every live tween whose id, target or target's object is <paramref name="key"/>.
    internal int Kill(object key, bool complete)
    {
        int n = 0;
        int running = _count;
        for (int i = 0; i < running; i++) if (KillOne(_running[i], key, complete)) n++;
        int pending = _pending.Count;
        for (int i = 0; i < pending; i++) if (KillOne(_pending[i], key, complete)) n++;
        return n;
    }

    /// Whether a live tween answers to <paramref name="key"/> (id, target or target's object).
    internal bool IsTweening(object key)
    {
        for (int i = 0; i < _count; i++) if (IsLive(_running[i]) && _running[i].Matches(key)) return true;
        for (int i = 0; i < _pending.Count; i++) if (IsLive(_pending[i]) && _pending[i].Matches(key)) return true;
        return false;
    }

    /// Kills (or completes) every live tween.
    internal int KillAll(bool complete)
    {
        int n = 0;
        int running = _count;
        for (int i = 0; i < running; i++) if (KillOne(_running[i], null, complete)) n++;
        int pending = _pending.Count;
        for (int i = 0; i < pending; i++) if (KillOne(_pending[i], null, complete)) n++;
        return n;
    }

    // The host destroys an object or component: its tweens go without completing.
    internal void KillTarget(object target)
    {
        for (int i = 0; i < _count; i++)
            if (IsLive(_running[i]) && _running[i].IsTargetOf(target)) _running[i].KillQuietly(true);
        for (int i = 0; i < _pending.Count; i++)
            if (IsLive(_pending[i]) && _pending[i].IsTargetOf(target)) _pending[i].KillQuietly(true);
    }

    internal void Clear()
    {
        for (int i = 0; i < _count; i++) _running[i].KillQuietly(false);
        for (int i = 0; i < _pending.Count; i++) _pending[i].KillQuietly(false);
        Array.Clear(_running, 0, _count);
        _count = 0;
        _pending.Clear();
    }

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent == null;

    private static bool KillOne(Tween tween, object? key, bool complete)
    {
        if (!IsLive(tween) || (key != null && !tween.Matches(key))) return false;
        tween.Kill(complete);
        return true;
    }

    private void Admit()
    {
        if (_pending.Count == 0) return;
        if (_count + _pending.Count > _running.Length)
            Array.Resize(ref _running, Math.Max(_running.Length * 2, _count + _pending.Count));
        for (int i = 0; i < _pending.Count; i++)
            if (IsLive(_pending[i])) _running[_count++] = _pending[i];
        _pending.Clear();
    }

    private void Compact()
    {
        if (_updating) return;
        int w = 0;
        for (int i = 0; i < _count; i++)
            if (IsLive(_running[i])) _running[w++] = _running[i];
        Array.Clear(_running, w, _count - w);
        _count = w;
    }
}
