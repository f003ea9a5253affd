using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A holder of the scene's effects; it has no behaviour.
public sealed class EffectManager : Component
{
}
