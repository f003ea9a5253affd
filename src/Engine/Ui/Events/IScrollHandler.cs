namespace PosePatrol.Engine;

/// Receives a UI pointer event: the mouse wheel turned over the object.
public interface IScrollHandler
{
    /// Called with the pointer's state.
    void OnScroll(PointerEventData eventData);
}
