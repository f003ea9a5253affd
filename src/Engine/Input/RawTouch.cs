using System.Numerics;

namespace PosePatrol.Engine;

/// One touch point the backend reports: its id and position in render-target pixels.
public readonly record struct RawTouch(int Id, Vector2 Position);
