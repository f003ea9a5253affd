namespace PosePatrol.Engine;

/// The 2-D physics world. (Filled in by the physics work.)
public sealed class PhysicsSystem : IDisposable
{
    internal void Step(float dt) { }

    /// Releases the world.
    public void Dispose() { }
}
