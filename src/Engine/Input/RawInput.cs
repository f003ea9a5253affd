using System.Numerics;

namespace PosePatrol.Engine;

/// One frame of raw input in render-target pixels (origin top-left, y down).
public sealed class RawInput
{
    /// Most touch points one frame carries; more are dropped.
    public const int MaxTouches = 10;

    private readonly RawTouch[] _touches = new RawTouch[MaxTouches];

    /// Pointer (mouse) position.
    public Vector2 Pointer;

    /// Primary button held.
    public bool PointerDown;

    /// Mouse wheel movement this frame.
    public float Wheel;

    /// Keys held, one bit per <see cref="Key"/>.
    public ulong Keys;

    /// The window has the keyboard focus (recorded, so a pause on focus loss replays too).
    public bool Focused = true;

    /// Number of touch points this frame.
    public int TouchCount { get; private set; }

    /// Touch point at an index below <see cref="TouchCount"/>.
    public RawTouch GetTouch(int index) => _touches[index];

    /// Adds a touch point with an id of 0 or more; ignored past <see cref="MaxTouches"/>.
    public void AddTouch(int id, Vector2 position)
    {
        if (id >= 0 && TouchCount < MaxTouches) _touches[TouchCount++] = new RawTouch(id, position);
    }

    /// Removes every touch point.
    public void ClearTouches() => TouchCount = 0;

    /// Whether a key is held.
    public bool IsKeyDown(Key key) => (Keys & Bit(key)) != 0;

    /// Holds or releases a key.
    public void SetKey(Key key, bool down) => Keys = down ? Keys | Bit(key) : Keys & ~Bit(key);

    /// Back to nothing pressed anywhere.
    public void Clear()
    {
        Pointer = default;
        PointerDown = false;
        Wheel = 0;
        Keys = 0;
        Focused = true;
        TouchCount = 0;
    }

    /// Copies every field of another frame.
    public void CopyFrom(RawInput other)
    {
        Pointer = other.Pointer;
        PointerDown = other.PointerDown;
        Wheel = other.Wheel;
        Keys = other.Keys;
        Focused = other.Focused;
        TouchCount = other.TouchCount;
        Array.Copy(other._touches, _touches, other.TouchCount);
    }

    /// Whether another frame holds exactly the same input, bit for bit (so -0 and 0 differ).
    public bool SameAs(RawInput other)
    {
        if (!Same(Pointer, other.Pointer) || PointerDown != other.PointerDown || !Same(Wheel, other.Wheel)
            || Keys != other.Keys || Focused != other.Focused || TouchCount != other.TouchCount) return false;
        for (int i = 0; i < TouchCount; i++)
            if (_touches[i].Id != other._touches[i].Id || !Same(_touches[i].Position, other._touches[i].Position)) return false;
        return true;
    }

    // Replays must hand back the very bits that were recorded.
    internal static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    internal static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static ulong Bit(Key key) => 1UL << (int)key;
}
