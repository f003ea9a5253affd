namespace PosePatrol.Engine;

/// A stand-in for an authored UI animator: the trigger "Highlighted" plays a short scale pulse
/// on its object (real time, so it runs during pause); a trigger fired while a pulse plays is
/// absorbed, so firing it every frame pulses steadily. Other triggers are logged once and ignored.
public sealed class UiAnimator : Component
{
    /// The trigger that pulses.
    public const string HighlightedTrigger = "Highlighted";

    private static readonly int HighlightedHash = StringToHash(HighlightedTrigger);

    private RectTransform? _rt;
    private HashSet<string>? _unknown;
    private HashSet<int>? _unknownHashes;
    private float _time = -1f;

    /// Seconds one pulse lasts.
    public float PulseDuration { get; set; } = 0.5f;

    /// Extra scale at the peak of a pulse (0.12 = 12 % larger).
    public float PulseAmplitude { get; set; } = 0.12f;

    /// Whether a pulse is playing.
    public bool IsPlaying => _time >= 0f;

    /// Fires a trigger by name.
    public void SetTrigger(string name)
    {
        if (name == HighlightedTrigger)
        {
            if (_time < 0f) _time = 0f;
            return;
        }
        _unknown ??= new HashSet<string>();
        if (_unknown.Add(name)) Log.Info($"[UI] {Name}: animator trigger '{name}' is not animated");
    }

    /// Fires a trigger by the hash of its name (see <see cref="StringToHash"/>).
    public void SetTrigger(int hash)
    {
        if (hash == HighlightedHash)
        {
            if (_time < 0f) _time = 0f;
            return;
        }
        _unknownHashes ??= new HashSet<int>();
        if (_unknownHashes.Add(hash)) Log.Info($"[UI] {Name}: animator trigger #{hash} is not animated");
    }

    /// A stable hash of a trigger name (FNV-1a over its characters).
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    /// Clears a trigger (nothing is queued, so nothing to clear).
    public void ResetTrigger(string name) { }

    protected internal override void Awake() => _rt = RectTransform.Of(SceneObject);

    protected internal override void Update()
    {
        if (_time < 0f || _rt == null) return;
        _time += Time.UnscaledDeltaTime;
        if (_time >= PulseDuration || PulseDuration <= 0f)
        {
            _time = -1f;
            _rt.PulseScale = 1f;
            return;
        }
        _rt.PulseScale = 1f + PulseAmplitude * MathF.Sin(MathF.PI * _time / PulseDuration);
    }

    protected internal override void OnDisable()
    {
        _time = -1f;
        if (_rt != null) _rt.PulseScale = 1f;
    }
}
