using System.Numerics;

namespace PosePatrol.Engine;

/// The whole raw input from one frame on, kept where it differs from the frame before.
internal struct RecordedFrame
{
    public int Frame;
    public Vector2 Pointer;
    public bool PointerDown;
    public ulong Keys;
    public bool Unfocused;
    public float Wheel;
    public int TouchStart;
    public int TouchCount;
}
