using System.Numerics;

namespace PosePatrol.Engine;

/// One live particle of an emitter.
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Start;
    public Vector2 Target;
    public float Age;
    public float Life;
    public int Batch; // -1 for a fired particle, else the fly-in batch it belongs to
}
