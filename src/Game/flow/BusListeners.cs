using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The bus listeners a component holds while it is enabled: filled once (in the constructor),
/// added on enable and removed unchanged on disable, so what goes off is exactly what went on.
public sealed class BusListeners
{
    private readonly List<Entry> _entries = new();

    /// Adds a pair to the set (not to the bus); returns the set for chaining.
    public BusListeners On(EventID eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal)
    {
        _entries.Add(new Entry(eventID, callback, eventType));
        return this;
    }

    /// Adds every pair to the global bus, in the order they were filled in.
    public void Register()
    {
        var bus = EventDispatcher.instance;
        if (bus == null) return;
        for (int i = 0; i < _entries.Count; i++)
            bus.RegisterListener(_entries[i].EventID, _entries[i].Callback, _entries[i].EventType);
    }

    /// Removes every pair from the global bus, while the bus still exists.
    public void Remove()
    {
        var bus = EventDispatcher.instance;
        if (bus == null) return;
        for (int i = 0; i < _entries.Count; i++) bus.RemoveListener(_entries[i].EventID, _entries[i].Callback);
    }

    private readonly record struct Entry(EventID EventID, Action<object?> Callback, DispatcherType EventType);
}
