namespace PosePatrol.Engine;

/// Fades and gates everything below it: its alpha multiplies every graphic in its subtree,
/// and it can make that subtree non-interactable or transparent to the pointer.
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private RectTransform? _rt;
    private float _alpha = 1f;

    /// Opacity multiplied into every graphic below, 0..1.
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// Whether buttons, toggles and sliders below react.
    public bool Interactable { get; set; } = true;

    /// Whether graphics below can be hit by the pointer.
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void OnEnable()
    {
        _rt = RectTransform.Of(SceneObject);
        _rt.Group ??= this;
    }

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.Group == this) _rt.Group = null;
    }

    /// Whether every enabled group on the object and its ancestors lets it interact.
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
