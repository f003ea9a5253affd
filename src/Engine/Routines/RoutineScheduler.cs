/*
 * Resumes each routine from the tick that matches its wait: after Update, after a fixed step or at
 * the end of the frame. Start runs a body at once up to its first real wait and keeps it only if
 * it is unfinished. Stop and StopAll mark a routine finished but leave it in the running list
 * until the Compact that ends a tick. The owner's Routines list mirrors its unfinished routines,
 * which is how StopAll finds them.
 */
using System.Collections;

namespace PosePatrol.Engine;

/// Runs the routines of all components; each routine belongs to one component and dies with it.
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Routines started during a tick are held here until Compact, so the pass that started them
    /// does not visit them.
    /// </summary>
    private readonly List<Routine> _added = new();
    private bool _ticking;

    /// Number of live routines.
    public int Count => _running.Count + _added.Count;

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"[Routine] '{owner}' is inactive or disabled: the routine was not started");
            // A handle without a routine reports IsDone, so a routine that yields it carries on
            // without waiting.
            return new RoutineHandle(null);
        }
        var routine = new Routine(owner, body);
        (owner.Routines ??= new List<Routine>()).Add(routine);
        // The owner must list the routine before this first run, so that a StopAll called from
        // inside the body reaches it too.
        routine.Advance();
        if (!routine.Finished)
        {
            if (_ticking) _added.Add(routine);
            else _running.Add(routine);
        }
        else owner.Routines.Remove(routine);
        return routine.Handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        var routine = handle.Routine;
        if (routine == null || routine.Finished) return;
        routine.Stop();
        routine.Owner.Routines?.Remove(routine);
    }

    internal void StopAll(Component owner)
    {
        var list = owner.Routines;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i].Stop();
        list.Clear();
    }

    /// Once a frame after Update: resumes routines whose wait is over.
    internal void TickAfterUpdate() => Tick(WaitKind.NextFrame);

    /// After the frame was drawn: resumes routines waiting for the end of the frame.
    internal void TickEndOfFrame() => Tick(WaitKind.EndOfFrame);

    /// After each fixed step: resumes routines waiting for it.
    internal void TickFixed() => Tick(WaitKind.FixedStep);

    private void Tick(WaitKind phase)
    {
        _ticking = true;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Finished) continue;
            // A routine that yields null in frame 10 is skipped by frame 10's update tick and
            // resumes in frame 11. The other two phases have no frame check, so their next tick
            // resumes it, even in the same frame.
            bool ready = phase switch
            {
                WaitKind.EndOfFrame => r.Waiting == WaitKind.EndOfFrame,
                WaitKind.FixedStep => r.Waiting == WaitKind.FixedStep,
                _ => r.Waiting is not (WaitKind.EndOfFrame or WaitKind.FixedStep)
                     && r.WaitSetFrame != Time.FrameCount && r.ReadyAfterUpdate(),
            };
            if (!ready) continue;
            r.Advance();
            if (r.Finished) r.Owner.Routines?.Remove(r);
        }
        _ticking = false;
        Compact();
    }

    private void Compact()
    {
        // Moves survivors forward in order: A, finished B, C becomes A, C, C with w = 2, and the
        // last entry is cut.
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
            if (!_running[i].Finished) _running[w++] = _running[i];
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
        if (_added.Count > 0)
        {
            // A routine can be stopped in the same tick that started it, hence the check.
            for (int i = 0; i < _added.Count; i++) if (!_added[i].Finished) _running.Add(_added[i]);
            _added.Clear();
        }
    }

    internal void Clear()
    {
        foreach (var r in _running) r.Stop();
        foreach (var r in _added) r.Stop();
        _running.Clear();
        _added.Clear();
    }
}
