namespace PosePatrol.Engine;

// Which part of a transform a shake or punch moves.
internal enum TransformChannel { LocalPosition, LocalRotation, LocalScale }
