namespace PosePatrol.Game;

/// The feel of the pile: how characters hang from the finger, fall and rest. Units: metres, seconds, kg, N.
public static class PyramidPhysics
{
    /// Friction of every character shape: high, so a pile holds.
    public const float Friction = 0.8f;

    /// Damping of a character's turn while it hangs and tumbles, 1/s.
    public const float AngularDrag = 1.5f;

    /// Linear damping of a character, 1/s (air, a little).
    public const float Drag = 0.1f;

    /// Mass of the drag point the character hangs from, kg.
    public const float DragPointMass = 2f;

    /// Stiffness and damping of the pull that brings the drag point to the finger.
    public const float PullFrequency = 5f, PullDamping = 0.9f;

    /// Strongest pull on the drag point, N: enough to lift and swing a character quickly, small enough that
    /// the ground, the walls and the ceiling always hold it back.
    public const float MaxPull = 1500f;

    /// How far inside the view's edges the finger's target is kept, metres.
    public const float ViewInset = 0.05f;
}
