using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Bus shortcuts callable on any component; they forward to the global bus and ignore the component.
/// There is no removal shortcut: a component removes through <see cref="EventDispatcher.instance"/>
/// only while the bus still exists.
public static class EventDispatcherExtensions
{
    /// Adds a listener to the global bus.
    public static void RegisterListener(this Component component, EventID eventID, Action<object?> callback,
        DispatcherType eventType = DispatcherType.Normal)
        => EventDispatcher.instance?.RegisterListener(eventID, callback, eventType);

    /// Posts an event with a payload on the global bus.
    public static void PostEvent(this Component component, EventID eventID, object? param)
        => EventDispatcher.instance?.PostEvent(eventID, param);

    /// Posts an event without a payload on the global bus.
    public static void PostEvent(this Component component, EventID eventID)
        => EventDispatcher.instance?.PostEvent(eventID, null);
}
