namespace PosePatrol.Game;

/// A jump along one axis: gravity and initial speed. Plain data; nothing in the game uses it yet.
public struct JumpData
{
    /// Acceleration (units/s²).
    public float gravity;

    /// Starting speed (units/s).
    public float initialVelocity;

    /// A jump with gravity <paramref name="g"/> and initial speed <paramref name="u"/>.
    public JumpData(float g, float u)
    {
        gravity = g;
        initialVelocity = u;
    }
}
