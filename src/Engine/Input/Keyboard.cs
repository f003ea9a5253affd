namespace PosePatrol.Engine;

/// Game code's view of the running host's keys.
public static class Keyboard
{
    private static InputSystem System => GameHost.Require().Input;

    /// Key held.
    public static bool GetKey(Key key) => System.GetKey(key);

    /// Key went down this frame.
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    /// Key went up this frame.
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    /// The device's back key (Escape) went down this frame.
    public static bool BackPressed => System.BackPressed;
}
