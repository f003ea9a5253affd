namespace PosePatrol.Engine;

/// Receives a UI pointer event: the pointer went down and up on the object without a drag taking it over.
public interface IPointerClickHandler
{
    /// Called with the pointer's state.
    void OnPointerClick(PointerEventData eventData);
}
