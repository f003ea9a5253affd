namespace PosePatrol.Engine;

/// Receives a UI pointer event: the pointer that went down on the object was released (anywhere).
public interface IPointerUpHandler
{
    /// Called with the pointer's state.
    void OnPointerUp(PointerEventData eventData);
}
