namespace PosePatrol.Engine;

/// Clips the drawing and the pointer hits of its children to its rectangle (axis-aligned).
public sealed class RectMask2D : Component
{
    private RectTransform? _rt;

    protected internal override void OnEnable()
    {
        _rt = RectTransform.Of(SceneObject);
        _rt.Mask ??= this;
    }

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.Mask == this) _rt.Mask = null;
    }
}
