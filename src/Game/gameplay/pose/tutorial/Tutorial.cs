using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A marker component of the tutorial objects; it has no behaviour.
public sealed class Tutorial : Component
{
}
