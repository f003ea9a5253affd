using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A touch area of the play screens that reports presses and drags on it to the whole process.
/// It needs a raycast-target graphic on its object (or a child) to receive the pointer.
public sealed class TouchPanelEventScript : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// A press on any touch panel, with its screen position.
    public static event Action<Vector2>? OnPointerDownHandle;

    /// A drag on a touch panel began.
    public static event Action<Vector2>? OnDragBeginHandle;

    /// A drag on a touch panel moved.
    public static event Action<Vector2>? OnDragHandle;

    /// A drag on a touch panel ended.
    public static event Action<Vector2>? OnDragEndHandle;

    /// The pointer went down on the panel.
    public void OnPointerDown(Vector2 position) => OnPointerDownHandle?.Invoke(position);

    /// A drag started on the panel.
    public void OnBeginDrag(Vector2 position) => OnDragBeginHandle?.Invoke(position);

    /// The drag moved.
    public void OnDrag(Vector2 position) => OnDragHandle?.Invoke(position);

    /// The drag ended.
    public void OnEndDrag(Vector2 position) => OnDragEndHandle?.Invoke(position);

    /// UI pointer event: the pointer went down on the panel.
    public void OnPointerDown(PointerEventData eventData) => OnPointerDown(eventData.Position);

    /// UI pointer event: a drag started on the panel.
    public void OnBeginDrag(PointerEventData eventData) => OnBeginDrag(eventData.Position);

    /// UI pointer event: the drag moved.
    public void OnDrag(PointerEventData eventData) => OnDrag(eventData.Position);

    /// UI pointer event: the drag ended.
    public void OnEndDrag(PointerEventData eventData) => OnEndDrag(eventData.Position);
}
