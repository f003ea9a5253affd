namespace PosePatrol.Engine;

/// Plays one named animation at a time (one track) on the sprite renderer of its object,
/// looping or not. Stands in for a skeletal animation player: the figure's animations are
/// frame sequences.
public sealed class FrameAnimator : Component
{
    private SpriteRenderer? _renderer;
    private FrameClip? _clip;
    private float _time;
    private bool _loop;
    private int _shown = -1;

    /// The animations this figure can play.
    public FrameClipSet? Clips { get; set; }

    /// Plays on unscaled time (keeps moving while the game is paused).
    public bool UnscaledTime { get; set; }

    /// Speed multiplier.
    public float TimeScale { get; set; } = 1f;

    /// Name of the animation playing, or null.
    public string? CurrentName => _clip?.Name;

    /// Whether the current animation plays in a loop.
    public bool IsLooping => _loop;

    /// True once a non-looping animation has shown its last frame for its full time.
    public bool IsComplete => _clip != null && !_loop && _time >= _clip.Duration;

    /// Raised once when a non-looping animation completes.
    public event Action<FrameAnimator, string>? Completed;

    /// Starts the named animation from its first frame; an unknown name is logged and ignored.
    public bool Play(string name, bool loop)
    {
        var clip = Clips?.Find(name);
        if (clip == null)
        {
            Log.Warning($"[Animation] '{Name}' has no animation '{name}'");
            return false;
        }
        _clip = clip;
        _loop = loop;
        _time = 0f;
        _shown = -1;
        ShowFrame();
        return true;
    }

    protected internal override void Awake() => _renderer = GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();

    protected internal override void Update()
    {
        if (_clip == null) return;
        bool wasComplete = IsComplete;
        _time += (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale;
        if (_loop && _time > _clip.Duration * 1000f) _time %= _clip.Duration;
        ShowFrame();
        if (!wasComplete && IsComplete) Completed?.Invoke(this, _clip.Name);
    }

    private void ShowFrame()
    {
        if (_clip == null || _renderer == null) return;
        int frame = _clip.FrameAt(_time, _loop);
        if (frame == _shown) return;
        _shown = frame;
        _renderer.Sprite = _clip.Frames[frame];
    }
}
