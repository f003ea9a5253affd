using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A unit with an animator among its children and one pending delayed call.
public class Character : Unit
{
    /// Seconds over which a damped float parameter follows its target.
    public const float DampTime = 0.1f;

    public ActorAnimator? anim;

    private RoutineHandle? _pending;

    protected override void Awake()
    {
        base.Awake();
        anim ??= GetComponentInChildren<ActorAnimator>(true);
        if (anim == null) throw new InvalidOperationException(Name + " => Animator is not exist!!!");
    }

    protected override void OnDisable() => StopDelayCall();

    /// Announces the character on the bus.
    public void Init() => EventDispatcher.instance?.PostEvent(EventID.OnInit, this);

    /// Switches exercises; characters have none.
    public virtual void ChangeExercises(int idEx) { }

    public void SetAnimationFloat(string param, float value, bool force)
    {
        if (force) anim?.SetFloat(param, value);
        else anim?.SetFloat(param, value, DampTime);
    }

    public void SetAnimationFloat(string param, float value) => SetAnimationFloat(param, value, false);

    public void SetAnimationBool(string param, bool value) => anim?.SetBool(param, value);

    public void TriggerAnimation(string param) => anim?.SetTrigger(param);

    public void ResetTriggerAnimation(params string[] param)
    {
        for (int i = 0; i < param.Length; i++) anim?.ResetTrigger(param[i]);
    }

    /// Replaces the pending delayed call: <paramref name="callback"/> runs after <paramref name="time"/>
    /// seconds, or after one frame when the time is zero or less.
    public void DelayCall(float time, Action callback)
    {
        StopDelayCall();
        _pending = StartCoroutine(Delayed(time, callback));
    }

    private void StopDelayCall()
    {
        StopCoroutine(_pending);
        _pending = null;
    }

    private IEnumerator Delayed(float time, Action callback)
    {
        if (time <= 0f) yield return null;
        else yield return new WaitForSeconds(time);
        _pending = null;
        callback();
    }
}
