using System.Collections;

namespace PosePatrol.Engine;

/// One running routine: a stack of enumerators (nested routines run inline) and what it waits for.
internal sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
        Handle = new RoutineHandle(this);
    }

    public Component Owner { get; }
    public RoutineHandle Handle { get; }
    public bool Finished { get; private set; }
    public WaitKind Waiting { get; private set; }
    public double WaitUntilTime { get; private set; }
    public Func<bool>? Condition { get; private set; }
    public bool ConditionMeansWait { get; private set; }
    public RoutineHandle? Other { get; private set; }

    public void Stop()
    {
        Finished = true;
        _stack.Clear();
        Condition = null;
        Other = null;
    }

    /// Runs until the next yield that needs waiting. Exceptions stop the routine and are logged,
    /// the way an engine keeps a frame alive when one routine fails.
    public void Advance()
    {
        while (!Finished)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"[Routine] {Owner} threw: {e}");
                Stop();
                return;
            }
            if (Finished) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            if (SetWait(top.Current)) return;
        }
    }

    /// Returns true when the yielded value needs the routine to wait.
    private bool SetWait(object? yielded)
    {
        WaitSetFrame = Time.FrameCount;
        Condition = null;
        Other = null;
        switch (yielded)
        {
            case null:
                Waiting = WaitKind.NextFrame;
                return true;
            case WaitForSeconds s:
                Waiting = WaitKind.ScaledTime;
                WaitUntilTime = Time.TimeSinceStart + s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Waiting = WaitKind.RealTime;
                WaitUntilTime = Time.UnscaledTimeSinceStart + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                Waiting = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Waiting = WaitKind.FixedStep;
                return true;
            case WaitUntil u:
                if (u.Condition()) return false;
                Waiting = WaitKind.Condition;
                Condition = u.Condition;
                ConditionMeansWait = false;
                return true;
            case WaitWhile w:
                if (!w.Condition()) return false;
                Waiting = WaitKind.Condition;
                Condition = w.Condition;
                ConditionMeansWait = true;
                return true;
            case RoutineHandle h:
                if (h.IsDone) return false;
                Waiting = WaitKind.OtherRoutine;
                Other = h;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            default:
                Waiting = WaitKind.NextFrame;
                return true;
        }
    }

    /// Whether the current wait is over (for the once-a-frame check).
    public bool ReadyAfterUpdate()
    {
        switch (Waiting)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.ScaledTime: return Time.TimeSinceStart >= WaitUntilTime - 1e-6;
            case WaitKind.RealTime: return Time.UnscaledTimeSinceStart >= WaitUntilTime - 1e-6;
            case WaitKind.Condition: return Condition!() != ConditionMeansWait;
            case WaitKind.OtherRoutine: return Other!.IsDone;
            default: return false;
        }
    }

    /// Frame in which the current wait began; a frame wait never ends in the frame it began.
    public int WaitSetFrame { get; private set; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Condition,
    OtherRoutine,
}
