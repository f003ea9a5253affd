/*
 * Creates the on-screen view of a house banner, either an edge strip or a medium rectangle.
 * HouseAdNetwork builds the shared canvas once through BuildLayer, and HouseBanner.Fill calls
 * Build when its first load succeeds, then binds the promotion to the returned strip. Both layouts
 * fill the same HouseBannerStrip fields, so binding and closing work alike for either. Views start
 * inactive and appear only when HouseBanner.Show activates them.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds house banners in code: a full-width 68-unit strip at the top or bottom edge, or a
/// 600 × 500 medium rectangle, each with the yellow "AD" badge and a small close button.
public static class HouseBannerView
{
    /// Sorting order of the banner canvas: over the screens, under the full-screen card.
    public const int SortingOrder = 80;

    /// Height of a strip in canvas units (the facade's banner height).
    public const float StripHeight = 68f;

    /// Size of a medium rectangle in canvas units.
    public static readonly Vector2 RectangleSize = new(600f, 500f);

    internal static Transform BuildLayer(Transform parent)
    {
        var obj = new SceneObject("HouseBanners");
        obj.Transform.SetParent(parent, false);
        obj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        return obj.Transform;
    }

    /// <summary>
    /// Any kind other than Rectangle gets the strip layout.
    /// </summary>
    internal static HouseBannerStrip Build(Transform layer, HouseBanner banner)
        => banner.Kind == HouseAdKind.Rectangle ? Rectangle(layer, banner) : Strip(layer, banner);

    private static HouseBannerStrip Strip(Transform layer, HouseBanner banner)
    {
        // Only BOTTOM selects the lower edge; every other position lands at the top.
        bool top = banner.Position != BannerPos.BOTTOM;
        // The pivot sits on the same edge as the anchor, so the strip grows inward from the screen
        // border.
        var rt = UiKit.Rect(layer, "BannerStrip", new Vector2(0.5f, top ? 1f : 0f), Vector2.Zero, new Vector2(0f, StripHeight), new Vector2(0.5f, top ? 1f : 0f));
        rt.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        // With anchors stretched from 0 to 1 across, the width here is a difference from the
        // parent's: 0 means full width. The vertical anchors coincide, so 68 is the real height.
        rt.SizeDelta = new Vector2(0f, StripHeight);
        HouseCreatives.ArtImage(rt, "banner_back", new Color(0.2f, 0.16f, 0.36f, 1f), true);
        var strip = rt.SceneObject.AddComponent<HouseBannerStrip>();
        strip.banner = banner;
        Badge(rt.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(64f, 44f), 30f);
        strip.art = UiKit.Image(UiKit.Rect(rt.Transform, "Art", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(96f, 60f)), null, new Color(0.55f, 0.45f, 0.85f, 1f));
        strip.art.PreserveAspect = true;
        // The headline ends 760 units from the left and the body starts 425 from the right, so
        // they stay apart only on a canvas at least 1185 wide.
        strip.headline = UiKit.Label(UiKit.Rect(rt.Transform, "Headline", new Vector2(0f, 0.5f), new Vector2(480f, 0f), new Vector2(560f, 60f)), "", 34f, Color.White, TextAnchor.MiddleLeft, true);
        strip.body = UiKit.Label(UiKit.Rect(rt.Transform, "Body", new Vector2(1f, 0.5f), new Vector2(-260f, 0f), new Vector2(330f, 60f)), "", 26f, new Color(0.85f, 0.82f, 1f, 1f), TextAnchor.MiddleRight);
        strip.closeButton = Close(rt.Transform, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), 52f);
        // A click runs OnClose, then HouseBanner.CloseByPlayer, which deactivates the view before
        // raising Closed. The view and its loaded state are kept.
        strip.closeButton.OnClick.AddListener(strip.OnClose);
        rt.SceneObject.SetActive(false);
        return strip;
    }

    private static HouseBannerStrip Rectangle(Transform layer, HouseBanner banner)
    {
        var corner = banner.TopLeft ?? Vector2.Zero;
        // TopLeft counts downward while the canvas's y axis points up, hence the minus: (40, 200)
        // becomes (40, -200). A null corner gives the screen's top left.
        var rt = UiKit.Rect(layer, "MediumRectangle", new Vector2(0f, 1f), new Vector2(corner.X, -corner.Y), RectangleSize, new Vector2(0f, 1f));
        UiKit.Image(rt, "popup", Color.White, true);
        var strip = rt.SceneObject.AddComponent<HouseBannerStrip>();
        strip.banner = banner;
        strip.art = UiKit.Image(UiKit.Rect(rt.Transform, "Art", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(520f, 290f)), null, new Color(0.55f, 0.45f, 0.85f, 1f));
        strip.art.PreserveAspect = true;
        strip.headline = UiKit.Label(UiKit.Rect(rt.Transform, "Headline", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(540f, 60f)), "", 38f, UiKit.Ink, TextAnchor.MiddleCenter, true);
        strip.body = UiKit.Label(UiKit.Rect(rt.Transform, "Body", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(540f, 50f)), "", 28f, UiKit.Ink);
        // Badge and close button come after the art because they overlap its top corners: the art
        // starts 45 units down, while they reach down to 57 and 62.
        Badge(rt.Transform, new Vector2(0f, 1f), new Vector2(50f, -34f), new Vector2(72f, 46f), 32f);
        strip.closeButton = Close(rt.Transform, new Vector2(1f, 1f), new Vector2(-34f, -34f), 56f);
        strip.closeButton.OnClick.AddListener(strip.OnClose);
        rt.SceneObject.SetActive(false);
        return strip;
    }

    private static void Badge(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var badge = UiKit.Rect(parent, "Badge", anchor, position, size);
        HouseCreatives.ArtImage(badge, "ad_badge", new Color(1f, 0.8f, 0.15f, 1f));
        UiKit.Label(UiKit.Stretch(badge.Transform, "Text"), HouseAdCardView.BadgeText, fontSize, UiKit.Ink, TextAnchor.MiddleCenter, true);
    }

    /// <summary>
    /// Returns the button without a listener; each layout attaches its own strip's OnClose.
    /// </summary>
    private static Button Close(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var rt = UiKit.Rect(parent, "Close", anchor, position, new Vector2(size, size));
        UiKit.Image(rt, "button_round", new Color(0.35f, 0.32f, 0.5f, 1f), true);
        var x = UiKit.Stretch(rt.Transform, "X");
        // Insets scale with the button, leaving the icon 48% of its size: a 52-unit button gets
        // about 13.5 per side and a 25-unit icon.
        x.OffsetMin = new Vector2(size * 0.26f, size * 0.26f);
        x.OffsetMax = new Vector2(-size * 0.26f, -size * 0.26f);
        UiKit.Image(x, "icon_close", Color.White);
        return rt.SceneObject.AddComponent<Button>();
    }
}
