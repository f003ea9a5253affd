using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One bubble's appear or hide: its scale, or its and its picture's opacity, eased from one value
/// to another on scaled time. Made once per bubble and stepped by its owner every frame, so a
/// bubble coming and going makes no garbage (a tween would be a new object each time).
internal sealed class BubbleMotion
{
    private readonly SpriteRenderer _bubble;
    private readonly SpriteRenderer? _display;
    private Vector3 _fromScale, _toScale;
    private float _fromAlpha, _toAlpha;
    private float _elapsed, _duration;
    private Ease _ease;
    private bool _fade, _hideAtEnd;

    public BubbleMotion(SpriteRenderer bubble, SpriteRenderer? display)
    {
        _bubble = bubble;
        _display = display;
    }

    /// Whether an appear or hide is running.
    public bool IsRunning { get; private set; }

    /// Scales the bubble from its current scale to <paramref name="to"/>; hides its object at the end when asked.
    public void Scale(Vector3 to, float duration, Ease ease, bool hideAtEnd)
    {
        _fade = false;
        _fromScale = _bubble.Transform.LocalScale;
        _toScale = to;
        Begin(duration, ease, hideAtEnd);
    }

    /// Fades the bubble and its picture from the bubble's current opacity to <paramref name="to"/>.
    public void Fade(float to, float duration)
    {
        _fade = true;
        _fromAlpha = _bubble.Color.A;
        _toAlpha = to;
        Begin(duration, Ease.OutQuad, false);
    }

    /// Stops where it is.
    public void Stop() => IsRunning = false;

    public void Step(float dt)
    {
        if (!IsRunning) return;
        _elapsed += dt;
        float t = _duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;
        float k = Easing.Evaluate(_ease, t);
        if (_fade)
        {
            float a = _fromAlpha + (_toAlpha - _fromAlpha) * k;
            _bubble.Color = _bubble.Color.WithAlpha(a);
            if (_display != null) _display.Color = _display.Color.WithAlpha(a);
        }
        else _bubble.Transform.LocalScale = _fromScale + (_toScale - _fromScale) * k;
        if (t < 1f) return;
        IsRunning = false;
        if (_hideAtEnd) _bubble.SceneObject.SetActive(false);
    }

    private void Begin(float duration, Ease ease, bool hideAtEnd)
    {
        _elapsed = 0f;
        _duration = duration;
        _ease = ease;
        _hideAtEnd = hideAtEnd;
        IsRunning = true;
    }
}
