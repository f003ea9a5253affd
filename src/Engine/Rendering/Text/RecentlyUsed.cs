namespace PosePatrol.Engine;

/// Keys in the order they were last used, for a cache that drops the least recently used one
/// once it holds more than its capacity (the text atlases).
public sealed class RecentlyUsed<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, long> _lastUse = new();
    private long _tick;

    /// At most this many keys are kept.
    public RecentlyUsed(int capacity) => Capacity = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public int Capacity { get; }

    public int Count => _lastUse.Count;

    /// Marks a key used now; the key to drop (the least recently used) when that makes one too many.
    public bool Use(TKey key, out TKey dropped)
    {
        _lastUse[key] = ++_tick;
        dropped = default!;
        if (_lastUse.Count <= Capacity) return false;
        long oldest = long.MaxValue;
        foreach (var (k, t) in _lastUse)
            if (t < oldest) (oldest, dropped) = (t, k);
        _lastUse.Remove(dropped);
        return true;
    }
}
