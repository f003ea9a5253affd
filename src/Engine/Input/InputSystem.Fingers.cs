using System.Numerics;

namespace PosePatrol.Engine;

public sealed partial class InputSystem
{
    private readonly List<Finger> _fingers = new();
    private readonly Stack<Finger> _spare = new();

    /// A finger went down on the world (not on the UI).
    public event Action<Finger>? FingerDown;

    /// A world finger is held this frame (also on the frame it went down).
    public event Action<Finger>? FingerUpdate;

    /// A world finger tapped: lifted soon after it went down, without straying.
    public event Action<Finger>? FingerTap;

    /// A world finger lifted (after its tap notification, if it tapped).
    public event Action<Finger>? FingerUp;

    /// Fingers down this frame, plus those lifted this frame. Read by index; do not keep the list.
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// Number of fingers in <see cref="Fingers"/>.
    public int FingerCount => _fingers.Count;

    /// The finger with an index, or null when it is not down.
    public Finger? GetFinger(int index)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Index == index) return _fingers[i];
        return null;
    }

    private void UpdateFingers(float dt)
    {
        DropLifted();
        Track(Finger.MouseIndex, _raw.PointerDown, _raw.Pointer, dt);
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (f.Index != Finger.MouseIndex && FindTouch(f.Index - 1) < 0)
                f.Lift(f.ScreenPosition, dt, TapMaxSeconds, TapMaxMovePixels);
        }
        for (int t = 0; t < _raw.TouchCount; t++)
        {
            var touch = _raw.GetTouch(t);
            Track(touch.Id + 1, true, touch.Position, dt);
        }
    }

    private void Track(int index, bool down, Vector2 position, float dt)
    {
        var f = GetFinger(index);
        if (f == null)
        {
            if (!down) return;
            f = _spare.Count > 0 ? _spare.Pop() : new Finger();
            f.Begin(index, position);
            _fingers.Add(f);
        }
        else if (down) f.Move(position, dt);
        else f.Lift(position, dt, TapMaxSeconds, TapMaxMovePixels);
    }

    private int FindTouch(int id)
    {
        for (int i = 0; i < _raw.TouchCount; i++)
            if (_raw.GetTouch(i).Id == id) return i;
        return -1;
    }

    private void DropLifted()
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            if (!_fingers[i].Released) continue;
            _spare.Push(_fingers[i]);
            _fingers.RemoveAt(i);
        }
    }

    private void Notify()
    {
        int count = _fingers.Count;
        for (int i = 0; i < count && i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (f.StartedOverGui) continue;
            if (f.Pressed) FingerDown?.Invoke(f);
            if (f.Held) FingerUpdate?.Invoke(f);
            if (f.Tapped) FingerTap?.Invoke(f);
            if (f.Released) FingerUp?.Invoke(f);
        }
    }
}
