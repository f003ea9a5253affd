using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A bare component to run a routine on.
public sealed class RoutineRunner : Component { }
