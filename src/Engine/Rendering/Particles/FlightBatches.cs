/*
 * Counts down the landings of each fly-in batch: the emitter calls Open, stamps the returned index
 * on its particles, passes the number made to SetRemaining, then calls Arrived per landing.
 */
namespace PosePatrol.Engine;

/// Callbacks of an emitter's fly-in batches, in reused slots.
internal sealed class FlightBatches
{
    private readonly List<Entry> _entries = new();

    private struct Entry
    {
        public Action? Complete;
        public Action? Each;
        public int Remaining;
        public bool InUse;
    }

    public int Open(Action? complete, Action? each)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].InUse) continue;
            _entries[i] = new Entry { Complete = complete, Each = each, InUse = true };
            return i;
        }
        _entries.Add(new Entry { Complete = complete, Each = each, InUse = true });
        return _entries.Count - 1;
    }

    public void SetRemaining(int batch, int remaining)
    {
        var e = _entries[batch];
        e.Remaining = remaining;
        _entries[batch] = e;
        // With no particles made, no landing would ever end the batch, so it completes here.
        if (remaining == 0) Finish(batch);
    }

    public void Arrived(int batch)
    {
        if (batch >= _entries.Count) return;
        var e = _entries[batch];
        if (!e.InUse) return;
        e.Remaining--;
        bool done = e.Remaining <= 0;
        // Freed before the callbacks run, so one that emits can reuse this index; from 2
        // remaining, the second landing frees it.
        _entries[batch] = done ? default : e;
        // Callbacks may emit or clear, so nothing of the slot is read after them.
        e.Each?.Invoke();
        if (done) e.Complete?.Invoke();
    }

    /// <summary>
    /// Indexes restart at 0, so the emitter drops its particles in the same call.
    /// </summary>
    public void Clear() => _entries.Clear();

    private void Finish(int batch)
    {
        var complete = _entries[batch].Complete;
        _entries[batch] = default;
        complete?.Invoke();
    }
}
