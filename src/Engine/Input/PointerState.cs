using System.Numerics;

namespace PosePatrol.Engine;

/// The pointer as the UI sees it each frame, before the world does.
public readonly record struct PointerState(Vector2 Position, Vector2 Delta, bool Held, bool Pressed, bool Released, float Wheel);
