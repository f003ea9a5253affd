namespace PosePatrol.Engine;

/// How <see cref="Rigidbody2D.AddForce"/> applies its vector.
public enum ForceMode2D
{
    /// A force in newtons, acting over the next step.
    Force,

    /// An impulse in newton-seconds (kg·m/s), changing the velocity at once.
    Impulse,
}
