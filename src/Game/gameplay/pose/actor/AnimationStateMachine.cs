namespace PosePatrol.Game;

/// Reports one animation state's entry, exit and a trigger point on the bus.
public sealed class AnimationStateMachine
{
    public AnimationID animID;

    /// Normalised time of the trigger point; 0 or less fires it on entry.
    public float triggerAt;

    /// The object the animation belongs to; the animator's object when not set.
    public object? source;

    private MessageAnimator? _enter, _exit, _trigger;
    private bool _triggered;

    /// The state was entered.
    public void OnStateEnter(ActorAnimator animator)
    {
        source ??= animator.SceneObject;
        _enter ??= new MessageAnimator { animId = animID, source = source, state = AnimationState.Enter };
        _exit ??= new MessageAnimator { animId = animID, source = source, state = AnimationState.Exit };
        _trigger ??= new MessageAnimator { animId = animID, source = source, state = AnimationState.Trigger };
        _triggered = false;
        Post(_enter);
        if (triggerAt <= 0f) FireTrigger();
    }

    /// The state ran on; <paramref name="normalizedTime"/> counts plays of the clip.
    public void OnStateUpdate(ActorAnimator animator, float normalizedTime)
    {
        if (!_triggered && normalizedTime >= triggerAt) FireTrigger();
    }

    /// The state was left.
    public void OnStateExit(ActorAnimator animator)
    {
        if (_exit != null) Post(_exit);
    }

    private void FireTrigger()
    {
        _triggered = true;
        if (_trigger != null) Post(_trigger);
    }

    private static void Post(MessageAnimator message) => EventDispatcher.instance?.PostEvent(EventID.OnAnimatorTrigger, message);
}
