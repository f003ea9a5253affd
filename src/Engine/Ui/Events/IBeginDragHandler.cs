namespace PosePatrol.Engine;

/// Receives a UI pointer event: the held pointer moved past the drag threshold.
public interface IBeginDragHandler
{
    /// Called with the pointer's state.
    void OnBeginDrag(PointerEventData eventData);
}
