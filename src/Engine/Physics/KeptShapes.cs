using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PosePatrol.Engine;

/// Fixtures a collider took off its body, kept per shape key so that switching back to a
/// shape it had (a character's poses) puts the same fixtures back instead of building new
/// ones. Holds a few shapes; lists are reused, so switching allocates nothing once warm.
internal sealed class KeptShapes
{
    /// Shapes kept at most; beyond it the oldest gives way.
    public const int MaxShapes = 8;

    private readonly List<Entry> _entries = new();
    private int _evict;

    /// Keeps <paramref name="fixtures"/> (just removed from <paramref name="body"/>) under <paramref name="key"/>.
    public void Keep(object key, Body body, Matrix3x2 baked, Vector2 offset, float density, List<Fixture> fixtures)
    {
        int index = Find(key);
        if (index < 0) index = Find(null);
        if (index < 0 && _entries.Count < MaxShapes)
        {
            _entries.Add(new Entry());
            index = _entries.Count - 1;
        }
        if (index < 0)
        {
            // Every slot holds a shape: they give way in turn.
            index = _evict;
            _evict = (_evict + 1) % MaxShapes;
        }
        var entry = _entries[index];
        entry.Key = key;
        entry.Body = body;
        entry.Baked = baked;
        entry.Offset = offset;
        entry.Density = density;
        entry.Fixtures.Clear();
        entry.Fixtures.AddRange(fixtures);
    }

    /// Moves the fixtures kept for the same key, body, placement, offset and density into <paramref name="into"/>; false when there are none.
    public bool TryTake(object key, Body body, Matrix3x2 baked, Vector2 offset, float density, List<Fixture> into)
    {
        int index = Find(key);
        if (index < 0) return false;
        var entry = _entries[index];
        entry.Key = null;
        if (entry.Body != body || entry.Baked != baked || entry.Offset != offset || entry.Density != density) return false;
        into.AddRange(entry.Fixtures);
        entry.Fixtures.Clear();
        return true;
    }

    /// Makes room for <paramref name="count"/> shapes of up to <paramref name="fixtures"/> pieces now, so keeping
    /// them later allocates nothing.
    public void Reserve(int count, int fixtures)
    {
        while (_entries.Count < Math.Min(count, MaxShapes)) _entries.Add(new Entry());
        foreach (var entry in _entries) entry.Fixtures.EnsureCapacity(fixtures);
    }

    /// Whether fixtures for the same key, body, placement, offset and density are kept.
    public bool Has(object key, Body body, Matrix3x2 baked, Vector2 offset, float density)
    {
        int index = Find(key);
        if (index < 0) return false;
        var entry = _entries[index];
        return entry.Body == body && entry.Baked == baked && entry.Offset == offset && entry.Density == density;
    }

    /// Forgets every kept shape (the body is gone).
    public void Clear()
    {
        foreach (var entry in _entries)
        {
            entry.Key = null;
            entry.Body = null;
            entry.Fixtures.Clear();
        }
        _evict = 0;
    }

    // The slot holding key; null finds a free slot (taken back or never used).
    private int Find(object? key)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (ReferenceEquals(_entries[i].Key, key)) return i;
        return -1;
    }

    private sealed class Entry
    {
        public object? Key;
        public Body? Body;
        public Matrix3x2 Baked;
        public Vector2 Offset;
        public float Density;
        public readonly List<Fixture> Fixtures = new();
    }
}
