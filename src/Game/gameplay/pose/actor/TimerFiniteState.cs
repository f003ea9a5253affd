using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A state that lasts <see cref="totalTime"/> seconds, reporting its progress while it runs and
/// calling <see cref="FiniteState.OnDone"/> once when the time is up.
public class TimerFiniteState : CharacterFinitState
{
    public float totalTime;
    public float elapsedTime;
    public bool isTimeOut;

    private readonly MessageFSMUpdate _message = new();

    /// Progress, 0..1.
    public float process => Math.Clamp(elapsedTime / (totalTime > 0f ? totalTime : 1f), 0f, 1f);

    // Entering again starts the clock again, or a re-entered timer would end at once.
    public override void Enter(object? data)
    {
        base.Enter(data);
        isTimeOut = false;
        elapsedTime = 0f;
    }

    public override void DoUpdate()
    {
        if (isTimeOut) return;
        if (elapsedTime >= totalTime)
        {
            isTimeOut = true;
            OnDone();
            return;
        }
        _message.state = this;
        _message.process = process;
        _message.elapsed = elapsedTime;
        _message.total = totalTime;
        EventDispatcher.instance?.PostEvent(EventID.OnFSMStateUpdate, _message);
        elapsedTime += Time.DeltaTime;
    }
}
