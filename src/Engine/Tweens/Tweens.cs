namespace PosePatrol.Engine;

/// Control of the running tweens by id or target. A key matches a tween whose id equals it
/// (strings by value), whose target is it, or whose target belongs to it (a scene object).
/// <code>
/// Tween.DelayedCall(2f, RequestComplete).SetId(this);
/// Tweens.Kill(this);                 // cancels it
/// Tweens.Kill(transform, true);      // jumps this transform's tweens to their end
/// </code>
public static class Tweens
{
    /// Kills the tweens that answer to <paramref name="idOrTarget"/>; with <paramref name="complete"/>
    /// they first jump to their end. Returns how many were killed.
    public static int Kill(object idOrTarget, bool complete = false)
        => idOrTarget == null ? 0 : GameHost.Current?.Tweens.Kill(idOrTarget, complete) ?? 0;

    /// Completes (and removes) the tweens that answer to <paramref name="idOrTarget"/>; returns how many.
    public static int Complete(object idOrTarget) => Kill(idOrTarget, true);

    /// Whether any live tween answers to <paramref name="idOrTarget"/>.
    public static bool IsTweening(object idOrTarget)
        => idOrTarget != null && (GameHost.Current?.Tweens.IsTweening(idOrTarget) ?? false);

    /// Kills every tween; returns how many.
    public static int KillAll(bool complete = false) => GameHost.Current?.Tweens.KillAll(complete) ?? 0;

    /// Tweens that are alive and not paused.
    public static int TotalPlaying => GameHost.Current?.Tweens.PlayingCount ?? 0;
}
