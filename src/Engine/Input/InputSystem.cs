using System.Numerics;

namespace PosePatrol.Engine;

/// Fingers, keys, wheel and the pointer-over-UI query, refreshed once per frame from an <see cref="IInputSource"/>.
/// Each frame: poll the source, update the fingers, let the UI take the pointer, then notify the world.
public sealed partial class InputSystem : IDisposable
{
    private readonly RawInput _raw = new();
    private ulong _keys;
    private ulong _previousKeys;
    private Vector2 _lastPointer;
    private bool _pointerHeld;
    private bool _pointerWasHeld;

    internal InputSystem(IInputSource? source, int width, int height)
    {
        Source = source;
        Width = width;
        Height = height;
    }

    /// Where raw input comes from; null keeps the last state (tests swap in a scripted source).
    public IInputSource? Source { get; set; }

    /// Render-target width in pixels.
    public int Width { get; }

    /// Render-target height in pixels.
    public int Height { get; }

    /// Longest press, in real seconds, that still counts as a tap.
    public float TapMaxSeconds { get; set; } = 0.25f;

    /// Farthest a finger may stray from where it went down, in pixels, and still tap.
    public float TapMaxMovePixels { get; set; } = 16f;

    /// The UI layer's hit test: whether a pixel lies on a UI element that blocks the world.
    public Func<Vector2, bool>? UiHitTest { get; set; }

    /// The UI layer's pointer handler, called each frame with the mouse pointer before any world notification;
    /// returns true when the UI took the pointer (a press it takes belongs to the UI until it lifts).
    public Func<PointerState, bool>? UiPointerHandler { get; set; }

    /// The camera world gestures use when they name none (game code sets the main camera here).
    public IScreenToWorld? WorldCamera { get; set; }

    /// This frame's raw input, as the source gave it.
    public RawInput Raw => _raw;

    /// Pointer position in render-target pixels.
    public Vector2 PointerPosition => _raw.Pointer;

    /// Primary button held.
    public bool PointerHeld => _pointerHeld;

    /// Primary button went down this frame.
    public bool PointerPressed => _pointerHeld && !_pointerWasHeld;

    /// Primary button went up this frame.
    public bool PointerReleased => !_pointerHeld && _pointerWasHeld;

    /// Wheel movement this frame.
    public float Wheel => _raw.Wheel;

    /// The pointer is over a UI element or the UI took it this frame.
    public bool IsPointerOverUi { get; private set; }

    /// The window has the keyboard focus.
    public bool HasFocus { get; private set; } = true;

    /// The focus came or went this frame (before the finger notifications); the desktop pauses the host here.
    public event Action<bool>? FocusChanged;

    /// Escape (the device's back key) went down this frame.
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// Key held.
    public bool GetKey(Key key) => (_keys & Bit(key)) != 0;

    /// Key went down this frame.
    public bool GetKeyDown(Key key) => (_keys & ~_previousKeys & Bit(key)) != 0;

    /// Key went up this frame.
    public bool GetKeyUp(Key key) => (~_keys & _previousKeys & Bit(key)) != 0;

    internal void BeginFrame()
    {
        _raw.Wheel = 0;
        Source?.Poll(_raw);
        _previousKeys = _keys;
        _keys = _raw.Keys;
        _pointerWasHeld = _pointerHeld;
        _pointerHeld = _raw.PointerDown;
        if (_raw.Focused != HasFocus)
        {
            HasFocus = _raw.Focused;
            FocusChanged?.Invoke(HasFocus);
        }
        UpdateFingers(Time.UnscaledDeltaTime);
        OfferPointerToUi();
        _lastPointer = _raw.Pointer;
        Notify();
    }

    private void OfferPointerToUi()
    {
        var handler = UiPointerHandler;
        var state = new PointerState(_raw.Pointer, _raw.Pointer - _lastPointer, PointerHeld, PointerPressed, PointerReleased, _raw.Wheel);
        bool consumed = handler != null && handler(state);
        IsPointerOverUi = consumed || HitsUi(_raw.Pointer);
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            f.IsOverGui = f.Index == Finger.MouseIndex ? IsPointerOverUi : HitsUi(f.ScreenPosition);
            if (f.Pressed) f.StartedOverGui = f.IsOverGui;
        }
    }

    private bool HitsUi(Vector2 pixel)
    {
        var test = UiHitTest;
        return test != null && test(pixel);
    }

    /// Drops every finger and listener.
    public void Dispose()
    {
        _fingers.Clear();
        FingerDown = FingerUp = FingerTap = FingerUpdate = null;
        FocusChanged = null;
        UiHitTest = null;
        UiPointerHandler = null;
    }

    private static ulong Bit(Key key) => 1UL << (int)key;
}
