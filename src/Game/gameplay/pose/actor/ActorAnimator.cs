using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The parameters of an actor's animation controller: floats (optionally damped toward a
/// target), bools and triggers. No level uses an actor; this keeps the framework whole.
public sealed class ActorAnimator : Component
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Target, float DampTime)> _damped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly List<string> _settled = new();

    /// A float parameter (0 when never set).
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// Sets a float at once.
    public void SetFloat(string name, float value)
    {
        _damped.Remove(name);
        _floats[name] = value;
    }

    /// Moves a float toward a value over about <paramref name="dampTime"/> seconds.
    public void SetFloat(string name, float value, float dampTime)
    {
        if (dampTime <= 0f) SetFloat(name, value);
        else _damped[name] = (value, dampTime);
    }

    /// A bool parameter.
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// Sets a bool parameter.
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// Whether a trigger is set and not yet consumed or reset.
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// Sets a trigger.
    public void SetTrigger(string name) => _triggers.Add(name);

    /// Clears a trigger.
    public void ResetTrigger(string name) => _triggers.Remove(name);

    protected override void Update()
    {
        if (_damped.Count == 0) return;
        float dt = Time.DeltaTime;
        foreach (var (name, (target, damp)) in _damped)
        {
            float current = _floats.GetValueOrDefault(name);
            float next = current + (target - current) * (1f - MathF.Exp(-dt / damp));
            _floats[name] = next;
            if (MathF.Abs(target - next) < 1e-4f) _settled.Add(name);
        }
        for (int i = 0; i < _settled.Count; i++)
        {
            _floats[_settled[i]] = _damped[_settled[i]].Target;
            _damped.Remove(_settled[i]);
        }
        _settled.Clear();
    }
}
