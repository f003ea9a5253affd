namespace PosePatrol.Engine;

/// Receives a UI pointer event: the held pointer moved during a drag.
public interface IDragHandler
{
    /// Called with the pointer's state.
    void OnDrag(PointerEventData eventData);
}
