namespace PosePatrol.Engine;

/// Receives a UI pointer event: the pointer was released after a drag.
public interface IEndDragHandler
{
    /// Called with the pointer's state.
    void OnEndDrag(PointerEventData eventData);
}
