using System.Numerics;

namespace PosePatrol.Engine;

/// A screen-space UI root drawn over the world. Its area is the reference resolution scaled to
/// the render target: the scale matches the width, the height, or a blend (log-scale, as usual).
/// Canvases draw by sorting order (higher on top), then in the order they were enabled. At the
/// root a canvas covers the whole target; inside another one it is an ordinary rectangle that
/// draws with its parent, unless it overrides the sorting.
public sealed class Canvas : Component
{
    private float _fixedScale;
    private RectTransform? _rt;

    /// Size the screens are authored for, in canvas units.
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// 0 matches the target width, 1 the height, values between blend them.
    public float MatchWidthOrHeight { get; set; }

    /// Canvases with a higher order draw on top and take the pointer first.
    public int SortingOrder { get; set; }

    /// Lets a canvas inside another one sort by its own order instead of drawing with its parent.
    public bool OverrideSorting { get; set; }

    /// Render-target pixels per canvas unit; setting it fixes the scale (reference resolution is then ignored).
    public float ScaleFactor
    {
        get => _fixedScale > 0 ? _fixedScale : ComputeScale(Screen.Width, Screen.Height, ReferenceResolution, MatchWidthOrHeight);
        set => _fixedScale = value > 0 ? value : 0;
    }

    /// The canvas's own rectangle.
    public RectTransform RectTransform => _rt ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// The canvas area in canvas units, centred on the origin.
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// Whether no other canvas is above this one.
    public bool IsRootCanvas => RectTransform.ParentRectTransform == null;

    /// The top-most canvas above this one (itself at a root).
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = SceneObject.Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// Order of enabling, to break ties between equal sorting orders.
    internal int EnableOrder;

    internal Rect AreaRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// Canvas units (y up, origin at the centre) to render-target pixels (y down, origin top-left).
    internal Matrix3x2 CanvasToScreen
    {
        get
        {
            float s = ScaleFactor;
            return new Matrix3x2(s, 0, 0, -s, Screen.Width * 0.5f, Screen.Height * 0.5f);
        }
    }

    /// Scale of a reference resolution on a target, blending width and height matches in log space.
    public static float ComputeScale(int targetWidth, int targetHeight, Vector2 reference, float match)
    {
        if (targetWidth <= 0 || targetHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(targetWidth / reference.X);
        float logH = MathF.Log2(targetHeight / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    /// Lays out and draws every root canvas into a backend (the host's draw step calls it).
    public static void DrawAll(IRenderBackend backend) => UiSystem.Current.Draw(backend);

    /// Brings every rectangle, layout group and fitter up to date now.
    public static void ForceUpdateCanvases() => UiSystem.Current.Refresh();

    protected internal override void Awake() => RectTransform.OwnCanvas = this;

    protected internal override void OnEnable() => UiSystem.Current.AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.Current.RemoveCanvas(this);
}
