namespace PosePatrol.Engine;

public abstract partial class Tween
{
    // Moves to an absolute position (seconds since the first update, delay included).
    internal void Seek(double position)
    {
        if (!IsActive) return;
        _position = position;
        if (!_started)
        {
            if (position < Delay) return;
            StartNow();
            if (!IsActive) return;
        }
        bool done = Resolve(position - Delay, out int loop, out float local);
        if (loop > _loop)
        {
            LoopEnded(EndOf(_loop));
            if (!IsActive) return;
        }
        _loop = loop;
        Render(local);
        _onUpdate?.Invoke();
        if (done && IsActive && !IsComplete) Finish();
    }

    private void StartNow()
    {
        _started = true;
        Begin();
        _onStart?.Invoke();
    }

    // Which loop a play time falls in and where inside it; true once past the last loop.
    private bool Resolve(double played, out int loop, out float local)
    {
        if (played < 0) played = 0;
        int last = Loops < 0 ? -1 : Loops - 1;
        if (Duration <= 0f)
        {
            loop = Math.Max(last, 0);
            local = 0f;
            return Loops >= 0;
        }
        if (Loops >= 0 && played >= (double)Duration * Loops)
        {
            loop = last;
            local = EndOf(last);
            return true;
        }
        double whole = Math.Floor(played / Duration);
        loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
        local = (float)(played - whole * Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) local = Duration - local;
        return false;
    }

    // Where a loop ends: a backward yoyo loop ends at its start.
    private float EndOf(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 0f : Duration;

    private void CompleteCore()
    {
        if (!_started)
        {
            StartNow();
            if (!IsActive || IsComplete) return;
        }
        int last = Loops < 0 ? 0 : Loops - 1;
        _loop = last;
        Render(EndOf(last));
        _onUpdate?.Invoke();
        if (IsActive && !IsComplete) Finish();
    }

    private void Finish()
    {
        IsComplete = true;
        Reached();
        _onComplete?.Invoke();
        // Inside a sequence a finished tween stays: the sequence may loop and play it again.
        if (Parent == null && IsActive) KillCore();
    }

    private void KillCore()
    {
        if (!IsActive) return;
        IsActive = false;
        Killed();
        _onKill?.Invoke();
    }

    private void Fail(Exception e)
    {
        Log.Error($"[Tween] a callback of tween '{Id ?? Target ?? GetType().Name}' threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (!IsActive) return;
        IsActive = false;
        try
        {
            Killed();
            _onKill?.Invoke();
        }
        catch (Exception inner)
        {
            Log.Error($"[Tween] OnKill of tween '{Id ?? Target ?? GetType().Name}' threw {inner.GetType().Name}: {inner.Message}");
        }
    }

    // A looping sequence plays its children again: they may complete again.
    internal void RewindForLoop()
    {
        IsComplete = false;
        _loop = 0;
    }
}
