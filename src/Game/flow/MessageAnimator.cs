namespace PosePatrol.Game;

/// Payload of <see cref="EventID.OnAnimatorTrigger"/>.
public sealed class MessageAnimator
{
    public AnimationID animId;

    /// The object the animation belongs to.
    public object? source;

    public AnimationState state;
}
