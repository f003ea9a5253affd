using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Reads the window's mouse, touch points, wheel and keys through raylib (main thread only).
/// Positions are mapped from window pixels to render-target pixels by the given function,
/// so a letterboxed target sees the pointer where it is drawn. Create it after the window opens
/// (it switches off raylib's close-on-Escape, which opening the window sets).
public sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly Func<Vector2, Vector2> _windowToTarget;
    private ClickEdges _edges;

    /// Maps window pixels to target pixels with <paramref name="windowToTarget"/>; identity when null.
    public RaylibInputSource(Func<Vector2, Vector2>? windowToTarget = null)
    {
        _windowToTarget = windowToTarget ?? (p => p);
        // Escape is the back key, not a way to close the window.
        RL.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.Install();
    }

    /// Fills the frame from the window.
    public void Poll(RawInput input)
    {
        input.Wheel = RL.GetMouseWheelMove();
        input.Keys = ReadKeys();
        input.Focused = RL.IsWindowFocused();
        input.ClearTouches();
        int touches = Math.Min(RL.GetTouchPointCount(), RawInput.MaxTouches);
        for (int i = 0; i < touches; i++)
            input.AddTouch(RL.GetTouchPointId(i), _windowToTarget(RL.GetTouchPosition(i)));
        input.Pointer = _windowToTarget(RL.GetMousePosition());
        // Where touches are reported the mouse mirrors the first one: keep one finger per contact.
        var (presses, releases) = MouseButtonHook.Take();
        input.PointerDown = _edges.Next(touches == 0 && RL.IsMouseButtonDown(MouseButton.Left), presses, releases);
    }

    // A key pressed and released between two polls is not down at either: raylib's pressed queue
    // still holds it, so it counts as down for this one frame (and a recording keeps it).
    private static ulong ReadKeys()
    {
        ulong keys = 0;
        for (int i = 0; i < KeyMap.Length; i++)
            if (RL.IsKeyDown(KeyMap[i])) keys |= 1UL << i;
        for (int pressed = RL.GetKeyPressed(); pressed != 0; pressed = RL.GetKeyPressed())
        {
            int bit = Array.IndexOf(KeyMap, (KeyboardKey)pressed);
            if (bit >= 0) keys |= 1UL << bit;
        }
        return keys;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys) map[(int)key] = ToRaylib(key);
        return map;
    }

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        _ => KeyboardKey.Null,
    };
}
