using System.Numerics;

namespace PosePatrol.Engine;

/// Input from code, for tests: set the pointer, keys and touches, then step the host.
/// A call takes effect at the next poll; <see cref="Tap"/> and <see cref="PressKey"/> release after one poll.
public sealed class ScriptedInputSource : IInputSource
{
    private readonly RawInput _state = new();
    private readonly List<RawTouch> _touches = new();
    private bool _releasePointer;
    private ulong _releaseKeys;
    private float _wheel;

    /// Primary button down at a pixel.
    public void Down(Vector2 pixel)
    {
        _state.Pointer = pixel;
        _state.PointerDown = true;
        _releasePointer = false;
    }

    /// Moves the pointer, held or not.
    public void Move(Vector2 pixel) => _state.Pointer = pixel;

    /// Primary button up where the pointer is.
    public void Up() => _state.PointerDown = false;

    /// Down at a pixel for exactly one poll, then up.
    public void Tap(Vector2 pixel)
    {
        Down(pixel);
        _releasePointer = true;
    }

    /// Holds a key until <see cref="KeyUp"/>.
    public void KeyDown(Key key) => _state.SetKey(key, true);

    /// Releases a key.
    public void KeyUp(Key key) => _state.SetKey(key, false);

    /// Holds a key for exactly one poll.
    public void PressKey(Key key)
    {
        _state.SetKey(key, true);
        _releaseKeys |= 1UL << (int)key;
    }

    /// Gives or takes the window's focus.
    public void SetFocus(bool focused) => _state.Focused = focused;

    /// Wheel movement for the next poll.
    public void Scroll(float amount) => _wheel += amount;

    /// A touch point goes down (or moves) at a pixel.
    public void TouchDown(int id, Vector2 pixel)
    {
        int i = FindTouch(id);
        if (i < 0) _touches.Add(new RawTouch(id, pixel));
        else _touches[i] = new RawTouch(id, pixel);
    }

    /// A touch point lifts.
    public void TouchUp(int id)
    {
        int i = FindTouch(id);
        if (i >= 0) _touches.RemoveAt(i);
    }

    /// Fills the frame with the scripted state.
    public void Poll(RawInput input)
    {
        input.Pointer = _state.Pointer;
        input.PointerDown = _state.PointerDown;
        input.Keys = _state.Keys;
        input.Focused = _state.Focused;
        input.Wheel = _wheel;
        input.ClearTouches();
        for (int i = 0; i < _touches.Count; i++) input.AddTouch(_touches[i].Id, _touches[i].Position);
        _wheel = 0;
        if (_releasePointer) { _state.PointerDown = false; _releasePointer = false; }
        _state.Keys &= ~_releaseKeys;
        _releaseKeys = 0;
    }

    private int FindTouch(int id)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].Id == id) return i;
        return -1;
    }
}
