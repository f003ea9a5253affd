using System.Numerics;

namespace PosePatrol.Engine;

/// One entry of the frame's UI draw list: a graphic with its placement, or a clip change.
internal struct UiDrawItem
{
    public UiDrawKind Kind;
    public Graphic? Graphic;
    public Matrix3x2 ToScreen;
    public Rect Rect;
    public float Alpha;
    public float CanvasScale;
    public Rect Clip;
    public bool Clipped;
    public bool BlocksRaycasts;
}
