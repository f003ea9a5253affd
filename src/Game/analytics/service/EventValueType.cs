namespace PosePatrol.Game;

/// The parameter types the analytics service knows.
internal enum EventValueType : byte
{
    Integer,
    Real,
    Text,
}
