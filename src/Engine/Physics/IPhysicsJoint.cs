namespace PosePatrol.Engine;

// A joint component the world brings up to date before every step.
internal interface IPhysicsJoint
{
    void Sync(PhysicsSystem system);
}
