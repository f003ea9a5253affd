using System.Numerics;

namespace PosePatrol.Engine;

/// One point of a contact: where (world, metres) and the normal pointing from the other collider to this one.
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
