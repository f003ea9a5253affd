using System.Numerics;

namespace PosePatrol.Engine;

/// Game code's view of the running host's fingers and pointer.
/// Subscribe in OnEnable and unsubscribe in OnDisable: the notifications belong to the running host.
public static class Touch
{
    private static InputSystem System => GameHost.Require().Input;

    /// A finger went down on the world (not on the UI).
    public static event Action<Finger>? FingerDown
    {
        add => System.FingerDown += value;
        remove { if (GameHost.Current != null) GameHost.Current.Input.FingerDown -= value; }
    }

    /// A world finger is held this frame.
    public static event Action<Finger>? FingerUpdate
    {
        add => System.FingerUpdate += value;
        remove { if (GameHost.Current != null) GameHost.Current.Input.FingerUpdate -= value; }
    }

    /// A world finger tapped.
    public static event Action<Finger>? FingerTap
    {
        add => System.FingerTap += value;
        remove { if (GameHost.Current != null) GameHost.Current.Input.FingerTap -= value; }
    }

    /// A world finger lifted.
    public static event Action<Finger>? FingerUp
    {
        add => System.FingerUp += value;
        remove { if (GameHost.Current != null) GameHost.Current.Input.FingerUp -= value; }
    }

    /// Fingers down this frame plus those lifted this frame; read by index.
    public static IReadOnlyList<Finger> Fingers => System.Fingers;

    /// Number of fingers.
    public static int FingerCount => System.FingerCount;

    /// Pointer position in render-target pixels (origin top-left, y down).
    public static Vector2 PointerPosition => System.PointerPosition;

    /// Primary button or finger held.
    public static bool PointerHeld => System.PointerHeld;

    /// Primary button or finger went down this frame.
    public static bool PointerPressed => System.PointerPressed;

    /// Primary button or finger went up this frame.
    public static bool PointerReleased => System.PointerReleased;

    /// The pointer is over a UI element (or the UI took it) this frame.
    public static bool IsPointerOverUi => System.IsPointerOverUi;

    /// Wheel movement this frame.
    public static float Wheel => System.Wheel;

    /// The camera gestures use when they name none.
    public static IScreenToWorld? WorldCamera
    {
        get => System.WorldCamera;
        set => System.WorldCamera = value;
    }
}
