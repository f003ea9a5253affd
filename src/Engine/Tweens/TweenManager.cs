namespace PosePatrol.Engine;

/// Runs all tweens, on scaled or unscaled time. (Filled in by the tween work.)
public sealed class TweenManager
{
    internal void Update(float scaledDelta, float unscaledDelta) { }

    internal void KillTarget(object target) { }

    internal void Clear() { }
}
