using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PosePatrol.Engine;

/// Fixtures a collider took off its body, kept per shape key so that switching back to a
/// shape it had (a character's poses) puts the same fixtures back instead of building new
/// ones. Holds a few shapes; lists are reused, so switching allocates nothing once warm.
internal sealed class KeptShapes
{
    private const int MaxShapes = 8;

    private readonly List<Entry> _entries = new();
    private int _used;

    /// Keeps <paramref name="fixtures"/> (just removed from <paramref name="body"/>) under <paramref name="key"/>.
    public void Keep(object key, Body body, Matrix3x2 baked, Vector2 offset, float density, List<Fixture> fixtures)
    {
        int index = Find(key);
        if (index < 0) index = Find(null);
        if (index < 0)
        {
            // Every slot holds a shape: the oldest one gives way.
            if (_used == MaxShapes) _used = 0;
            if (_used == _entries.Count) _entries.Add(new Entry());
            index = _used++;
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

    /// Forgets every kept shape (the body is gone).
    public void Clear()
    {
        foreach (var entry in _entries)
        {
            entry.Key = null;
            entry.Body = null;
            entry.Fixtures.Clear();
        }
        _used = 0;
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
