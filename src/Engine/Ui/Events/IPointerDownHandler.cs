namespace PosePatrol.Engine;

/// Receives a UI pointer event: the pointer went down on the object.
public interface IPointerDownHandler
{
    /// Called with the pointer's state.
    void OnPointerDown(PointerEventData eventData);
}
