using System.Numerics;

namespace PosePatrol.Engine;

/// Sends the pointer to the UI once a frame: the top-most raycast-target graphic under it
/// (higher canvas sorting order first, then later siblings) receives press, release, click,
/// drag and scroll, delivered to the first object up its parents that handles each.
/// A drag that passes the threshold on another object (a scroll view around a button)
/// takes the pointer over and cancels the click.
public sealed class EventSystem
{
    private enum Kind { Down, Up, Click, PotentialDrag, BeginDrag, Drag, EndDrag, Scroll }

    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new();
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private SceneObject? _hoverClick;
    private Vector2 _lastPosition;
    private bool _pressOnUi;
    private bool _pressHeld;

    internal EventSystem(UiSystem ui) => _ui = ui;

    /// The event system of the running host.
    public static EventSystem Current => UiSystem.Current.Events;

    /// Whether the UI takes pointer input at all (off during a transition, say); off ends any press.
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) Cancel();
        }
    }
    private bool _enabled = true;

    /// Pixels the held pointer must move before a drag starts.
    public float DragThreshold { get; set; } = 10f;

    /// The top-most graphic under the pointer in the last processed frame.
    public Graphic? Hovered { get; private set; }

    /// Whether the pointer was over a raycast target in the last processed frame.
    public bool IsPointerOverUi => Hovered != null;

    /// Object holding the current press, if any.
    public SceneObject? PressedObject => _pressTarget;

    /// Whether a pixel is over a UI raycast target (as laid out in the last refresh).
    public bool IsPointerOverUiAt(Vector2 screen) => _ui.Raycast(screen) != null;

    /// Processes one frame of pointer input; true when the UI took the pointer.
    /// The input system calls it first each frame; call it yourself only without one.
    public bool Process(PointerState input)
    {
        if (!_enabled) { Hovered = null; return false; }
        _ui.Refresh();
        var hit = _ui.Raycast(input.Position);
        Hovered = hit;
        var hitObj = hit?.SceneObject;
        _data.Position = input.Position;
        _data.Delta = input.Position - _lastPosition;
        _data.PointerCurrentRaycast = hit;
        _data.ScrollDelta = Vector2.Zero;
        _hoverClick = FindHandler(hitObj, Kind.Click);
        if (input.Pressed)
        {
            _pressOnUi = hitObj != null;
            Press(hitObj);
        }
        if (input.Held && !input.Pressed) Move();
        // A press belongs to whoever it started on, the UI or the world, until it is released.
        bool took = input.Held || input.Released ? _pressOnUi : hitObj != null;
        if (input.Released) Release();
        if (input.Wheel != 0f && hitObj != null)
        {
            _data.ScrollDelta = new Vector2(0f, input.Wheel);
            var scroll = FindHandler(hitObj, Kind.Scroll);
            if (scroll != null) Execute(scroll, Kind.Scroll);
        }
        _lastPosition = input.Position;
        _pressHeld = input.Held;
        return took;
    }

    /// Whether the free pointer (no press under way) rests on an object that clicks (a button looks lit).
    public bool IsHovered(SceneObject obj) => _pressTarget == null && !_pressHeld && _hoverClick == obj;

    /// Whether an object holds the press and the pointer is still over it (a button looks pressed).
    public bool IsPressedInside(SceneObject obj) => _pressTarget == obj && _hoverClick == obj;

    private void Press(SceneObject? hitObj)
    {
        _data.PressPosition = _data.Position;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        var down = FindHandler(hitObj, Kind.Down);
        _clickTarget = FindHandler(hitObj, Kind.Click);
        _pressTarget = down ?? _clickTarget;
        _dragTarget = FindHandler(hitObj, Kind.Drag);
        _data.PointerPress = _pressTarget;
        _data.PointerDrag = _dragTarget;
        if (_dragTarget != null) Execute(_dragTarget, Kind.PotentialDrag);
        if (down != null) Execute(down, Kind.Down);
    }

    private void Move()
    {
        if (_dragTarget == null) return;
        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Execute(_dragTarget, Kind.BeginDrag);
            if (_pressTarget != _dragTarget)
            {
                if (_pressTarget != null) Execute(_pressTarget, Kind.Up);
                _data.EligibleForClick = false;
                _pressTarget = null;
                _clickTarget = null;
                _data.PointerPress = null;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero) Execute(_dragTarget, Kind.Drag);
    }

    private void Release()
    {
        if (_pressTarget != null) Execute(_pressTarget, Kind.Up);
        if (_pressTarget != null && _data.EligibleForClick && _clickTarget != null && _hoverClick == _clickTarget)
            Execute(_clickTarget, Kind.Click);
        if (_data.Dragging && _dragTarget != null) Execute(_dragTarget, Kind.EndDrag);
        _data.Dragging = false;
        _data.EligibleForClick = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    // Drops the press without a click; a drag under way is ended.
    private void Cancel()
    {
        _data.EligibleForClick = false;
        Release();
        _pressOnUi = false;
        Hovered = null;
        _hoverClick = null;
    }

    // The first object from obj up its parents with an enabled handler of the kind.
    private static SceneObject? FindHandler(SceneObject? obj, Kind kind)
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return t.SceneObject;
        }
        return null;
    }

    private static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.PotentialDrag or Kind.BeginDrag or Kind.Drag or Kind.EndDrag => c is IDragHandler || c is IBeginDragHandler,
        _ => c is IScrollHandler,
    };

    private void Execute(SceneObject obj, Kind kind)
    {
        if (!SceneObject.Alive(obj) || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(_data); break;
                case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(_data); break;
                case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(_data); break;
                case Kind.PotentialDrag: (c as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(_data); break;
                case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(_data); break;
                case Kind.Drag: (c as IDragHandler)?.OnDrag(_data); break;
                case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(_data); break;
                default: (c as IScrollHandler)?.OnScroll(_data); break;
            }
        }
    }
}
