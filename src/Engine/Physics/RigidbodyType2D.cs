namespace PosePatrol.Engine;

/// How a rigid body moves.
public enum RigidbodyType2D
{
    /// Moved by forces, gravity and contacts; the body drives the transform.
    Dynamic,

    /// Moved only by velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, is never pushed.
    Kinematic,

    /// Never moves by itself; follows the transform.
    Static,
}
