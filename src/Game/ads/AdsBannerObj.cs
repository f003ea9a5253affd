/*
 * Keeps every placeholder in a static list from Awake to OnDestroy, so CollectAll can still hand
 * out hidden ones to be shown again. Start fits the frame to its parent's shape.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A placeholder (for example a frame behind the banner) visible only while a banner is drawn.
public sealed class AdsBannerObj : Component
{
    private static readonly List<AdsBannerObj> Live = new();

    public RatioFitter? aspectRatioFitter;
    public RectTransform? rectTransform;
    public float scaleDelta = 1f;

    protected override void Awake()
    {
        aspectRatioFitter ??= GetComponent<RatioFitter>();
        rectTransform = GetComponent<RectTransform>();
        Live.Add(this);
    }

    protected override void Start()
    {
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (parent == null || aspectRatioFitter == null) return;
        var rect = parent.Rect;
        // A square parent counts as tall.
        bool wide = rect.Width > rect.Height;
        aspectRatioFitter.Mode = wide ? RatioFitMode.WidthControlsHeight : RatioFitMode.HeightControlsWidth;
        float reference = wide ? 480f : 320f;
        // Parent width against the reference: 960 by 540 is wide and gives 960 / 480 = 2, while
        // 480 by 800 gives 480 / 320 = 1.5.
        scaleDelta = rect.Width / reference;
    }

    protected override void OnDestroy() => Live.Remove(this);

    /// Shows or hides the placeholder.
    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>
    /// Appends to the given list without clearing it.
    /// </summary>
    internal static void CollectAll(List<AdsBannerObj> into)
    {
        foreach (var obj in Live) if (!obj.IsDestroyed) into.Add(obj);
    }
}
