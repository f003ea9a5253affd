namespace PosePatrol.Engine;

/// Receives a UI pointer event: the pointer went down over something this object could drag.
public interface IInitializePotentialDragHandler
{
    /// Called with the pointer's state.
    void OnInitializePotentialDrag(PointerEventData eventData);
}
