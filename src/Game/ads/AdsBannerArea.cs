using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Sits on a screen's content panel and shrinks it from the banner's edge by the banner's height
/// while a banner is drawn, so no button hides under the strip.
public sealed class AdsBannerArea : Component
{
    public RectTransform? rectTransform;
    public Vector2 anchorMin;
    public Vector2 anchorMax;

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        if (rectTransform != null)
        {
            anchorMin = rectTransform.AnchorMin;
            anchorMax = rectTransform.AnchorMax;
        }
        AdsManager.AdsBannerAreaList.Add(this);
    }

    protected override void OnEnable() => AdsManager.UpdateBannerArea();

    protected override void OnDestroy() => AdsManager.AdsBannerAreaList.Remove(this);

    /// Gives way to a banner <paramref name="newAnchor"/> of the root's height high at <paramref name="bannerPos"/>;
    /// NONE restores the authored anchors. Always computed from the authored anchors.
    public void SetArea(float newAnchor, BannerPos bannerPos)
    {
        if (AdsManager.Settings.useBanner == AdMediation.NONE) return;
        if (rectTransform == null)
        {
            Log.Error(Name + " AdsBannerArea rectTransform NULL");
            return;
        }
        switch (bannerPos)
        {
            case BannerPos.BOTTOM:
                rectTransform.AnchorMin = new Vector2(anchorMin.X, anchorMin.Y + newAnchor);
                rectTransform.AnchorMax = anchorMax;
                break;
            case BannerPos.TOP:
                rectTransform.AnchorMin = anchorMin;
                rectTransform.AnchorMax = new Vector2(anchorMax.X, anchorMax.Y - newAnchor);
                break;
            default:
                rectTransform.AnchorMin = anchorMin;
                rectTransform.AnchorMax = anchorMax;
                break;
        }
    }
}
